/*
 * Combines strings read straight from OpenGL with limits taken from the Skia context, so the
 * window's OpenGL context must be current on the calling thread.
 */
using System.Runtime.InteropServices;
using SkiaSharp;
using static SDL.SDL3;

namespace Brambleway.Desktop.Window;

/// <summary>Asks the current OpenGL context about itself.</summary>
internal static unsafe class GraphicsDriver
{
    private const uint DeviceName = 0x1F01;
    private const uint Version = 0x1F02;
    private const uint ShadingVersion = 0x8B8C;

    /// <summary>
    /// The shading version loses its dots and anything after the first space: "4.60 extra" gives
    /// 460, and unparsable text gives 0.
    /// </summary>
    public static GraphicsFacts Describe(GRContext graphics) => new()
    {
        Name = Ask(DeviceName),
        Api = "OpenGL",
        Version = Ask(Version),
        MaxTextureSize = graphics.MaxTextureSize,
        ShaderLevel = int.TryParse(Ask(ShadingVersion).Split(' ')[0].Replace(".", ""), out var level) ? level : 0,
        TextureFormats =
        [
            .. Enum.GetValues<SKColorType>().Where(type => graphics.GetMaxSurfaceSampleCount(type) > 0).Cast<int>(),
        ],
    };

    private static string Ask(uint question)
    {
        var ask = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString");
        // A null answer becomes an empty string, so Describe can split it without a check.
        return Marshal.PtrToStringUTF8(ask(question)) ?? "";
    }
}
