using Brambleway.Engine.Physics;

namespace Brambleway.Game.Level.Story.Staging;

/// <summary>Keeps a slot's drop area where it began, so that no camera move pushes it over another picture.</summary>
public sealed class SteadyCollider : Component
{
    private ColliderBox _box = null!;
    private Vector2 _centre;
    private Vector2 _size;

    private Vector2 Position => Owner.Position.AsVector2();

    private float Scale => Owner.LocalToWorld.M11;

    protected override void OnWake()
    {
        _box = Owner.Require<ColliderBox>();
        (_centre, _size) = (Position + (_box.Offset * Scale), _box.Size * Scale);
    }

    protected override void OnLateUpdate() => (_box.Offset, _box.Size) = ((_centre - Position) / Scale, _size / Scale);
}
