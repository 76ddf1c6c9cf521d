using System.Globalization;

namespace Brambleway.Testing;

/// <summary>The survival tests' seeds: 1, unless SOAK_SEEDS names another ("7") or a range ("2-50").</summary>
public static class Soak
{
    public static IEnumerable<object[]> Seeds
    {
        get
        {
            var ends = Array.ConvertAll(
                (Environment.GetEnvironmentVariable("SOAK_SEEDS") ?? "1").Split('-'),
                end => int.Parse(end, CultureInfo.InvariantCulture));
            return Enumerable.Range(ends[0], ends[^1] - ends[0] + 1).Select(seed => new object[] { seed });
        }
    }
}
