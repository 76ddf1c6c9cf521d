using System.Xml.Linq;
using SkiaSharp;
using Svg.Model;
using Svg.Model.Services;
using Svg.Skia;
using Shim = ShimSkiaSharp;

namespace Brambleway.Engine.Pictures;

/// <summary>Turns SVG markup into recorded drawing commands, and measures what they cover.</summary>
internal static class SvgRecorder
{
    /// <summary>Where a group of unknown size may draw.</summary>
    private static readonly SKRect Anywhere = new(-4096, -4096, 4096, 4096);

    /// <summary>Records a file's root or one of its elements; without a box, its bounds are measured.</summary>
    public static Recording Record(SvgLibrary library, SvgFile file, XElement element, SKRect? box, bool centred)
    {
        var window = box ?? Anywhere;
        var markup = SvgCutter.Cut(library, file, element, window);
        var key = RecordingStore.KeyOf(markup, box, centred);
        if (library.Kept.Find(key) is { } kept)
        {
            return kept;
        }

        var (commands, picture) = Compile(markup, out var converter);
        var covered = box is null ? Measure(commands, converter) : SKRect.Create(window.Size);
        var pivot = centred ? new SKPoint(covered.MidX, covered.MidY) : new SKPoint(-window.Left, -window.Top);
        covered.Offset(-pivot.X, -pivot.Y);
        var recording = new Recording(picture, covered, pivot);
        library.Kept.Keep(key, recording);
        return recording;
    }

    /// <summary>Runs the parser once: its first picture costs as much as a hundred later ones.</summary>
    public static void WarmUp()
    {
        const string Markup = """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 9" width="9" height="9"><defs>
            <linearGradient id="a"><stop stop-color="#fff"/><stop offset="1"/></linearGradient>
            <clipPath id="b"><circle r="4"/></clipPath><ellipse id="c" rx="2" ry="1" opacity=".5"/></defs>
            <g transform="rotate(9)" stroke="#000" stroke-linejoin="round" clip-path="url(#b)"><use href="#c"/>
            <rect width="4" height="4" rx="1" fill="url(#a)"/><path d="M1 1q2 3 4 1c1 1 2 2 3 1a1 1 0 0 1 1 1z"/></g>
            </svg>
            """;
        var (commands, picture) = Compile(Markup, out var converter);
        using (picture)
        {
            Measure(commands, converter);
        }
    }

    private static (Shim.SKPicture, SKPicture) Compile(string markup, out SkiaModel converter)
    {
        converter = new SkiaModel(new SKSvgSettings());
        var document = SvgService.FromSvg(markup)!;
        var commands = SvgSceneRuntime.CreateModel(document, new SkiaSvgAssetLoader(converter), DrawAttributes.None)!;
        return (commands, converter.ToSKPicture(commands)!);
    }

    private static SKRect Measure(Shim.SKPicture commands, SkiaModel converter)
    {
        var covered = Outline(commands, SKMatrix.Identity, SKRect.Create(Anywhere.Size), converter);
        const float Slack = 0.01f;
        covered.Inflate(-Slack, -Slack);
        return covered.Width > 0 && covered.Height > 0 ? SKRectI.Ceiling(covered, outwards: true) : SKRect.Empty;
    }

    private static SKRect Outline(Shim.SKPicture picture, SKMatrix matrix, SKRect clip, SkiaModel converter)
    {
        var covered = SKRect.Empty;
        var saved = new Stack<(SKMatrix, SKRect)>();
        foreach (var command in picture.Commands ?? [])
        {
            var area = SKRect.Empty;
            switch (command)
            {
                case Shim.SaveCanvasCommand or Shim.SaveLayerCanvasCommand:
                    saved.Push((matrix, clip));
                    break;
                case Shim.RestoreCanvasCommand:
                    (matrix, clip) = saved.Pop();
                    break;
                case Shim.SetMatrixCanvasCommand change:
                    matrix = matrix.PreConcat(converter.ToSKMatrix(change.DeltaMatrix));
                    break;
                case Shim.ClipPathCanvasCommand { ClipPath: { } edge } when converter.ToSKPath(edge) is { } shape:
                    clip.Intersect(matrix.MapRect(shape.TightBounds));
                    shape.Dispose();
                    break;
                case Shim.DrawPictureCanvasCommand { Picture: { } inner }:
                    area = Outline(inner, matrix, clip, converter);
                    break;
                case Shim.DrawPathCanvasCommand { Path: { } path, Paint: { } paint }:
                    area = Outline(converter.ToSKPath(path), paint, matrix);
                    break;
            }

            area.Intersect(clip);
            if (area.Width > 0 && area.Height > 0)
            {
                covered = covered.IsEmpty ? area : SKRect.Union(covered, area);
            }
        }

        return covered;
    }

    private static SKRect Outline(SKPath shape, Shim.SKPaint paint, SKMatrix matrix)
    {
        using var path = shape;
        using var pen = new SKPaint
        {
            IsStroke = paint.Style != Shim.SKPaintStyle.Fill,
            StrokeWidth = paint.StrokeWidth,
            StrokeMiter = paint.StrokeMiter,
            StrokeCap = (SKStrokeCap)paint.StrokeCap,
            StrokeJoin = (SKStrokeJoin)paint.StrokeJoin,
        };
        using var inked = pen.GetFillPath(path);
        inked?.Transform(matrix);
        return inked?.TightBounds ?? SKRect.Empty;
    }
}
