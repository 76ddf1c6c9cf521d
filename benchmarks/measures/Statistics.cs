/*
 * Picks percentiles from sorted values without interpolating, and reads the working set of the
 * current process.
 */
namespace Brambleway.Benchmarks.Measures;

/// <summary>Sums up a run of measurements.</summary>
internal static class Statistics
{
    public static double Median(this IEnumerable<double> values) => values.Percentile(50);

    public static double Percentile(this IEnumerable<double> values, double percent)
    {
        var sorted = values.Order().ToArray();
        // The cap keeps 100 percent on the last value; an empty sequence throws.
        return sorted[Math.Min((int)(sorted.Length * percent / 100), sorted.Length - 1)];
    }

    public static double ResidentMegabytes() => Environment.WorkingSet / (double)(1 << 20);
}
