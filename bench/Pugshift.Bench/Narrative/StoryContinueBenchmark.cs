/*
 * Times the ink runtime by playing one story from its first line to its last. Setup loads it,
 * makes reported errors throw and plays it once, so a wrong line count stops the run before any
 * timing. PlayThrough is both that check and the timed body, on the shared _story.
 */
using BenchmarkDotNet.Attributes;
using Pugshift.Engine.Narrative;

namespace Pugshift.Bench.Narrative;

/// <summary>
/// Our ink runtime playing the 5,000-line benchmark story: reset, then Continue() to the end.
/// tools/ink/bench.sh runs this and the same loop under inkjs, and reports both.
/// </summary>
[MemoryDiagnoser]
public class StoryContinueBenchmark
{
    public const int ExpectedLines = 5000;

    private Story _story = null!;

    [GlobalSetup]
    public void Setup()
    {
        _story = new Story(File.ReadAllText(StoryPath()));
        _story.onError = (message, _) => throw new InvalidOperationException(message);
        if (PlayThrough() != ExpectedLines)
        {
            throw new InvalidOperationException($"The benchmark story should have {ExpectedLines} lines.");
        }
    }

    [Benchmark(OperationsPerInvoke = ExpectedLines, Description = "Continue() per line, 5,000-line story")]
    public int PlayThrough()
    {
        // The previous play left canContinue false, so without the reset the loop would count 0
        // lines.
        _story.ResetState();
        int lines = 0;
        while (_story.canContinue)
        {
            _story.Continue();
            lines++;
        }

        return lines;
    }

    private static string StoryPath()
    {
        // Climbs parent by parent, so the depth of the output folder doesn't matter; Parent is
        // null above the root.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "bench", "Pugshift.Bench", "Narrative", "bench_5000.json");
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new FileNotFoundException("bench_5000.json not found above " + AppContext.BaseDirectory);
    }
}
