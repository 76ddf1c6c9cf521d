using Brambleway.Engine.Drawing;
using Brambleway.Engine.Graphs;
using Brambleway.Game.Level.Graph;
using Brambleway.Game.Level.Story.Plotting;
using Brambleway.Game.Level.Story.Script;

namespace Brambleway.Game.Level.Story.Staging;

// A lit lamp, lantern or candle, put up or in somebody's hand, glows over the darkness as far as it shows people.
internal sealed partial class Director
{
    private const float GlowScale = Lighting.Reach / 50;

    private readonly Dictionary<Piece, SpriteView> _glows = [];
    private readonly HashSet<Piece> _lights = [];

    /// <summary>A figure shines with what it holds, not only brings out for show, or with a lit cap.</summary>
    private void Light(Figure figure) => Light(
        figure,
        (figure.InHand == Words.PictureOf(figure.Held) && Lighting.IsLight(figure.InHand))
            || Lighting.IsLight(figure.Worn));

    private void Light(Piece piece, bool lit)
    {
        if (!lit)
        {
            _lights.Remove(piece);
            if (_glows.Remove(piece, out var glow))
            {
                _time.Add(new SetActiveTask { AgentObject = glow.Owner, Active = false });
            }
        }
        else if (_lights.Add(piece))
        {
            Glow(piece);
        }
    }

    // Only a picture that has been dark has glows, and they stay to lift and fall with its darkness.
    private void Glow(Piece piece)
    {
        if (_darkness == 0 || _glows.ContainsKey(piece))
        {
            return;
        }

        var node = new SceneObject("glow", scenery)
        {
            LocalPosition = GlowAt(piece, piece.Position).AsPosition(),
            LocalScale = GlowScale.AsScale(),
        };
        var view = _glows[piece] = node.Add(new SpriteView
        {
            Sprite = Resources.Require<Sprite>("Level/Furniture/glow"),
            DrawOrder = Depths.Glow,
            Material = new Material { Shading = Shading.Additive },
            Color = Color.White with { A = IsSetting ? _darkness : 0 },
        });
        node.Active = false;
        if (piece.IsVisible)
        {
            _time.Add(new SetActiveTask { AgentObject = node });
        }

        // A light that is lit takes a moment to catch, as the darkness does to fall or lift.
        if (!IsSetting)
        {
            _time.Add(new AlphaChange { TargetRender = view, TargetAlpha = _darkness, ChangeTime = DimmingSeconds });
        }
    }

    /// <summary>Keeps the glow, if any, with what gives it.</summary>
    private void MoveGlow(Piece piece, Vector2 goal, float seconds, Curve curve, float arc)
    {
        if (_glows.TryGetValue(piece, out var glow))
        {
            Animate(glow.Owner, MotionProperty.Position, GlowAt(piece, goal).AsPosition(), seconds, curve, arc);
        }
    }

    private void ShowGlow(Piece piece, bool visible)
    {
        if (_glows.TryGetValue(piece, out var glow))
        {
            _time.Add(new SetActiveTask { AgentObject = glow.Owner, Active = visible });
        }
    }

    private static Vector2 GlowAt(Piece piece, Vector2 position) => piece is Figure figure
        ? position + new Vector2(0, 120 * figure.Size)
        : position + (piece.Locate("middle") - piece.Position);
}
