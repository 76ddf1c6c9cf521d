using SkiaSharp;

namespace Brambleway.Engine.Pictures;

/// <summary>Drawing commands, their bounds about the pivot (y down), and where the pivot lies among them.</summary>
internal sealed record Recording(SKPicture Picture, SKRect Bounds, SKPoint Pivot);
