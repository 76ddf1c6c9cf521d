/*
 * Turns place words into points and moves, turns, scales, shows and hides pieces. Locate reckons
 * from the recorded positions, not from the scene, because nothing has played yet while cues are
 * staged. Move, Turn and Resize queue their motion at the current time and then advance the clock
 * by its length, so the next cue starts when it ends; Show takes no time.
 */
using Brambleway.Engine.Graphs;
using Brambleway.Game.Level.Story.Script;

namespace Brambleway.Game.Level.Story.Staging;

internal sealed partial class Director
{
    private const float BeyondTheEdge = 140;
    private const float LowestFlight = 40;

    /// <param name="mover">Whom "here", "home", "off" and "side" are reckoned for.</param>
    private Vector2 Locate(string word, Piece? mover, string? usualPart = null)
    {
        var (anchor, part, offset) = Place.Parse(word)!.Value;
        var start = mover?.Position ?? Vector2.Zero;
        // A piece on the set goes before a backdrop place of the same name. With a view from -400
        // to 400, "off" for somebody at -50 is -540, before any offset.
        return anchor switch
        {
            null => offset,
            "here" => start + Ahead(mover),
            "home" => (mover?.Home ?? start) + offset,
            "left" or "right" or "off" => offset + start with
            {
                X = anchor == "left" || (anchor == "off" && start.X < _view.Center.X)
                    ? _view.X - BeyondTheEdge
                    : _view.Right + BeyondTheEdge,
            },
            _ when Find(anchor) is null => OnBackdrop(BackdropPlaces.Of(_backdrop)[anchor]),
            _ when (part ?? usualPart) == "side" => Beside(PieceNamed(anchor)),
            _ => PieceNamed(anchor).Locate(part) + Ahead(PieceNamed(anchor)),
        };

        // Whoever goes to a place of the backdrop walks to stand in front of it.
        Vector2 OnBackdrop(Vector2 place) =>
            usualPart == "side" ? new Vector2(place.X + offset.X, start.Y + offset.Y) : place + offset;

        // A positive offset leads the way the piece faces: 30 becomes -30 when it faces left.
        Vector2 Ahead(Piece? piece) => offset with { X = offset.X * (piece?.Facing ?? 1) };

        // An offset goes on towards it. Somebody who is near enough already stays put.
        Vector2 Beside(Piece piece)
        {
            // With elbowroom 80 and an offset of 30, room is 50: for a piece at 200, somebody at 0
            // goes to 150, and somebody at 180 stays.
            var room = MathF.Max(piece.Elbowroom - offset.X, 0);
            var x = Math.Clamp(start.X, piece.Position.X - room, piece.Position.X + room);
            return new Vector2(x, start.Y + offset.Y);
        }
    }

    private void Move(Piece piece, string place, float seconds, Curve curve, float arc) =>
        Move(piece, Locate(place, piece), seconds, curve, arc);

    private void Move(Piece piece, Vector2 goal, float seconds, Curve curve, float arc)
    {
        // A shadow is part of its figure, and must not go up in the air with it.
        if (piece is Figure flier && (arc > 0 || MathF.Abs(goal.Y - piece.Position.Y) > LowestFlight))
        {
            Trigger(flier, "off-ground");
            if (goal.Y - piece.Home.Y < LowestFlight)
            {
                // The clock has not moved yet, so the delay puts this at the end of the flight.
                Trigger(flier, "on-ground", after: seconds);
            }
        }

        MoveGlow(piece, goal, seconds, curve, arc);
        // Set only after the flight test above, which needs the old position.
        piece.Position = goal;
        DropBubbles(speech =>
            speech.Speaker == piece || (piece is Figure figure && speech.Extent.Overlaps(figure.Face)));
        Animate(piece.Node, MotionProperty.Position, (goal - piece.Origin).AsPosition(), seconds, curve, arc);
        _time.Now += seconds;
    }

    /// <summary>
    /// The angle is the one to end at, not an amount to add.
    /// </summary>
    private void Turn(Piece piece, float degrees, float seconds, Curve curve)
    {
        Animate(piece.Node, MotionProperty.Angles, new Vector3(0, 0, degrees), seconds, curve);
        _time.Now += seconds;
    }

    private void Resize(Piece piece, float scale, float seconds)
    {
        // Recorded at once, since the check of the last frame places trunks by it.
        piece.Scale = scale;
        Animate(piece.Node, MotionProperty.Scale, scale.AsScale(), seconds);
        _time.Now += seconds;
    }

    private void Show(Piece piece, bool visible)
    {
        piece.IsVisible = visible;
        ShowGlow(piece, visible);
        DropBubbles(speech => speech.Speaker == piece);
        _time.Add(new SetActiveTask { AgentObject = piece.Node, Active = visible });
    }
}
