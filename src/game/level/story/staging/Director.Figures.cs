/*
 * Brings figures on, changes their look, fills their hands and walks them about. The methods
 * update the Figure record at once, so that later cues reckon from it, and queue tasks that play
 * the same change when the clock gets there. Change is the hub for a figure in a slot: Enter and
 * Dress lead to it, and it replays facing, hand and cap on the new character. An extra has no slot
 * and is refused there. Walks by place word and passes both end in the Travel that takes a goal,
 * which leaves the motion and the clock to Move.
 */
using Brambleway.Engine.Rigs;
using Brambleway.Game.Level.Graph;
using Brambleway.Game.Level.Records;
using Brambleway.Game.Level.Story.Plotting;
using Brambleway.Game.Level.Story.Script;

namespace Brambleway.Game.Level.Story.Staging;

internal sealed partial class Director
{
    private const float NeckToCrown = 105;

    private void Enter(Cue cue)
    {
        // Icons, spots and slots run in parallel, so one index serves all three; the icon must be
        // in the take, as -1 fits none of them.
        var index = Array.IndexOf(take.Icons, stage.Story.IconOf(cue["who"]));
        var (spot, slot) = (stage.Picture.Spots[index], stage.Slots[index]);
        var figure = new Figure(cue["who"], slot.Owner.Require("Icon"), spot.Position)
        {
            Slot = slot,
            Facing = spot.FacesLeft ? -1 : 1,
            Held = cue["held"],
            InHand = cue["held"],
            Worn = cue["worn"],
        };
        _pieces.Add(figure);
        var lands = stage.IsNewcomer(index);
        // A newcomer who lands holds the curtain for 0.35 s instead of 0.1; one who does not land
        // leaves the wait as it was.
        _curtain = lands ? LandingSeconds : _curtain;
        Change(figure, cue["form"], cue["outfit"], lands ? "land" : "idle");
    }

    // Built like a slot, so that the same tasks move it and give it speech.
    private void BringOnExtra(Cue cue)
    {
        var home = Locate(cue["place"], null);
        var place = new SceneObject(cue["name"], scenery) { LocalPosition = home.AsPosition() };
        var figure = new Figure(cue["name"], new SceneObject("Icon", place), home)
        {
            Form = cue["figure"],
            OwnDepth = Depths.Extra,
        };
        _pieces.Add(figure);
        // The rig is made now, not by a task, so its depth is set directly and its size is known
        // to later cues.
        var rig = Wardrobe.Figure(figure.Form).Create(figure.Node).Require<Rig>();
        (rig.DrawOrder, figure.Stature) = (Depths.Extra, rig.Size);
        Reveal(place);
    }

    /// <summary>Puts a fresh figure in the slot, rid of its effects and speech but with all that it carries.</summary>
    private void Change(Figure figure, string? form = null, string? outfit = null, string trigger = "idle")
    {
        if (figure.Slot is null)
        {
            Complain(OutcomeSource, $"the extra {figure.Name} cannot change.");
            return;
        }

        (figure.Form, figure.Outfit) = (form ?? figure.Form, outfit ?? figure.Outfit);
        var template = Wardrobe.Figure(figure.Form);
        // In its own form a figure wears its outfit; in another's, the skin depends on name and
        // form, and the outfit is only remembered.
        var skin = figure.Form == figure.Name ? figure.Outfit : Wardrobe.SkinFor(figure.Name, figure.Form);
        // The replacement serves for measuring stature and build; the task below still gets the
        // template and skin from before it.
        var drawn = GameLogic.GetReplaceTemplate(template) ?? template;
        figure.Stature = Wardrobe.StatureOf(drawn);
        var dressed = GameLogic.GetChangeSkinName(template) is { Length: > 0 } changed ? changed : skin;
        figure.Build = Wardrobe.BuildOf(drawn, dressed);
        // A depth set by a cue ends here, so that Hold below queues the usual one again.
        figure.OwnDepth = null;
        DropBubbles(speech => speech.Speaker == figure);
        _time.Add(new ChangeCharacter
        {
            currentSlotController = figure.Slot,
            changeCharacterInfo = new CharacterOriginalInfo
            {
                template = template,
                defaultTrigger = trigger,
                initialSkinName = skin,
            },
        });
        // The record outlives the change, and these three replay it after the new character is
        // queued.
        TurnTo(figure, figure.Facing);
        Hold(figure, figure.InHand);
        Trigger(figure, "wear-" + figure.Worn);
    }

