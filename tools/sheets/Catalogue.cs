using Brambleway.Engine.Drawing;
using SkiaSharp;

namespace Brambleway.Sheets;

/// <summary>
/// Draws all that a story can name: the backdrops as each kind of picture shows them, the props with their states,
/// the effects, the moods and gestures, and lists the sounds.
/// </summary>
internal sealed partial class Catalogue : IDisposable
{
    private const int OnPage = 3;

    private readonly SteppedHost _host = new();
    private readonly string _folder;

    private Catalogue(string folder) => _folder = folder;

    public static void Draw(string folder)
    {
        using var catalogue = new Catalogue(folder);
        catalogue.DrawBackdrops();
        catalogue.DrawProps();
        catalogue.DrawEffects();
        catalogue.DrawRig();
        catalogue.ListSounds();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>The names of the pictures or templates in a folder of the resources.</summary>
    private static List<string> NamesIn(string folder, string extension) =>
    [
        .. Resources.Library.Files
            .Where(file => file.Extension == extension && file.Path.StartsWith(folder)
                && !file.Path[folder.Length..].Contains('/'))
            .Select(file => file.Path[folder.Length..]).Order(StringComparer.Ordinal),
    ];

    private static SKImage ImageOf(Texture texture) => SKImage.FromEncodedData(texture.EncodePng());

    private string PathOf(string sheet) => Path.Combine(_folder, $"{sheet}.png");
}
