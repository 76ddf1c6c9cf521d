namespace Brambleway.Engine.Drawing;

/// <summary>A thin line in the scene that shows a developer where something lies, and then goes away.</summary>
public sealed class DebugLine : Drawable
{
    private const float Thickness = 0.02f;

    private float _length;
    private Color _color;
    private double _end;
    private int _firstFrame;

    /// <summary>Shows the line for the given real time, and for one frame at least.</summary>
    public static void Show(Vector3 from, Vector3 to, Color color, float seconds = 0)
    {
        var way = to - from;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(way.Y, way.X))
            * Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.Atan2(way.Z, way.AsVector2().Length()));
        new SceneObject(nameof(DebugLine)) { Position = from, Rotation = turn }.Add(new DebugLine
        {
            DrawOrder = short.MaxValue,
            _length = way.Length(),
            _color = color,
            _end = GameTime.Real + seconds,
            _firstFrame = GameTime.Frame,
        });
    }

    protected internal override void Draw(DrawContext context) =>
        context.FillRect(new Rect(0, -Thickness / 2, _length, Thickness), _color);

    protected override void OnLateUpdate()
    {
        if (GameTime.Frame > _firstFrame && GameTime.Real >= _end)
        {
            Owner.Destroy();
        }
    }
}