    private void Trigger(Figure figure, string trigger, float after = 0) =>
        _time.Add(new SetAnimationTrigger { parentNode = figure.Node, trigger = trigger }, after);

    private void Hold(Figure figure, string prop)
    {
        // Set before Light and DepthOf read it. Change passes InHand back in, so PictureOf must
        // leave a name it has already converted unchanged.
        figure.InHand = Words.PictureOf(prop);
        Light(figure);
        Trigger(figure, "hold-" + figure.InHand);
        if (!figure.HasOwnDepth)
        {
            _time.Add(new SetChildOrder { parentNode = figure.Node, order = DepthOf(figure) });
        }
    }

    private static int DepthOf(Piece piece) => piece.OwnDepth ?? piece switch
    {
        Figure { InHand: Words.Nothing } => Depths.Figure,
        Figure => Depths.Bearer,
        _ => Depths.Prop,
    };

    private void Dress(Figure figure, string outfit, DataSource source)
    {
        if (figure.Slot is null)
        {
            // An extra has no outfits of its own to look up, and cannot change in any case.
            Complain(source, $"the extra {figure.Name} cannot change.");
        }
        else if (Wardrobe.HasSkin(figure.Name, outfit))
        {
            Change(figure, outfit: outfit);
        }
        else
        {
            Complain(source, $"{figure.Name} has no outfit '{outfit}'.");
        }
    }

    private void Face(Figure figure, string place, int towards)
    {
        // Nothing turns if the place is straight above or below. Facing away from a place on the
        // left gives -1 * -1, so right.
        if (MathF.Sign(Locate(place, figure).X - figure.Position.X) is not 0 and var side)
        {
            TurnTo(figure, side * towards);
        }
    }

    private void TurnTo(Figure figure, int facing) =>
        Trigger(figure, (figure.Facing = facing) < 0 ? "face-left" : "face-right");

    private void Travel(Figure figure, string place, float speed, string gait) => Travel(
        figure, Locate(place, figure, usualPart: "side"), speed, gait,
        mayLeave: Place.Parse(place)?.Anchor is "left" or "right" or "off");

    // Goes on to the far side of the thing, and past it a little way, just behind or just in front of it.
    private void Pass(Figure figure, Piece thing, float speed, string gait, bool behind)
    {
        // Somebody level with the thing goes on the way they face. From 100 past a thing at 300
        // with elbowroom 60, the goal is 360; from 500 it is 240.
        var side = MathF.Sign(thing.Position.X - figure.Position.X) is not 0 and var way ? way : figure.Facing;
        var goal = new Vector2(thing.Position.X + (side * thing.Elbowroom), figure.Position.Y);
        // Round a prop at 5 this is 4 or 6. The figure's own depth is queued after Travel has
        // moved the clock on.
        _time.Add(new SetChildOrder { parentNode = figure.Node, order = DepthOf(thing) + (behind ? -1 : 1) });
        Travel(figure, goal, speed, gait, mayLeave: false);
        _time.Add(new SetChildOrder { parentNode = figure.Node, order = DepthOf(figure) });
    }

    private void Travel(Figure figure, Vector2 goal, float speed, string gait, bool mayLeave)
    {
        if (!mayLeave)
        {
            // Nobody strays out of the picture by accident, however narrow it is.
            var margin = MathF.Min(figure.Face.Width * 0.6f, _view.Width / 2);
            var x = figure.Position.X;
            // The range is widened to take in x, so somebody already outside may stay but go no
            // farther out, and the lower bound cannot exceed the upper.
            goal.X = Math.Clamp(goal.X, MathF.Min(_view.X + margin, x), MathF.Max(_view.Right - margin, x));
        }

        var distance = Vector2.Distance(goal, figure.Position);
        // So short a way takes no time and does not even turn the figure.
        if (distance < 10)
        {
            return;
        }

        TurnTo(figure, goal.X < figure.Position.X ? -1 : 1);
        Trigger(figure, gait);
        // A speed below 1 counts as 1, which rules out division by zero. Move advances the clock,
        // so "idle" comes on arrival.
        Move(figure, goal, distance / MathF.Max(speed, 1), Curve.Linear, arc: 0);
        Trigger(figure, "idle");
    }

    private void EffectOn(Figure figure, string effect) => _time.Add(new PlayEffect
    {
        parentNode = figure.Node,
        effectTemplate = Wardrobe.Effect(effect),
        posOffset = new Vector2(0, NeckToCrown * figure.Stature).AsPosition(),
    });
}
