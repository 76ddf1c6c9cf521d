using Brambleway.Engine.Drawing;

namespace Brambleway.Engine.Hosting;

/// <summary>Shows a tool or a test what the player would see.</summary>
public static class Screenshots
{
    /// <summary>The screen as it stands; at scale 1 its pixels are screen points, from the lower left corner.</summary>
    public static Texture Screenshot(this SteppedHost host, float scale = 1)
    {
        var picture = new Texture((int)MathF.Round(Screen.Width * scale), (int)MathF.Round(Screen.Height * scale));
        World.Get<Renderer>().Capture(picture);
        host.ThrowFault();
        return picture;
    }

    /// <summary>Writes the screen to a PNG file, making its folder.</summary>
    public static void SaveScreenshot(this SteppedHost host, string path, float scale = 0.6f)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, host.Screenshot(scale).EncodePng());
    }
}
