using System.Collections.Concurrent;
using System.Diagnostics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Input;
using Pugshift.Engine.Storage;
using Pugshift.Game.Core.Profile;

namespace Pugshift.EndToEnd;

/// <summary>
/// The real game killed with SIGKILL at random moments of runs that save (levels completed, so
/// progress, unlocks and coins change): after every kill each store of the data folder loads
/// without damage, nothing saved before is lost, and a completion the game announced well before
/// the kill is on disk. Several lanes run at once, each chaining its runs on its own data folder.
/// </summary>
public sealed class SaveKillTests : IDisposable
{
    private const int Kills = 200;

    // Far more than the kills take (about half a minute); only a hung child or a starved machine reaches it.
    private static readonly TimeSpan Budget = TimeSpan.FromSeconds(110);

    // The save starts on the frame after a completion is recorded; a write lands within milliseconds.
    private static readonly TimeSpan SaveMargin = TimeSpan.FromSeconds(0.5);

    private static readonly Lock CheckGate = new();

    private readonly string _folder = Directory.CreateTempSubdirectory("pugshift-kill-").FullName;

    public void Dispose()
    {
        DataDirectory.Reset();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public async Task Killing_the_game_at_random_moments_never_damages_a_store_nor_loses_progress_saved_before()
    {
        if (!OperatingSystem.IsLinux())
        {
            // Process.Kill is SIGKILL on Unix only; elsewhere it is not the fault this test is about.
            return;
        }

        var levels = ShippedLevels.WithSolutions().Select(l => (Path: ShippedLevels.PathOf(l.Level), l.Solution)).ToList();
        int lanes = Math.Clamp(Environment.ProcessorCount / 2, 2, 8);
        int kills = 0;
        var failures = new ConcurrentQueue<string>();
        var clock = Stopwatch.StartNew();

        async Task Lane(int lane)
        {
            var random = new Random(lane);
            string data = Path.Combine(_folder, $"lane-{lane}");
            int next = lane % levels.Count;
            while (Volatile.Read(ref kills) < Kills && clock.Elapsed < Budget && failures.IsEmpty)
            {
                (string level, string solution) = levels[next];
                Progress before = Progress.Read(data);

                // Half the kills fall in the busy start and play, half anywhere in the run.
                TimeSpan delay = TimeSpan.FromSeconds(random.NextDouble() * (random.Next(2) == 0 ? 0.6 : 2.0));
                (bool killed, TimeSpan? completedAgo) = await PlayAndKill(level, solution, data, delay);

                string? problem = CheckStores(data) ?? Progress.Read(data).Losses(before);
                if (problem is null && killed && completedAgo > SaveMargin && !Progress.Read(data).Completed(level))
                {
                    problem = $"{level} was announced complete {completedAgo.Value.TotalSeconds:F2} s before the kill but is not saved so";
                }

                if (problem is not null)
                {
                    failures.Enqueue($"lane {lane}, {level}, {(killed ? $"killed after {delay.TotalSeconds:F2} s" : "run to its end")}: {problem}");
                }

                if (killed)
                {
                    Interlocked.Increment(ref kills);
                }

                if (Progress.Read(data).Completed(level))
                {
                    next = (next + 1) % levels.Count;
                }
            }
        }

        await Task.WhenAll(Enumerable.Range(0, lanes).Select(lane => Task.Run(() => Lane(lane))));

        Assert.Empty(failures);
        Assert.True(kills >= Kills, $"only {kills} kills in {Budget.TotalSeconds} s");
    }

    /// <summary>Plays a level in a child; kills it after <paramref name="delay"/> unless it ended first. How long before the kill the game announced the level complete, if it did.</summary>
    private static async Task<(bool Killed, TimeSpan? CompletedAgo)> PlayAndKill(string level, string solution, string data, TimeSpan delay)
    {
        // Long enough after the completion (a fraction of a second of play) for a kill to land there too.
        using var process = new Process { StartInfo = GameProcess.StartInfo(["--headless", "--level", level, "--input", solution, "--frames", "36000", "--data-dir", data]) };
        var clock = new Stopwatch();
        long completedAt = -1;
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data?.Contains($"Level {level} completed", StringComparison.Ordinal) == true)
            {
                Interlocked.CompareExchange(ref completedAt, clock.ElapsedTicks, -1);
            }
        };
        process.OutputDataReceived += (_, _) => { };
        clock.Start();
        process.Start();
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();

        using var timeout = new CancellationTokenSource(delay);
        bool killed = false;
        try
        {
            await process.WaitForExitAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill();
            killed = true;
            await process.WaitForExitAsync();
        }

        long killedAt = clock.ElapsedTicks;
        process.WaitForExit();
        Assert.True(killed || process.ExitCode == 0, $"{level} ended with {process.ExitCode} unkilled");
        long completed = Interlocked.Read(ref completedAt);
        return (killed, completed < 0 ? null : TimeSpan.FromTicks((killedAt - completed) * TimeSpan.TicksPerSecond / Stopwatch.Frequency));
    }

    /// <summary>Null when every store loads without a word of damage; otherwise what is wrong.</summary>
    private static string? CheckStores(string data)
    {
        if (!Directory.Exists(data))
        {
            return null;
        }

        if (Directory.GetFiles(data, "*.bad").FirstOrDefault() is { } bad)
        {
            return $"'{Path.GetFileName(bad)}' was kept aside";
        }

        ProfileFileRead profile = ProfileFile.Read(Path.Combine(data, "PlayerData.json"));
        if (profile.State is not (ProfileFileState.Loaded or ProfileFileState.Missing))
        {
            return $"the profile is {profile.State}: {profile.Summary}";
        }

        // The key-value store and the bindings are read as the game reads them, one folder at a time.
        lock (CheckGate)
        {
            using var log = new LogCapture();
            DataDirectory.Override(data);
            KeyValueStore.Reload();
            InputBindings.Load(data, writable: false);
            DataDirectory.Reset();
            string? complaint = log.Messages(LogLevel.Warning).Concat(log.Messages(LogLevel.Error)).FirstOrDefault();
            return complaint is null ? null : $"a store complained: {complaint}";
        }
    }
}
