/*
 * Collects request times from many players at once, in one bag per kind, and sorts them only when
 * a summary or percentile is asked for. Adding therefore stays cheap while the load runs.
 */
using System.Collections.Concurrent;

namespace Pugshift.ServerLoad;

/// <summary>Every request's time by kind, for counts, rates and percentiles at the end.</summary>
internal sealed class Latencies
{
    private readonly ConcurrentDictionary<string, ConcurrentBag<double>> _byKind = new();

    public void Add(string kind, TimeSpan elapsed) =>
        _byKind.GetOrAdd(kind, _ => []).Add(elapsed.TotalMilliseconds);

    public IEnumerable<(string Kind, int Count, double P50, double P99, double Max)> Summary() =>
        _byKind.OrderBy(pair => pair.Key).Select(pair =>
        {
            var sorted = pair.Value.Order().ToArray();
            return (pair.Key, sorted.Length, Percentile(sorted, 0.50), Percentile(sorted, 0.99), sorted[^1]);
        });

    public int Total => _byKind.Values.Sum(bag => bag.Count);

    public double Percentile(double p) => Percentile(_byKind.Values.SelectMany(bag => bag).Order().ToArray(), p);

    /// <summary>
    /// Nearest rank on ascending input: for 5 values and p 0.50, 2.5 rounds up to rank 3, index 2.
    /// No values give 0.
    /// </summary>
    private static double Percentile(double[] sorted, double p) =>
        sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];
}
