using Brambleway.Engine.Drawing;

namespace Brambleway.Game.Level.Story.Staging;

/// <summary>A prop on a set. Each look that it takes is a child of its node.</summary>
internal sealed class Prop(string name, SceneObject node, Vector2 home, SpriteView look)
    : Piece(name, node, Vector2.Zero, home)
{
    public SpriteView Look { get; set; } = look;

    public override Rect Bounds =>
        new(Position + (Look.Sprite!.Bounds.Min * Scale), Look.Sprite.Bounds.Size * Scale);

    public override float Elbowroom => (Bounds.Width / 2) + 70;

    public override Vector2 Locate(string? part) => part switch
    {
        null or "feet" => Position,

        // What stands on a prop sinks in past its outline.
        "top" => new Vector2(Position.X, Bounds.Top - 8),
        _ => Bounds.Center,
    };
}
