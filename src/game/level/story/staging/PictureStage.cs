using Brambleway.Engine.Graphs;
using Brambleway.Game.Level.Story.Plotting;

namespace Brambleway.Game.Level.Story.Staging;

/// <summary>One picture in the scene, on which its takes are performed.</summary>
public sealed class PictureStage : Component
{
    // The caption's pill and the close button reach this far down into the frame.
    private const float Overhang = 35;
    private const float CloseButtonRoom = 60;

    private SceneObject? _scenery;
    private bool _awaitsItsTurn;

    public required Plot Plot { get; init; }

    public StoryFile Story => Plot.Story;

    public required Picture Picture { get; init; }

    /// <summary>What it shows when the level is solved.</summary>
    public required Take Solution { get; init; }

    public required Panel Panel { get; init; }

    /// <summary>What the camera moves: the backdrop, the slots and the props.</summary>
    public required SceneObject Set { get; init; }

    public required IReadOnlyList<SlotController> Slots { get; init; }

    /// <summary>The fixed slot that plays the picture while no open slot can. It may be a hidden one.</summary>
    public required SlotController Stagehand { get; init; }

    /// <summary>The picture before this one, which has its say first.</summary>
    public PictureStage? Previous { get; init; }

    /// <summary>How far the caption reaches from the frame's left edge.</summary>
    public float CaptionReach { get; init; }

    public Take? Showing { get; private set; }

    /// <summary>Where the figures of what it shows and what they hold end up, in design pixels of the set.</summary>
    public IReadOnlyList<Rect> LastFrame { get; private set; } = [];

    /// <summary>Whether what it has to show is held back by an earlier picture.</summary>
    public bool IsWaiting => _awaitsItsTurn && Previous is { IsBusy: true };

    /// <summary>Whether this picture or an earlier one is playing, or waiting to.</summary>
    public bool IsBusy
    {
        get
        {
            var busy = IsPlaying(Stagehand) || Previous is { IsBusy: true };
            for (var i = 0; i < Slots.Count; i++)
            {
                busy |= IsPlaying(Slots[i]);
            }

            return busy;
        }
    }

    /// <summary>Puts the picture back, and puts up all that the take needs.</summary>
    public Performance Prepare(Take take)
    {
        _scenery?.DestroyNow();
        _scenery = new SceneObject("Scenery", Set);
        PointCameraHome();
        foreach (var icon in Slots.Select(slot => slot.Owner.Require("Icon")))
        {
            (icon.LocalPosition, icon.LocalAngles, icon.LocalScale) = (Vector3.Zero, Vector3.Zero, Vector3.One);
            icon.Active = true;
        }

        var performance = new Director(this, take, _scenery).Direct();
        (Showing, LastFrame) = (take, performance.Occupied);
        return performance;
    }

    internal GraphTask Perform(Take take)
    {
        // Nobody should be a frog here while the spell is still being cast further up.
        var interim = Previous is { IsBusy: true } ? Plot.Untouched(take) : null;
        _awaitsItsTurn = take.IsFull || interim is not null;
        var performance = Prepare(interim ?? take);
        return TaskGroup.InOrder(
            performance.Opening,
            new WaitWhileTask(() => IsWaiting),
            interim is null ? performance.Outcome : new DeferredTask(() => Perform(take)));
    }

    /// <summary>Whether the slot's actor has only just been dropped there.</summary>
    internal bool IsNewcomer(int slot) =>
        !Slots[slot].IsFixed
        && (Showing?.Icons[slot] != Slots[slot].slotValue || Slots[slot].Owner.Require("Icon").Children.Count == 0);

    /// <summary>The parts of a view that lie under the caption and the close button.</summary>
    internal Rect[] Covered(Rect view)
    {
        var scale = Panel.ScaleFor(view);
        return
        [
            new Rect(view.X, view.Top - (Overhang / scale), CaptionReach / scale, Overhang / scale),
            Rect.FromCorners(view.Max, view.Max - (new Vector2(CloseButtonRoom, Overhang) / scale)),
        ];
    }

    internal void PointCameraHome() =>
        (Set.LocalPosition, Set.LocalScale) = (Panel.ShiftFor(Panel.View).AsPosition(), Panel.Zoom.AsScale());

    protected override void OnStart()
    {
        // A dry run behind the fade spares the player's first drop the cost of everything's first use.
        Prepare(Solution);

        // A hidden slot is full from the start, and so tells nobody; the empty picture must be set all the same.
        Stagehand.CheckCondition(needShowLog: false);
    }

    private static bool IsPlaying(SlotController slot) => slot.currentRunCondition?.treeController?.IsPlaying ?? false;
}
