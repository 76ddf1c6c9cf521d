namespace Brambleway.Engine.Drawing;

/// <summary>How a sprite fills an area that is not its own size.</summary>
public enum SpriteFit
{
    Stretched,

    /// <summary>The corners keep their size; the edges and the middle stretch.</summary>
    Sliced,

    /// <summary>Repeated from the lower left corner.</summary>
    Tiled,
}
