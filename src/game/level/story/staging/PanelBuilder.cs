/*
 * Builds the scene objects for one picture and ties them together in a PictureStage. Build takes
 * the frame from Panel, sizes and clips the template to it, fills the set with a backdrop and
 * slots, and fits the caption. The stage comes last because it needs the finished slots, a
 * stagehand and the caption's reach. Layout is reckoned in design pixels and turned into units
 * when it is assigned.
 */
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Physics;
using Brambleway.Engine.Text;
using Brambleway.Game.Level.Story.Plotting;

namespace Brambleway.Game.Level.Story.Staging;

/// <summary>Makes one picture's frame, caption, close button and slots from the shared templates.</summary>
internal static class PanelBuilder
{
    private const float CaptionInset = 18;
    private const float CaptionPadding = 28;
    private const float CloseInset = 30;
    private const float WidestDropArea = 250;

    // The frame's picture has its outline and shadow around the opening.
    private static readonly Vector2 FrameMargin = new(24);

    public static PictureStage Build(Plot plot, int index, SceneObject level, PictureStage? previous)
    {
        var story = plot.Story;
        var picture = story.Pictures[index];
        var panel = Panel.Of(index, story.Pictures.Count, picture.Zoom);
        var root = Create("Panel", level.Require("Pictures"), $"{index + 1}", panel.Frame.Center);
        var size = panel.Frame.Size;
        root.Require("Frame").Require<SpriteView>().Size = (size + FrameMargin).InUnits();
        root.Require("Window").Require<DrawGroup>().Clip = Rect.FromCenter(Vector2.Zero, size.InUnits());

        var close = root.Require("Close");
        close.LocalPosition = ((size / 2) - new Vector2(CloseInset, 8)).AsPosition();
        // With no open spot there is nothing for the player to clear, so the button goes.
        if (!picture.Spots.Any(spot => spot.IsOpen))
        {
            close.DestroyNow();
        }

        var set = root.Require("Window/Set");
        var backdrop = set.Require("Backdrop").Require<SpriteView>().Sprite = Wardrobe.Backdrop(picture.Backdrop);
        backdrop.PrepareExactly(panel.Zoom);

        List<SlotController> slots = [.. picture.Spots.Select((_, slot) => AddSlot(picture, index, slot, set))];
        // The first fixed slot serves as stagehand; a hidden one is made only when the picture has
        // none.
        var stage = root.Add(new PictureStage
        {
            Plot = plot,
            Picture = picture,
            Solution = plot.Follow(story.Solution).Takes[index],
            Panel = panel,
            Set = set,
            Slots = slots,
            Stagehand = slots.Find(slot => slot.IsFixed) ?? AddHiddenSlot(story, index, level.Require("Wings")),
            Previous = previous,
            CaptionReach = FitCaption(root.Require("Caption"), picture.Caption, size),
        });
        // Needs Panel and Set, so it must follow the stage's creation. It scales and shifts the
        // set, slots included, to fill the frame.
        stage.PointCameraHome();
        return stage;
    }

    /// <summary>
    /// Sizes the pill to its text and returns how far it reaches from the frame's left edge. In a
    /// frame 830 wide, text 300 wide gives a pill of 356, centred at -219, so it starts 18 from the
    /// edge and reaches 374.
    /// </summary>
    private static float FitCaption(SceneObject caption, string text, Vector2 frame)
    {
        var label = caption.Require("Text").Require<WorldText>();
        label.Text = text;
        // Caps the pill so that 2 * CloseInset stays free at the right for the close button,
        // however long the text.
        var room = frame.X - CaptionInset - (2 * CloseInset) - CaptionPadding;
        label.Size = new Vector2(room, 0);
        var width = MathF.Min(label.NaturalWidth + CaptionPadding, room) + CaptionPadding;
        var pill = caption.Require<SpriteView>();
        pill.Size = pill.Size with { X = width / Screen.PixelsPerUnit };
        caption.LocalPosition = new Vector2(CaptionInset + ((width - frame.X) / 2), (frame.Y / 2) - 6).AsPosition();
        return CaptionInset + width;
    }

    private static SlotController AddSlot(Picture picture, int index, int number, SceneObject set)
    {
        var spot = picture.Spots[number];
        var made = Create("Slot", set, $"Slot{number + 1}", spot.Position);
        // The distance to the nearest other spot, sideways only, and at most WidestDropArea.
        // Neighbours therefore meet without overlapping: places -130, 0 and 130 give 130 each, and
        // a lone spot gets 250.
        var width = picture.Spots.Where((_, other) => other != number)
            .Select(other => MathF.Abs(other.Position.X - spot.Position.X)).Append(WidestDropArea).Min();
        var area = made.Require<ColliderBox>();
        area.Size = area.Size with { X = width / Screen.PixelsPerUnit };

        // Scene and slot numbers start at 1 here, which leaves scene 0 to the hidden slots.
        var slot = made.Require<SlotController>();
        (slot.sceneId, slot.slotIndex, slot.defaultSlotValue) = (index + 1, number + 1, spot.Fixed);
        return slot;
    }

    // Only a filled slot follows the story, yet an empty picture must show what became of its props. This slot
    // belongs to no picture, comes after all the real ones, and holds an actor who is never locked.
    private static SlotController AddHiddenSlot(StoryFile story, int index, SceneObject wings)
    {
        var holder = new SceneObject($"{index + 1}", wings);
        var slot = Create("HiddenSlot", holder, "Stagehand", Vector2.Zero).Require<SlotController>();
        (slot.sceneId, slot.slotIndex) = (0, index + 1);
        // Setting slotValue as well as the default makes the slot full from the start. First
        // throws if the story locks its whole cast, so one actor must be free.
        slot.slotValue = slot.defaultSlotValue =
            story.IconOf(story.Cast.First(actor => !story.Locks.ContainsKey(actor)));
        return slot;
    }

    private static SceneObject Create(string template, SceneObject parent, string name, Vector2 position) =>
        Resources.Require<Template>("Level/" + template)
            .Create(parent, made => (made.Name, made.LocalPosition) = (name, position.AsPosition()));
}
