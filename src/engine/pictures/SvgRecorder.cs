using SkiaSharp;

namespace Brambleway.Engine.Pictures;

/// <summary>Turns SVG markup into recorded drawing commands, and measures what they cover.</summary>
internal static class SvgRecorder
{
    /// <summary>Where a group of unknown size may draw.</summary>
    private static readonly SKRect Anywhere = new(-4096, -4096, 4096, 4096);

    /// <summary>Records a file's root or one of its elements; without a box, its bounds are measured.</summary>
    public static Recording Record(SvgLibrary library, SvgFile file, SvgElement element, SKRect? box, bool centred)
    {
        var window = box ?? Anywhere;
        var document = SvgCutter.Cut(library, file, element, window);
        var key = RecordingStore.KeyOf(document.ToString(), box, centred);
        if (library.Kept.Find(key) is { } kept)
        {
            return kept;
        }

        SKPicture picture;
        SKRect inked;
        try
        {
            (picture, inked) = SvgPainter.Paint(document);
        }
        catch (InvalidDataException error)
        {
            throw new InvalidDataException($"{file.Path}: {error.Message}", error);
        }

        var covered = box is null ? Measure(inked) : SKRect.Create(window.Size);
        var pivot = centred ? new SKPoint(covered.MidX, covered.MidY) : new SKPoint(-window.Left, -window.Top);
        covered.Offset(-pivot.X, -pivot.Y);
        var recording = new Recording(picture, covered, pivot);
        library.Kept.Keep(key, recording);
        return recording;
    }

    /// <summary>Records a small picture once, so that the first real one finds its code ready.</summary>
    public static void WarmUp()
    {
        var markup = SvgReader.Parse("""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 9" width="9" height="9"><defs>
            <linearGradient id="a"><stop stop-color="#fff"/><stop offset="1"/></linearGradient>
            <clipPath id="b"><circle r="4"/></clipPath><ellipse id="c" rx="2" ry="1" opacity=".5"/></defs>
            <g transform="rotate(9)" stroke="#000" stroke-linejoin="round" clip-path="url(#b)"><use href="#c"/>
            <rect width="4" height="4" rx="1" fill="url(#a)"/><path d="M1 1q2 3 4 1c1 1 2 2 3 1a1 1 0 0 1 1 1z"/></g>
            </svg>
            """);
        using var picture = SvgPainter.Paint(markup).Picture;
    }

    // Whole pixels outwards, though not for what only grazes a pixel.
    private static SKRect Measure(SKRect inked)
    {
        const float Slack = 0.01f;
        inked.Inflate(-Slack, -Slack);
        return inked.Width > 0 && inked.Height > 0 ? SKRectI.Ceiling(inked, outwards: true) : SKRect.Empty;
    }
}
