using Brambleway.Engine.Pictures;
using SkiaSharp;

namespace Brambleway.Engine.Drawing;

/// <summary>A picture with a pivot: an SVG file, a group in one, a texture or something painted in code.</summary>
public sealed class Sprite : IResource<Sprite>
{
    public const float UnitsPerPixel = 1 / Screen.PixelsPerUnit;

    private Sprite(string name, Artwork artwork) => (Name, Artwork) = (name, artwork);

    public static IReadOnlyList<string> Extensions { get; } = [".svg"];

    public static bool HasParts => true;

    /// <summary>The last name of its resource path.</summary>
    public string Name { get; }

    /// <summary>In design pixels about the pivot, y up.</summary>
    public Rect Bounds => BoundsIn(1);

    public Vector2 Size => Bounds.Size;

    public SliceBorder Border { get; private init; }

    internal Artwork Artwork { get; }

    public static Sprite? Load(ResourceFile file)
    {
        var library = World.Get<SvgLibrary>();
        var svg = library.Open(file);
        if ((file.Part is null ? svg.Root : svg.FindPart(file.Part)) is not { } element)
        {
            return null;
        }

        var ownBox = svg.Box(element, "data-box");
        var box = ownBox ?? (element == svg.Root ? svg.ViewBox : null);
        var centred = ownBox is not null || !svg.PivotsOnOrigin;
        var bounds = centred && box is { Size: var size }
            ? SKRect.Create(new SKPoint(-size.Width / 2, -size.Height / 2), size)
            : box;
        var artwork = new Artwork(() => SvgRecorder.Record(library, svg, element, box, centred), bounds);
        if (World.Get<Renderer>().Output is not null)
        {
            library.RecordAhead(artwork);
        }

        var slice = svg.FourNumbers(element, "data-slice") ?? default;
        return new Sprite(file.Part ?? Path.GetFileName(file.Path), artwork)
        {
            Border = new SliceBorder(slice.X, slice.Y, slice.Z, slice.W),
        };
    }

    /// <summary>
    /// Records what is painted, to be rasterised and batched like any other sprite. The canvas has the pivot at its
    /// origin and y down, while <paramref name="bounds"/> has y up like <see cref="Bounds"/>.
    /// </summary>
    public static Sprite Paint(Rect bounds, Action<SKCanvas> paint) =>
        new("", Artwork.Paint(new SKRect(bounds.X, -bounds.Top, bounds.Right, -bounds.Y), paint));

    /// <summary>Has a worker rasterise it for that magnification, so that its first appearance costs nothing.</summary>
    public void Prepare(float magnification = 1)
    {
        if (World.Get<Renderer>().Output is { } output)
        {
            World.Get<RasterCache>().Prepare(Artwork, output.Scale * RasterCache.Step(magnification));
        }
    }

    /// <summary>
    /// Like <see cref="Prepare"/>, for a large picture that stays at just that size and so needs no filtering.
    /// </summary>
    public void PrepareExactly(float magnification)
    {
        if (World.Get<Renderer>().Output is { } output)
        {
            World.Get<RasterCache>().PrepareExactly(Artwork, output.Scale * magnification);
        }
    }

    /// <summary>Frees its pixels now, without waiting for the cache to fill up.</summary>
    public void Release() => World.Get<RasterCache>().Forget(Artwork);

    /// <summary>Its picture stretched over a new texture.</summary>
    public Texture ToTexture(int width, int height)
    {
        var texture = new Texture(width, height) { Name = Name };
        texture.Paint(surface => Artwork.Draw(surface.Canvas, width, height));
        return texture;
    }

    public override string ToString() => Name;

    internal Rect BoundsIn(float unitsPerPixel)
    {
        var bounds = Artwork.Bounds;
        return new Rect(
            new Vector2(bounds.Left, -bounds.Bottom) * unitsPerPixel,
            new Vector2(bounds.Width, bounds.Height) * unitsPerPixel);
    }
}
