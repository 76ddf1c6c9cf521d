/*
 * Photographs a camera into a pair of kept textures: s_lastCSRender receives the raw picture and
 * s_lastCSTexture the result that callers get. Clipping, saving and the watermark pass all work on
 * that pair, so a capture must come first. A picture loaded from a file fills only the result,
 * which is enough for saving but not for clipping or a watermark. Callers receive the kept texture
 * itself, so a later capture, clip or release may overwrite or dispose it.
 */
using System.Diagnostics.CodeAnalysis;
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Web;

namespace Brambleway.Native.Capture;

/// <summary>Takes, cuts and saves screenshots; it holds the last one until the next or until released.</summary>
public partial class OVCaptureHelper : Component
{
    /// <summary>
    /// Reserved to mean that the camera keeps its own layers, so -1 is never passed on as a mask.
    /// </summary>
    private const int CamerasOwnMask = -1;
    private const float LoadSeconds = 3;

    /// <summary>
    /// Always has alpha and stays uncut, so that each clip can be taken from the whole picture.
    /// </summary>
    public static Texture? s_lastCSRender;
    public static Texture? s_lastCSTexture;
    /// <summary>
    /// When set, the last screenshot came from this file, and saving copies the file instead of
    /// encoding the texture.
    /// </summary>
    public static string? s_lastCSFromFileName;

    private static bool isCapFullScreen = true;
    private static Vector2 capSize;

    /// <summary>
    /// Takes effect at the next capture. The size counts only when isfullscreen is false, and its
    /// fractions are cut off: 100.9 becomes 100.
    /// </summary>
    public static void SetCaptureScreenParm(bool isfullscreen, Vector2 _size) =>
        (isCapFullScreen, capSize) = (isfullscreen, _size);

    public static Texture? CaptureScreen(bool isTransparent = false, int cullingMask = CamerasOwnMask)
    {
        if (Camera.Main is { } camera)
        {
            return CaptureScreen(camera, isTransparent, cullingMask);
        }

        Log.Info("KXUtils CaptureScreen: not found the mainCamera.");
        return null;
    }

    public static Texture CaptureScreen(Camera camera, bool isTransparent = false, int cullingMask = CamerasOwnMask)
    {
        // Without this, SaveLastScreenshot would copy the file loaded earlier instead of saving
        // the new picture.
        s_lastCSFromFileName = null;
        var (width, height) = isCapFullScreen ? (Screen.Width, Screen.Height) : ((int)capSize.X, (int)capSize.Y);
        var render = Fit(ref s_lastCSRender, width, height, hasAlpha: true, reuse: true);
        // A full-screen capture writes into the same texture again while size and alpha match. A
        // capture of a set size always disposes the old result and makes a new one.
        var texture = Fit(ref s_lastCSTexture, width, height, isTransparent, reuse: isCapFullScreen);

        // The mask is only borrowed: a camera showing mask 5 and asked for 2 renders with 2 and
        // then gets 5 back.
        var ownMask = camera.ShownLayers;
        camera.ShownLayers = cullingMask == CamerasOwnMask ? ownMask : cullingMask;
        Photograph(camera, render, texture);
        camera.ShownLayers = ownMask;
        return texture;
    }

    /// <summary>Cuts a rectangle, counted from the lower left, out of the last capture as it was taken.</summary>
    public static Texture? ClipCaptureScreenTexture(int x, int y, int w, int h, bool isTransparent = false)
    {
        if (!CheckCaptured())
        {
            return null;
        }

        // The clip becomes the last screenshot and the former result is disposed, but
        // s_lastCSRender stays. A second clip is therefore counted from the whole picture, not
        // from the first clip.
        var clip = Fit(ref s_lastCSTexture, w, h, isTransparent, reuse: false);
        clip.CopyFrom(s_lastCSRender, x, y, w, h);
        return clip;
    }

    /// <summary>Makes a picture file the last screenshot, holding the frame while it loads.</summary>
    public static Texture? CaptureScreenFromFile(string fullPath)
    {
        ReleaseLastScreenshot();
        s_lastCSFromFileName = fullPath;
        using var call = WebCall.Get(fullPath.Contains("://") ? fullPath : "file://" + fullPath);
        // The wait lasts at most LoadSeconds, 3 seconds; running out of time or failing to load
        // leaves the last texture null.
        return s_lastCSTexture = call.Block(LoadSeconds) && call.Failure == WebFailure.None
            ? Texture.Decode(call.Bytes)
            : null;
    }

    public static Texture? GetLastScreenshotTexture2D() => s_lastCSTexture;

    public static bool SaveLastScreenshot(string toFileNameFullPath, bool isTransparent = false)
    {
        if (s_lastCSFromFileName is not null)
        {
            File.Copy(s_lastCSFromFileName, toFileNameFullPath, overwrite: true);
            return true;
        }

        if (s_lastCSTexture is not null)
        {
            SaveTextureToDisk(s_lastCSTexture, toFileNameFullPath);
            return true;
        }

        return false;
    }

    public static string? SaveLastScreenshot(bool isTransparent = false)
    {
        // The name is fixed, so each save overwrites the one before.
        var path = GetTemporaryFolderPath() + "screenshot.png";
        return SaveLastScreenshot(path, isTransparent) ? path : null;
    }

    public static string GetTemporaryFolderPath() => App.CacheFolder + "/";

    public static string SaveTextureToTemporaryFolderPath(Texture texture) =>
        SaveTextureToDisk(texture, GetTemporaryFolderPath() + "temptexture.png");

    public static string SaveTextureToDisk(Texture texture, string fileNameFullPath)
    {
        File.WriteAllBytes(fileNameFullPath, texture.EncodePng());
        return fileNameFullPath;
    }

    public static void ReleaseLastScreenshot()
    {
        s_lastCSRender?.Dispose();
        s_lastCSTexture?.Dispose();
        s_lastCSRender = s_lastCSTexture = null;
    }

    /// <summary>
    /// The attribute lets callers use both textures without null tests once this has returned true.
    /// </summary>
    [MemberNotNullWhen(true, nameof(s_lastCSRender), nameof(s_lastCSTexture))]
    private static bool CheckCaptured()
    {
        if (s_lastCSRender is not null && s_lastCSTexture is not null)
        {
            return true;
        }

        Log.Error("Please use CaptureScreen before call me!");
        return false;
    }

    /// <summary>
    /// Works on the caller's field by reference: on a mismatch the old texture is disposed and
    /// replaced there. A kept 800 by 600 texture with alpha does not serve a request for the same
    /// size without it.
    /// </summary>
    private static Texture Fit(ref Texture? kept, int width, int height, bool hasAlpha, bool reuse)
    {
        if (!reuse || kept is null || (kept.Width, kept.Height, kept.HasAlpha) != (width, height, hasAlpha))
        {
            kept?.Dispose();
            kept = new Texture(width, height, hasAlpha);
        }

        return kept;
    }

    private static void Photograph(Camera camera, Texture render, Texture result)
    {
        camera.Target = render;
        camera.Render();
        // Gives the camera back its normal output; otherwise it would go on drawing into the
        // texture.
        camera.Target = null;
        // The result may be smaller than the render after a clip, as in the watermark pass. With a
        // render of 1920 by 1080 and a result of 400 by 300, only 400 by 300 is copied, from the
        // corner at 0, 0.
        result.CopyFrom(render, 0, 0, Math.Min(render.Width, result.Width), Math.Min(render.Height, result.Height));
    }
}
