using SkiaSharp;

namespace Brambleway.Engine.Drawing;

/// <summary>Looks along its object's z axis and shows what lies on its layers.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    private static readonly SKRect WholeScreen = SKRect.Create(Screen.Width, Screen.Height);

    /// <summary>The enabled camera whose object is tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main => Renderer.Cameras.Find(static camera => camera.Owner.Tag == MainTag);

    /// <summary>The enabled cameras, lowest depth first.</summary>
    public static IReadOnlyList<Camera> All => Renderer.Cameras;

    public bool Orthographic { get; set; } = true;

    /// <summary>Half the height that an orthographic camera sees, in units.</summary>
    public float HalfHeight { get; set; } = 8;

    /// <summary>The vertical angle that a perspective camera sees, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>Cameras draw in order of depth, the highest on top.</summary>
    public float Depth
    {
        get;
        set
        {
            field = value;
            Renderer.SortCameras();
        }
    }

    /// <summary>One bit for each layer it shows.</summary>
    public int ShownLayers { get; set; } = Layers.EveryMask;

    /// <summary>What it fills the screen with first; with none, the cameras below show through.</summary>
    public Color? Background { get; set; }

    /// <summary>An overlay never paints its background.</summary>
    public bool IsOverlay { get; set; }

    /// <summary>Cameras that draw straight after this one, whatever their depth.</summary>
    public List<Camera> Overlays { get; set; } = [];

    /// <summary>The texture it draws into in place of the screen.</summary>
    public Texture? Target { get; set; }

    public Vector3 Forward => Owner.Forward;

    internal Matrix4x4 WorldToView =>
        Matrix4x4.CreateTranslation(-Owner.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Owner.Rotation));

    private static Renderer Renderer => World.Get<Renderer>();

    /// <summary>Draws into <see cref="Target"/> now, if there is one.</summary>
    public void Render()
    {
        if (Target is { } target)
        {
            Renderer.Capture(target, this, SKColors.Transparent);
        }
    }

    /// <summary>The screen point of a world point; z is its distance in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var seen = Vector3.Transform(point, WorldToView);
        var halfHeight = HalfHeightAt(seen.Z);
        var offset = halfHeight == 0 ? Vector2.Zero : seen.AsVector2() * (WholeScreen.MidY / halfHeight);
        return new Vector3(WholeScreen.MidX + offset.X, WholeScreen.MidY + offset.Y, seen.Z);
    }

    /// <summary>The world point at a screen point, z units in front of the camera.</summary>
    public Vector3 ScreenToWorld(Vector3 point)
    {
        var offset = new Vector2(point.X - WholeScreen.MidX, point.Y - WholeScreen.MidY);
        var seen = new Vector3(offset * (HalfHeightAt(point.Z) / WholeScreen.MidY), point.Z);
        return Owner.Position + Vector3.Transform(seen, Owner.Rotation);
    }

    public Vector3 ScreenToWorld(Vector2 point) => ScreenToWorld(new Vector3(point, 0));

    public Ray ScreenRay(Vector2 point)
    {
        var origin = ScreenToWorld(point);
        return new Ray(origin, ScreenToWorld(new Vector3(point, 1)) - origin);
    }

    /// <summary>Gives pixels, y down, once divided by w.</summary>
    internal Matrix4x4 ViewToPixels(SKRect viewport)
    {
        var zoom = viewport.Height / 2 / HalfHeightAt(1);
        var centre = new Vector4(viewport.MidX, viewport.MidY, 0, 1);
        var (perDistance, constant) = Orthographic ? (Vector4.Zero, centre) : (centre, Vector4.Zero);
        return Matrix4x4.Create(Vector4.UnitX * zoom, Vector4.UnitY * -zoom, perDistance, constant);
    }

    protected override void OnEnable()
    {
        Renderer.Cameras.Add(this);
        Renderer.SortCameras();
    }

    protected override void OnDisable() => Renderer.Cameras.Remove(this);

    private float HalfHeightAt(float distance) =>
        Orthographic ? HalfHeight : distance * MathF.Tan(float.DegreesToRadians(FieldOfView / 2));
}
