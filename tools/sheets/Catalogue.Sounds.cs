/*
 * Writes sounds.txt into the catalogue's folder, with a line for each template whose key starts
 * with "Common:", saying whether it loops and where it is played. Uses are found by searching
 * text, not by playing: `SoundIn` makes a pattern from the name, and `ListSounds` runs it over the
 * shared steps and the level files.
 */
using System.Text.RegularExpressions;

namespace Brambleway.Sheets;

internal sealed partial class Catalogue
{
    /// <summary>Writes the sounds that `sound NAME` can play, with the shared steps that already play each.</summary>
    private void ListSounds()
    {
        var steps = Resources.Require<DataNode>("Stories/Steps").AsMap().Entries;
        // Sorting the paths puts the zero-padded numbers in order; a file whose name starts with
        // 007 is listed as 7.
        var levels = Directory.GetFiles(Path.Combine(Repository.Assets, "levels"), "*.yaml").Order()
            .Select(file => (Number: Path.GetFileName(file)[..3].TrimStart('0'), Text: File.ReadAllText(file)))
            .ToList();
        var lines = SoundTemplateData.Instance.data
            .Where(sound => sound.key.StartsWith("Common:"))
            .Select(sound =>
            {
                var name = sound.key["Common:".Length..];
                var users = steps.Where(step => SoundIn(name).IsMatch(step.Value.AsText()))
                    .Select(step => step.Name.Replace($"{Who} ", "")).ToList();
                var inLevels = levels.Where(level => SoundIn(name).IsMatch(level.Text)).Select(level => level.Number)
                    .ToList();
                List<string> uses =
                [
                    .. sound.IsLoop ? ["loops"] : Array.Empty<string>(),
                    .. users.Count > 0 ? [$"in {string.Join(", ", users)}"] : Array.Empty<string>(),
                    .. inLevels.Count > 0 ? [$"levels {string.Join(' ', inLevels)}"] : Array.Empty<string>(),
                ];
                // A sound without uses would end in the padding after its name, which TrimEnd
                // takes off.
                return $"{name,-10} {string.Join("; ", uses)}".TrimEnd();
            });
        var path = Path.Combine(_folder, "sounds.txt");
        File.WriteAllLines(
            path, ["Sounds, as `sound NAME`: the shared steps and the levels that play them.", "", .. lines]);
        Console.WriteLine(path);
    }

    /// <summary>
    /// The closing word boundary keeps `pop` from matching `sound popcorn`.
    /// </summary>
    private static Regex SoundIn(string name) => new($@"\bsound {Regex.Escape(name)}\b");
}
