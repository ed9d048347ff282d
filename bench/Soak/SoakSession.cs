using System.Diagnostics;

namespace Pugshift.Soak;

/// <summary>
/// One soak: the game started, laps played until every sample is taken, each sample at the main
/// menu after the lap in which its minute came up, so every sample sees the same scenes.
/// </summary>
internal static class SoakSession
{
    /// <summary>Plays and samples; a game that cannot start, gets stuck or whose solution dies ends it early, said in <paramref name="stopped"/>.</summary>
    public static List<SoakSample> Run(SoakOptions options, string dataDir, out SoakCounts counts, out string? stopped)
    {
        var samples = new List<SoakSample>();
        var times = new FrameTimes();
        counts = new SoakCounts();
        stopped = null;

        // The sampler's first use loads the assemblies it needs (each holds handles open); that is not the game's growth.
        _ = Sampler.Take(0, TimeSpan.Zero, 0, default);
        try
        {
            using var game = new SoakGame(dataDir, times);
            var player = new SoakPlayer(game, counts);
            var wall = Stopwatch.StartNew();
            player.Start();
            while (samples.Count < options.SampleCount)
            {
                player.PlayLap();
                if (wall.Elapsed >= options.SampleInterval * (samples.Count + 1))
                {
                    player.Settle();
                    SoakSample sample = Sampler.Take(samples.Count + 1, wall.Elapsed, counts.Laps, times.TakeStats());
                    samples.Add(sample);
                    Console.WriteLine(SoakOutput.Row(sample));
                }
            }
        }
        catch (Exception e) when (e is SoakStuckException or InvalidDataException or IOException)
        {
            stopped = e.Message;
        }

        return samples;
    }
}
