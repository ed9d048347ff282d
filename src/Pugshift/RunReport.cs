/*
 * Turns what a run's recorder gathered into one indented JSON object on disk. Write drives
 * everything: it streams the root object's properties in a fixed order, hands the practice,
 * timing, profile and name-and-frame sections to private helpers that share its writer, then moves
 * the closed file into place. Each helper adds one named property to the root object, so it must
 * be called while that object is open and no array is. Most values come from the record's
 * parameters, but the profile is looked up in the current engine runtime, which must therefore
 * still hold the save system when Write is called.
 */
using System.Text.Json;
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Profile;

namespace Pugshift;

/// <summary>The JSON run report of --report: what was played, the states it went through, and the run's cost.</summary>
internal sealed record RunReport(string? Level, LevelRunRecorder Run, int Frames, double WallSeconds, long AllocatedBytesPerFrame, string DataDir)
{
    /// <summary>Writes through a temporary file renamed over the target, so a reader never sees half a report.</summary>
    public void Write(string path)
    {
        // Making the path absolute first gives even a bare file name such as run.json a folder,
        // which the two calls below need.
        string full = Path.GetFullPath(path);
        string folder = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(folder);
        // The temporary file sits in the target's own folder so that the final move is a rename
        // within one volume, not a copy. The process id keeps two processes reporting to the same
        // path from sharing it: run.json written by process 42 goes through .run.json.42.tmp.
        string temporary = Path.Combine(folder, $".{Path.GetFileName(full)}.{Environment.ProcessId}.tmp");
        // Usings are disposed in reverse order: the writer flushes its buffered JSON into the
        // stream, then the stream closes. Both must be done before the move below, so the move
        // stays outside this block.
        using (FileStream stream = File.Create(temporary))
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            WriteStringOrNull(json, "level", Level);
            WriteStringOrNull(json, "finalState", Run.FinalState?.ToString());
            json.WriteStartArray("states");
            foreach ((string state, int frame) in Run.States)
            {
                json.WriteStartObject();
                json.WriteString("state", state);
                json.WriteNumber("frame", frame);
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteNumber("frames", Frames);
            json.WriteNumber("wallSeconds", Math.Round(WallSeconds, 3));
            json.WriteNumber("allocatedBytesPerFrame", AllocatedBytesPerFrame);
            json.WriteNumber("distance", Math.Round(Run.Distance, 2));
            // The key is written even without a position, as null, so a reader can tell "no
            // player" from x = 0.
            if (Run.PlayerX is { } x)
            {
                json.WriteNumber("playerX", Math.Round(x, 2));
            }
            else
            {
                json.WriteNull("playerX");
            }

            json.WriteNumber("jumps", Run.Jumps);
            json.WriteNumber("switches", Run.Switches);
            json.WriteNumber("deaths", Run.Deaths.Count);
            // deathCauses and deathsAt walk the same list in the same order, so entry i of both is
            // the same death, and both are as long as the deaths count.
            json.WriteStartArray("deathCauses");
            foreach (RunDeath death in Run.Deaths)
            {
                json.WriteStringValue(death.Cause);
            }

            json.WriteEndArray();
            json.WriteStartArray("deathsAt");
            foreach (RunDeath death in Run.Deaths)
            {
                json.WriteStartObject();
                json.WriteString("cause", death.Cause);
                // The float widens to double before it is rounded, which also drops the widening
                // noise: 12.3f would otherwise print as 12.300000190734863.
                json.WriteNumber("x", Math.Round(death.X, 2));
                json.WriteNumber("frame", death.Frame);
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteStartArray("checkpoints");
            foreach ((float checkpointX, int frame) in Run.Checkpoints)
            {
                json.WriteStartObject();
                json.WriteNumber("x", Math.Round(checkpointX, 2));
                json.WriteNumber("frame", frame);
                json.WriteEndObject();
            }

            json.WriteEndArray();
            // Writes a whole "practice" property, so it belongs here, after the checkpoints array
            // has been closed.
            WritePractice(json);
            json.WriteStartArray("powerUps");
            foreach ((string kind, int frame) in Run.PowerUps)
            {
                json.WriteStartObject();
                json.WriteString("kind", kind);
                json.WriteNumber("frame", frame);
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteStartArray("triggers");
            foreach (RunTrigger trigger in Run.Triggers)
            {
                json.WriteStartObject();
                json.WriteString("type", trigger.Type);
                json.WriteString("param", trigger.Param);
                json.WriteNumber("x", trigger.X);
                json.WriteNumber("frame", trigger.Frame);
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteStartArray("dialogues");
            foreach ((string storyPath, int frame) in Run.Dialogues)
            {
                json.WriteStartObject();
                json.WriteString("path", storyPath);
                json.WriteNumber("frame", frame);
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteStartArray("videos");
            foreach ((string name, int frame) in Run.Videos)
            {
                json.WriteStartObject();
                json.WriteString("name", name);
                json.WriteNumber("frame", frame);
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteStartArray("prompts");
            foreach ((string control, int frame) in Run.Prompts)
            {
                json.WriteStartObject();
                json.WriteString("control", control);
                json.WriteNumber("frame", frame);
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteStartArray("console");
            foreach ((string command, int frame) in Run.ConsoleCommands)
            {
                json.WriteStartObject();
                json.WriteString("command", command);
                json.WriteNumber("frame", frame);
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteStartArray("boss");
            foreach ((string action, int frame) in Run.Boss)
            {
                json.WriteStartObject();
                json.WriteString("action", action);
                json.WriteNumber("frame", frame);
                json.WriteEndObject();
            }

            json.WriteEndArray();
            // The three lists have the same shape but name their text differently: "scene", "view"
            // and, for achievements, "name".
            WriteNamedFrames(json, "scenes", "scene", Run.Scenes);
            WriteNamedFrames(json, "views", "view", Run.Views);
            WriteNamedFrames(json, "achievements", "name", Run.Achievements);
            json.WriteNumber("retries", Run.Retries);
            json.WriteNumber("coins", Run.Coins);
            json.WriteNumber("purpleCoins", Run.PurpleCoins);
            WriteTiming(json, Run.Timing);
            WriteProfile(json);
            json.WriteString("dataDir", DataDir);
            json.WriteEndObject();
        }

        // Reached only when the whole report was written and closed. If anything above throws, a
        // report already at the target stays as it was.
        File.Move(temporary, full, overwrite: true);
    }

    /// <summary>The profile after the run: currencies, lifetime totals, the hats and the played level's saved state.</summary>
    private void WriteProfile(Utf8JsonWriter json)
    {
        // Either a missing save system or one with no active profile ends here, and the report
        // says "profile": null.
        if (EngineRuntime.Current.Find<ProfileSaveSystem>()?.ActiveProfile is not { } profile)
        {
            json.WriteNull("profile");
            return;
        }

        json.WriteStartObject("profile");
        // These are the profile's balances, while the root object's coins and purpleCoins are the
        // recorder's counts for this run, so the same key can hold different numbers in the two
        // places.
        json.WriteNumber("coins", profile.GetCurrency(CurrencyType.Coin));
        json.WriteNumber("purpleCoins", profile.GetCurrency(CurrencyType.PurpleCoin));
        json.WriteNumber("pugCoins", profile.GetCurrency(CurrencyType.PugCoin));
        json.WriteNumber("totalDeaths", profile.TotalDeaths);
        json.WriteNumber("totalJumps", profile.TotalJumps);
        json.WriteNumber("totalDistance", Math.Round(profile.TotalDistance, 2));
        json.WriteNumber("totalSwitches", profile.TotalSwitches);
        json.WriteStartArray("ownedHats");
        // Ordinal sorting makes the order independent of both the collection and the machine's
        // culture, so reports can be compared as text.
        foreach (string hat in profile.HatsOwned.Order(StringComparer.Ordinal))
        {
            json.WriteStringValue(hat);
        }

        json.WriteEndArray();
        if (profile.IsUsingAspect())
        {
            json.WriteString("wornHat", profile.SelectedAspectName);
        }
        else
        {
            json.WriteNull("wornHat");
        }

        // Only a level of exactly three parts, episode/dimension/level, has a state to look up.
        // For a null level, or one such as "a/b", the key is left out altogether, unlike wornHat,
        // which becomes null.
        if (Level?.Split('/') is [string episode, string dimension, string level])
        {
            json.WriteString("levelState", profile.GetLevelState(new LevelReference(episode, dimension, level)).ToString());
        }

        json.WriteEndObject();
    }

    /// <summary>`null` for a run that never practised, else the practice flags dropped and how many were taken back.</summary>
    private void WritePractice(Utf8JsonWriter json)
    {
        // A run that did practise but dropped no flag still gets an object, with an empty
        // checkpoints array.
        if (!Run.Practised)
        {
            json.WriteNull("practice");
            return;
        }

        json.WriteStartObject("practice");
        json.WriteStartArray("checkpoints");
        foreach ((float flagX, int frame) in Run.PracticeFlags)
        {
            json.WriteStartObject();
            json.WriteNumber("x", Math.Round(flagX, 2));
            json.WriteNumber("frame", frame);
            json.WriteEndObject();
        }

        json.WriteEndArray();
        json.WriteNumber("removed", Run.PracticeFlagsRemoved);
        json.WriteEndObject();
    }

    /// <summary>
    /// The load and bake times are optional and become null when they were not measured. The other
    /// figures must be finite, because the JSON writer throws on NaN and infinity, and rounding
    /// does not remove them.
    /// </summary>
    private static void WriteTiming(Utf8JsonWriter json, FrameTiming timing)
    {
        json.WriteStartObject("timing");
        if (timing.LoadMs is { } load)
        {
            json.WriteNumber("loadMs", Math.Round(load, 1));
        }
        else
        {
            json.WriteNull("loadMs");
        }

        json.WriteNumber("frameMeanMs", Math.Round(timing.MeanMs, 3));
        json.WriteNumber("frameP99Ms", Math.Round(timing.P99Ms, 3));
        json.WriteNumber("frameMedianMs", Math.Round(timing.MedianMs, 3));
        json.WriteNumber("frameMaxMs", Math.Round(timing.MaxMs, 3));
        json.WriteNumber("playingFrames", timing.Frames);
        json.WriteNumber("framesPerSecond", Math.Round(timing.FramesPerSecond, 1));
        json.WriteNumber("steadyFramesPerSecond", Math.Round(timing.SteadyFramesPerSecond, 1));
        if (timing.CellsBakeMs is { } bake)
        {
            json.WriteNumber("cellsBakeMs", Math.Round(bake, 2));
        }
        else
        {
            json.WriteNull("cellsBakeMs");
        }

        json.WriteEndObject();
    }

    /// <summary>
    /// Writes entries in list order under the given keys: list "views", member "view" and the entry
    /// ("Menu", 12) give "views": [ { "view": "Menu", "frame": 12 } ]. An empty list gives an empty
    /// array, not null.
    /// </summary>
    private static void WriteNamedFrames(Utf8JsonWriter json, string list, string member, IReadOnlyList<(string Name, int Frame)> entries)
    {
        json.WriteStartArray(list);
        foreach ((string name, int frame) in entries)
        {
            json.WriteStartObject();
            json.WriteString(member, name);
            json.WriteNumber("frame", frame);
            json.WriteEndObject();
        }

        json.WriteEndArray();
    }

    /// <summary>
    /// Keeps the key in the report when there is no value, so level and finalState can be read
    /// without first checking that they exist.
    /// </summary>
    private static void WriteStringOrNull(Utf8JsonWriter json, string name, string? value)
    {
        if (value is null)
        {
            json.WriteNull(name);
        }
        else
        {
            json.WriteString(name, value);
        }
    }
}
