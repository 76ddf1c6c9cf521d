namespace Brambleway.Game.Level.Story.Script;

/// <summary>The names that a misspelt word was most likely meant to be, for the messages that refuse it.</summary>
internal static class Nearest
{
    private const int Most = 3;

    /// <summary>Up to three names, the nearest first; none when nothing is near enough to be a slip.</summary>
    public static List<string> To(string word, IEnumerable<string> names)
    {
        var allowed = Math.Max(2, word.Length / 3);
        return
        [
            .. from name in names.Distinct()
               let distance = Distance(word, name)
               where distance <= allowed || (name.StartsWith(word, StringComparison.Ordinal) && word.Length >= 3)
               orderby distance, name
               select name,
        ];
    }

    /// <summary>" Did you mean 'a' or 'b'?", or nothing.</summary>
    public static string Offer(string word, IEnumerable<string> names) => To(word, names).Take(Most).ToList() switch
    {
        [] => "",
        [var only] => $" Did you mean '{only}'?",
        [.. var first, var last] => $" Did you mean '{string.Join("', '", first)}' or '{last}'?",
    };

    // Letters put in, left out, changed or swapped with the next one each count once.
    private static int Distance(string a, string b)
    {
        var rows = new int[a.Length + 1, b.Length + 1];
        for (var i = 0; i <= a.Length; i++)
        {
            rows[i, 0] = i;
        }

        for (var j = 0; j <= b.Length; j++)
        {
            rows[0, j] = j;
        }

        for (var i = 1; i <= a.Length; i++)
        {
            for (var j = 1; j <= b.Length; j++)
            {
                var change = a[i - 1] == b[j - 1] ? 0 : 1;
                var best = Math.Min(Math.Min(rows[i - 1, j] + 1, rows[i, j - 1] + 1), rows[i - 1, j - 1] + change);
                if (i > 1 && j > 1 && a[i - 1] == b[j - 2] && a[i - 2] == b[j - 1])
                {
                    best = Math.Min(best, rows[i - 2, j - 2] + 1);
                }

                rows[i, j] = best;
            }
        }

        return rows[a.Length, b.Length];
    }
}
