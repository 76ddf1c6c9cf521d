using System.Runtime.InteropServices;
using SkiaSharp;

namespace Brambleway.Engine.Drawing;

/// <summary>Collects textured quads and hands each run that shares an image to Skia as one mesh.</summary>
internal sealed unsafe partial class QuadBatch : IDisposable
{
    private const int Capacity = 1024;

    private static readonly ushort[] Triangles =
        [.. Enumerable.Range(0, Capacity * 6).Select(i => (ushort)(i / 6 * 4 + "012023"[i % 6] - '0'))];

    private readonly Vector2[] _corners = new Vector2[Capacity * 4];
    private readonly Vector2[] _texels = new Vector2[Capacity * 4];
    private readonly SKColor[] _colors = new SKColor[Capacity * 4];
    private readonly SKPaint _paint = new();
    private readonly ShadingFilters _shades = new();
    private (SKShader? Image, Shading Shading, SKColor Fog, bool Opaque) _style;
    private int _count;

    public SKCanvas Canvas { get; set; } = null!;

    public bool IsEmpty => _count == 0;

    /// <summary>
    /// Makes an image the source of the next quads. Opaque quads replace what lies below, which spares the driver
    /// reading it back.
    /// </summary>
    public void Use(SKShader image, Shading shading, SKColor fog, bool opaque = false)
    {
        if (_style == (image, shading, fog, opaque))
        {
            return;
        }

        Flush();
        _style = (image, shading, fog, opaque);
    }

    public void Add(in Quad corners, in Quad texels, SKColor color)
    {
        if (_count == Capacity)
        {
            Flush();
        }

        corners.CopyTo(_corners.AsSpan(_count * 4));
        texels.CopyTo(_texels.AsSpan(_count * 4));
        _colors.AsSpan(_count * 4, 4).Fill(color);
        _count++;
    }

    /// <summary>Draws a rectangle of one colour at once. One that hides the whole screen spares all below it.</summary>
    public void Fill(SKRect area, SKColor color, Shading shading, SKColor fog)
    {
        Flush();
        _shades.Apply(_paint, shading, fog);
        _paint.Color = color;
        Canvas.DrawRect(area, _paint);
        _paint.Color = SKColors.Black;
    }

    public void Flush()
    {
        if (_count == 0)
        {
            return;
        }

        _paint.Shader = _style.Image;
        _shades.Apply(_paint, _style.Shading, _style.Fog);
        if (_style.Opaque)
        {
            _paint.BlendMode = SKBlendMode.Src;
        }

        fixed (void* corners = _corners, texels = _texels, colors = _colors, triangles = Triangles)
        {
            var mesh = MakeMesh(SKVertexMode.Triangles, _count * 4, corners, texels, colors, _count * 6, triangles);
            DrawMesh(Canvas.Handle, mesh, SKBlendMode.Modulate, _paint.Handle);
            FreeMesh(mesh);
        }

        _paint.Shader = null;
        _count = 0;
    }

    public void Dispose()
    {
        _paint.Dispose();
        _shades.Dispose();
    }

    // SkiaSharp's own DrawVertices wants arrays of the exact length and allocates a wrapper at every call.
    [LibraryImport("libSkiaSharp", EntryPoint = "sk_vertices_make_copy")]
    private static partial nint MakeMesh(
        SKVertexMode mode, int count, void* corners, void* texels, void* colors, int indexCount, void* indices);

    [LibraryImport("libSkiaSharp", EntryPoint = "sk_canvas_draw_vertices")]
    private static partial void DrawMesh(nint canvas, nint mesh, SKBlendMode colorBlend, nint paint);

    [LibraryImport("libSkiaSharp", EntryPoint = "sk_vertices_unref")]
    private static partial void FreeMesh(nint mesh);
}
