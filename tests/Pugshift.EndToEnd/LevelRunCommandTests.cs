/*
 * Plays levels through GameLauncher.Run and checks what the run leaves behind: the JSON report,
 * the saved profile and the log file. Run calls the launcher in this process and hands back its
 * exit code and error text; Play adds the shared arguments, fails the test on a bad code and
 * parses the report. Tests that need a changed level edit a content copy first and pass it with
 * --content. Some tests play twice and compare the reports, which relies on equal input giving
 * equal runs. ContentRoot is static, so Dispose resets it after each test.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pugshift.Engine.Assets;
using Pugshift.Game.Core.Catalogue;

namespace Pugshift.EndToEnd;

/// <summary>Whole levels played headless through the executable, as CI and designers run them.</summary>
public sealed class LevelRunCommandTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pugshift-level-").FullName;

    public void Dispose()
    {
        ContentRoot.Reset();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// xUnit makes a new instance per case, so both cases start from an empty data folder. That is
    /// why one deaths number fits both the report's count for this run and the profile's running
    /// total: 0 for Lab 1, which is finished without dying, and 1 for Lab 2, which fails once.
    /// </summary>
    [Theory]
    [InlineData("ep1/lab/lab-1", "GameCompleted", "CompletedNoDeaths", 0)]
    [InlineData("ep1/lab/lab-2", "GameFailed", "Played", 1)]
    public void A_level_runs_to_its_end_state_and_the_profile_records_it(string level, string until, string savedState, int deaths)
    {
        string data = Path.Combine(_folder, "data");
        string report = Path.Combine(_folder, "report.json");

        (int code, string error) = Run(["--headless", "--level", level, "--auto-continue", "--until", until, "--frames", "6000", "--data-dir", data, "--report", report]);

        Assert.True(code == GameLauncher.Ok, error);
        using JsonDocument json = JsonDocument.Parse(File.ReadAllText(report));
        JsonElement root = json.RootElement;
        Assert.Equal(level, root.GetProperty("level").GetString());
        Assert.Equal(until, root.GetProperty("finalState").GetString());
        Assert.Equal(["None", "Playing", "CutsScene", "Playing", until], root.GetProperty("states").EnumerateArray().Select(s => s.GetProperty("state").GetString()));
        // Ending below the 6000-frame cap shows that the run stopped at the awaited state and did
        // not just run out of frames.
        Assert.True(root.GetProperty("frames").GetInt32() < 6000);
        Assert.Equal(deaths, root.GetProperty("deaths").GetInt32());
        JsonElement profile = root.GetProperty("profile");
        Assert.Equal(savedState, profile.GetProperty("levelState").GetString());
        Assert.Equal(deaths, profile.GetProperty("totalDeaths").GetInt32());
        Assert.True(File.Exists(Path.Combine(data, "PlayerData.json")));
        JsonElement timing = root.GetProperty("timing");
        double mean = timing.GetProperty("frameMeanMs").GetDouble(), p99 = timing.GetProperty("frameP99Ms").GetDouble(), max = timing.GetProperty("frameMaxMs").GetDouble();
        Assert.InRange(timing.GetProperty("loadMs").GetDouble(), 0.1, 60_000);
        Assert.True(mean > 0 && mean <= p99 && p99 <= max && max < 60_000, timing.GetRawText());
    }

    /// <summary>
    /// 90 * fps caps both runs at the same 90 seconds of play: 2700 frames at 30 and 21600 at 240.
    /// With 240 / 30 = 8, a slow run of 900 frames needs a fast one of 7020 to 7380. The script
    /// must also lead both runs to the same final state with equal deaths and switches.
    /// </summary>
    [Fact]
    public void A_level_played_at_30_and_at_240_frames_per_second_is_the_same_run()
    {
        JsonElement At(int fps)
        {
            // The rate goes into the report and data folder names, so the second run starts with a
            // fresh profile and leaves the first report alone.
            string report = Path.Combine(_folder, $"report-{fps}.json");
            string rate = fps.ToString(System.Globalization.CultureInfo.InvariantCulture);
            string solution = Path.Combine(ContentRoot.Path, "levels", "Lab3.solution.json");
            (int code, string error) = Run(["--headless", "--fps", rate, "--level", "ep1/lab/lab-3", "--auto-continue", "--input", solution, "--until", "GameCompleted",
                "--frames", (90 * fps).ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", Path.Combine(_folder, $"data-{fps}"), "--report", report]);
            Assert.True(code == GameLauncher.Ok, error);
            // The returned element reads from its document, so disposing the document here would
            // make the later GetProperty calls throw.
            return JsonDocument.Parse(File.ReadAllText(report)).RootElement;
        }

        JsonElement slow = At(30);
        JsonElement fast = At(240);

        Assert.Equal("GameCompleted", slow.GetProperty("finalState").GetString());
        Assert.Equal(slow.GetProperty("finalState").GetString(), fast.GetProperty("finalState").GetString());
        Assert.Equal(slow.GetProperty("deaths").GetInt32(), fast.GetProperty("deaths").GetInt32());
        Assert.Equal(slow.GetProperty("switches").GetInt32(), fast.GetProperty("switches").GetInt32());
        Assert.InRange(fast.GetProperty("playerX").GetDouble(), slow.GetProperty("playerX").GetDouble() - 0.05, slow.GetProperty("playerX").GetDouble() + 0.05);

        // The same seconds of play in frames eight times shorter.
        Assert.InRange(fast.GetProperty("frames").GetInt32() / (double)slow.GetProperty("frames").GetInt32(), 7.8, 8.2);
    }

    /// <summary>
    /// Three cases rename a piece of the map, and the log must name the trouble: the missing killY
    /// or START, or the unknown type Spaceship. The last case cuts the first brace, so the file no
    /// longer parses as JSON.
    /// </summary>
    [Theory]
    [InlineData("\"killY\"", "\"notKillY\"", "killY")]
    [InlineData("\"START\"", "\"PROP\"", "START")]
    [InlineData("\"LevelProp\"", "\"Spaceship\"", "Spaceship")]
    [InlineData("{", "", "not valid JSON")]
    public void A_broken_map_never_starts_and_the_game_goes_back_to_the_menu(string find, string replace, string named)
    {
        string content = ContentCopy.Make(_folder);
        string map = Path.Combine(content, "levels", "Lab1.tmj");
        string text = File.ReadAllText(map);
        // The edit changes the first occurrence and leaves later ones. If the text is not found,
        // at is -1 and the slice below throws, so a case cannot pass on an unbroken map.
        int at = text.IndexOf(find, StringComparison.Ordinal);
        File.WriteAllText(map, text[..at] + replace + text[(at + find.Length)..]);
        string data = Path.Combine(_folder, "data");
        string report = Path.Combine(_folder, "report.json");

        (int code, string error) = Run(["--headless", "--content", content, "--level", "ep1/lab/lab-1", "--frames", "600", "--data-dir", data, "--report", report]);

        Assert.True(code == GameLauncher.Ok, error);
        string log = File.ReadAllText(Path.Combine(data, GameLauncher.LogFileName));
        Assert.Contains("Level Lab1 cannot be played", log, StringComparison.Ordinal);
        Assert.Contains("Lab1.tmj", log, StringComparison.Ordinal);
        Assert.Contains(named, log, StringComparison.Ordinal);
        Assert.Contains("Main menu", log, StringComparison.Ordinal);
        using JsonDocument json = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal("None", json.RootElement.GetProperty("finalState").GetString());
    }

    /// <summary>
    /// The first run stops at the death, so its last frame and final player position must equal the
    /// recorded ones. The second run has no --until and goes on for 120 frames more; Play passes
    /// --auto-continue, and the pug is put back without a script.
    /// </summary>
    [Fact]
    public void A_death_is_reported_where_the_pug_died_not_where_it_was_put_back()
    {
        // Lab 2's spikes stop a pug that runs alone.
        LevelConfiguration level = ShippedLevels.WithSolutions().First(l => l.Level.UniqueId == "lab-2").Level;
        string path = ShippedLevels.PathOf(level);

        using JsonDocument stopped = Play("stopped", ["--level", path, "--until", "GameFailed", "--frames", "7200"]);
        JsonElement death = Assert.Single(stopped.RootElement.GetProperty("deathsAt").EnumerateArray());
        int frame = death.GetProperty("frame").GetInt32();
        Assert.Equal(stopped.RootElement.GetProperty("frames").GetInt32(), frame);
        Assert.Equal(stopped.RootElement.GetProperty("deathCauses")[0].GetString(), death.GetProperty("cause").GetString());
        Assert.Equal(stopped.RootElement.GetProperty("playerX").GetDouble(), death.GetProperty("x").GetDouble());

        // Two seconds on the pug has been put back; the death stays where it happened.
        using JsonDocument later = Play("later", ["--level", path, "--frames", (frame + 120).ToString(CultureInfo.InvariantCulture)]);
        // Comparing raw JSON text demands the same frame, cause and x from both runs, and Single
        // also rules out a second death in the extra two seconds.
        Assert.Equal(death.GetRawText(), Assert.Single(later.RootElement.GetProperty("deathsAt").EnumerateArray()).GetRawText());
        // Being more than 1 to the left of the death shows that the pug really was moved, so the
        // unchanged death entry cannot just be its current position.
        Assert.True(later.RootElement.GetProperty("playerX").GetDouble() < death.GetProperty("x").GetDouble() - 1, later.RootElement.GetRawText());
    }

    [Fact]
    public void Each_checkpoint_the_run_takes_is_reported_with_its_x_in_the_order_taken()
    {
        // A flat level of its own in Lab2's place: ground everywhere at y 2, START at 4, END at 95.
        string content = ContentCopy.Make(_folder);
        // Rows 20 to 23 of the 24 are ground: index 200 * 20 = 4000 is the first solid cell. Four
        // rows of 32 pixels are 128 pixels, which at 64 pixels to a unit gives the surface at y 2.
        string ground = string.Join(", ", Enumerable.Range(0, 200 * 24).Select(i => i >= 200 * 20 ? "13" : "0"));
        // START at 4 becomes pixel 256, and y 640 is the top edge of row 20 (20 * 32), the
        // ground's surface. The checkpoint at 35 stands before the one at 20 in the file, so a
        // report in file order would fail the check below.
        string props = string.Join(", ", new[] { (1, 4, "START"), (2, 95, "END"), (3, 35, "CHECKPOINT"), (4, 20, "CHECKPOINT") }.Select(p =>
            $$"""{ "id": {{p.Item1}}, "type": "LevelProp", "x": {{p.Item2 * 64}}, "y": 640, "point": true, "properties": [ { "name": "objectType", "type": "string", "value": "{{p.Item3}}" } ] }"""));
        // Two dollar signs make double braces the placeholders and leave single braces as plain
        // JSON. Writing over Lab2.tmj lets the existing path ep1/lab/lab-2 load this map.
        File.WriteAllText(Path.Combine(content, "levels", "Lab2.tmj"), $$"""
            { "type": "map", "orientation": "orthogonal", "width": 200, "height": 24, "tilewidth": 32, "tileheight": 32, "infinite": false,
              "properties": [ { "name": "killY", "type": "int", "value": -5 }, { "name": "world", "type": "string", "value": "lab" } ],
              "tilesets": [ { "firstgid": 1, "source": "tiles/level_tiles.tsx" } ],
              "layers": [ { "type": "tilelayer", "id": 1, "name": "Floor", "width": 200, "height": 24, "data": [ {{ground}} ] },
                          { "type": "objectgroup", "id": 2, "name": "Markers", "objects": [ {{props}} ] } ] }
            """);

        using JsonDocument run = Play("checkpoints", ["--content", content, "--level", "ep1/lab/lab-2", "--until", "GameCompleted", "--frames", "7200"]);

        JsonElement[] taken = [.. run.RootElement.GetProperty("checkpoints").EnumerateArray()];
        Assert.Equal([20.0, 35.0], taken.Select(c => c.GetProperty("x").GetDouble()));
        Assert.True(taken[0].GetProperty("frame").GetInt32() < taken[1].GetProperty("frame").GetInt32());
        Assert.True(taken[1].GetProperty("frame").GetInt32() < run.RootElement.GetProperty("frames").GetInt32());
    }

    [Fact]
    public void Each_power_up_the_pug_takes_is_reported_by_kind_in_the_order_taken()
    {
        // A flat level of its own in Lab2's place: ground everywhere at y 2, START at 4, END at 95, pickups on the pug's path.
        string content = ContentCopy.Make(_folder);
        string ground = string.Join(", ", Enumerable.Range(0, 200 * 24).Select(i => i >= 200 * 20 ? "13" : "0"));
        string props = string.Join(", ", new[] { (1, 4, "START"), (2, 95, "END") }.Select(p =>
            $$"""{ "id": {{p.Item1}}, "type": "LevelProp", "x": {{p.Item2 * 64}}, "y": 640, "point": true, "properties": [ { "name": "objectType", "type": "string", "value": "{{p.Item3}}" } ] }"""));
        // y 608 is one 32-pixel tile above the surface at 640, within reach of a pug that runs
        // with no input script. Shield is listed first but lies farther along, so the expected
        // order comes from the play and not from the map.
        string pickups = string.Join(", ", new[] { (3, 40, "Shield"), (4, 20, "SpeedBoost") }.Select(p =>
            $$"""{ "id": {{p.Item1}}, "type": "PowerUp", "x": {{p.Item2 * 64}}, "y": 608, "point": true, "properties": [ { "name": "type", "type": "string", "value": "{{p.Item3}}" } ] }"""));
        File.WriteAllText(Path.Combine(content, "levels", "Lab2.tmj"), $$"""
            { "type": "map", "orientation": "orthogonal", "width": 200, "height": 24, "tilewidth": 32, "tileheight": 32, "infinite": false,
              "properties": [ { "name": "killY", "type": "int", "value": -5 }, { "name": "world", "type": "string", "value": "lab" } ],
              "tilesets": [ { "firstgid": 1, "source": "tiles/level_tiles.tsx" } ],
              "layers": [ { "type": "tilelayer", "id": 1, "name": "Floor", "width": 200, "height": 24, "data": [ {{ground}} ] },
                          { "type": "objectgroup", "id": 2, "name": "Markers", "objects": [ {{props}}, {{pickups}} ] } ] }
            """);

        using JsonDocument run = Play("powerups", ["--content", content, "--level", "ep1/lab/lab-2", "--until", "GameCompleted", "--frames", "7200"]);

        JsonElement[] taken = [.. run.RootElement.GetProperty("powerUps").EnumerateArray()];
        Assert.Equal(["SpeedBoost", "Shield"], taken.Select(p => p.GetProperty("kind").GetString()));
        Assert.True(taken[0].GetProperty("frame").GetInt32() < taken[1].GetProperty("frame").GetInt32());
    }

    /// <summary>
    /// The first run measures how many frames the level takes. The second repeats it with the same
    /// solution plus a tap on continue, without --until, and with 600 frames more so that the next
    /// level has time to start.
    /// </summary>
    [Fact]
    public void The_report_names_the_level_the_game_moved_on_to()
    {
        (LevelConfiguration first, string solution) = ShippedLevels.WithSolutions().First(l => l.Level.NextLevel is not null && !l.Level.IsTutorial);
        string path = ShippedLevels.PathOf(first);
        using JsonDocument won = Play("won", ["--level", path, "--until", "GameCompleted", "--frames", "7200", "--input", solution]);
        int completed = won.RootElement.GetProperty("frames").GetInt32();

        JsonArray steps = JsonNode.Parse(File.ReadAllText(solution))!.AsArray();
        steps.Add(new JsonObject { ["view"] = "GameCompletedView", ["tap"] = "continue" });
        string script = Path.Combine(_folder, "continue.json");
        File.WriteAllText(script, steps.ToJsonString());
        using JsonDocument moved = Play("moved", ["--level", path, "--frames", (completed + 600).ToString(CultureInfo.InvariantCulture), "--input", script]);

        Assert.Equal(ShippedLevels.PathOf(first.NextLevel!), moved.RootElement.GetProperty("level").GetString());
        List<string?> states = [.. moved.RootElement.GetProperty("states").EnumerateArray().Select(s => s.GetProperty("state").GetString())];
        // Take(7) stops at the next level's first Playing; what follows, such as an opening scene
        // there, does not matter.
        Assert.Equal(["None", "Playing", "CutsScene", "Playing", "GameCompleted", "None", "Playing"], states.Take(7));
        // The profile part belongs to the level moved on to, which has been entered but not
        // finished; the level just won would not read Played.
        Assert.Equal("Played", moved.RootElement.GetProperty("profile").GetProperty("levelState").GetString());
    }

    [Fact]
    public void A_damaged_key_value_store_is_named_in_the_log_file()
    {
        string data = Path.Combine(_folder, "damaged");
        Directory.CreateDirectory(data);
        // The unreadable store must be there before the launcher starts. The run still ends with
        // Ok after its five frames; the damage shows in the log and in exactly one .bad file
        // beside the store.
        File.WriteAllText(Path.Combine(data, "prefs.json"), "{ not a store");

        (int code, string error) = Run(["--headless", "--level", ShippedLevels.PathOf(ShippedLevels.WithSolutions().First().Level), "--frames", "5", "--data-dir", data]);

        Assert.True(code == GameLauncher.Ok, error);
        string log = File.ReadAllText(Path.Combine(data, "Pugshift.log"));
        Assert.Contains("prefs.json' is damaged", log, StringComparison.Ordinal);
        Assert.Single(Directory.GetFiles(data, "prefs.json.*.bad"));
    }

    /// <summary>
    /// The count step taps Escape once the run has taken a checkpoint, and --until Paused ends the
    /// run there, so the list holds a single checkpoint.
    /// </summary>
    [Fact]
    public void A_script_waits_for_the_runs_first_checkpoint()
    {
        string script = Path.Combine(_folder, "pause-at-checkpoint.json");
        File.WriteAllText(script, """[ { "count": "checkpoints", "tap": "Escape" } ]""");
        LevelConfiguration level = ShippedLevels.WithSolutions().First(l => l.Level.UniqueId == "lab-1").Level;
        using JsonDocument run = Play("checkpoint", ["--level", ShippedLevels.PathOf(level), "--until", "Paused", "--frames", "3600", "--input", script]);

        int taken = Assert.Single(run.RootElement.GetProperty("checkpoints").EnumerateArray()).GetProperty("frame").GetInt32();
        int paused = run.RootElement.GetProperty("views").EnumerateArray().First(v => v.GetProperty("view").GetString() == "PauseGameView").GetProperty("frame").GetInt32();
        // The lower bound of 0 rejects a pause before the checkpoint; up to two frames are allowed
        // for the tap to open the view.
        Assert.InRange(paused - taken, 0, 2);
    }

    [Fact]
    public void The_report_lists_each_level_event_fired_and_a_script_can_wait_for_one()
    {
        string script = Path.Combine(_folder, "pause-at-trigger.json");
        File.WriteAllText(script, """[ { "count": "triggers", "tap": "Escape" } ]""");
        LevelConfiguration level = ShippedLevels.WithSolutions().First(l => l.Level.UniqueId == "lab-3").Level;
        using JsonDocument run = Play("trigger", ["--level", ShippedLevels.PathOf(level), "--frames", "600", "--input", script]);

        JsonElement fired = Assert.Single(run.RootElement.GetProperty("triggers").EnumerateArray());
        Assert.Equal(("DIALOGUE_SEQUENCE", "ProfessorsLabratory_DoubleDimensionDogs", 13), (fired.GetProperty("type").GetString(), fired.GetProperty("param").GetString(), fired.GetProperty("x").GetInt32()));

        // The trigger's story scene holds the run; the back key tapped at it skips the scene rather than pausing.
        (string State, int Frame)[] states = [.. run.RootElement.GetProperty("states").EnumerateArray().Select(s => (s.GetProperty("state").GetString()!, s.GetProperty("frame").GetInt32()))];
        // FindIndex gives -1 when there is no such state, so the check below must come before
        // states[cutscene] is read.
        int cutscene = Array.FindIndex(states, s => s.State == "CutsScene");
        Assert.True(cutscene >= 0, "the trigger started no cutscene");
        Assert.InRange(states[cutscene].Frame - fired.GetProperty("frame").GetInt32(), 0, 2);
        Assert.Equal("Playing", states[cutscene + 1].State);
        // At most 70 frames shows that the tap ended the scene early; at least 1 shows that the
        // scene did hold the run.
        Assert.InRange(states[cutscene + 1].Frame - states[cutscene].Frame, 1, 70);
        Assert.DoesNotContain(run.RootElement.GetProperty("views").EnumerateArray(), v => v.GetProperty("view").GetString() == "PauseGameView");
        JsonElement dialogue = Assert.Single(run.RootElement.GetProperty("dialogues").EnumerateArray());
        Assert.Equal(("ProfessorsLabratory_DoubleDimensionDogs", states[cutscene].Frame), (dialogue.GetProperty("path").GetString(), dialogue.GetProperty("frame").GetInt32()));
    }

    /// <summary>
    /// The run is to end at Playing, yet the first Playing does not end it: the opening scene takes
    /// over in the same frame, so the stop comes at the second Playing, once the scene is over.
    /// </summary>
    [Fact]
    public void The_report_lists_the_levels_opening_scene_started_as_the_run_first_plays()
    {
        using JsonDocument run = Play("opening", ["--level", "ep1/lab/lab-1", "--until", "Playing", "--frames", "3600"]);

        (string State, int Frame)[] states = [.. run.RootElement.GetProperty("states").EnumerateArray().Select(s => (s.GetProperty("state").GetString()!, s.GetProperty("frame").GetInt32()))];
        Assert.Equal(["None", "Playing", "CutsScene", "Playing"], states.Select(s => s.State));
        Assert.Equal(states[1].Frame, states[2].Frame);
        JsonElement dialogue = Assert.Single(run.RootElement.GetProperty("dialogues").EnumerateArray());
        Assert.Equal(("ProfessorsLabratory_HumbleHops", states[2].Frame), (dialogue.GetProperty("path").GetString(), dialogue.GetProperty("frame").GetInt32()));
    }

    [Fact]
    public void An_opening_scene_the_story_does_not_have_is_warned_about_and_the_level_plays_without_one()
    {
        string content = ContentCopy.Make(_folder);
        string map = Path.Combine(content, "levels", "Lab1.tmj");
        JsonObject level = JsonNode.Parse(File.ReadAllText(map))!.AsObject();
        // Single throws if the map has no openingScene property, or more than one, so the test
        // cannot pass on an unchanged map.
        level["properties"]!.AsArray().Single(p => (string?)p!["name"] == "openingScene")!["value"] = "ProfessorsLabratory_Nowhere";
        File.WriteAllText(map, level.ToJsonString());

        using JsonDocument run = Play("unknown-opening", ["--content", content, "--level", "ep1/lab/lab-1", "--frames", "600"]);

        Assert.Equal(["None", "Playing"], run.RootElement.GetProperty("states").EnumerateArray().Select(s => s.GetProperty("state").GetString()));
        Assert.Empty(run.RootElement.GetProperty("dialogues").EnumerateArray());
        Assert.True(run.RootElement.GetProperty("distance").GetDouble() > 10, "the pug did not run");
        // Single also demands that exactly one log line names the scene. The log lies in the data
        // folder, which Play names after its first argument.
        string warning = File.ReadLines(Path.Combine(_folder, "unknown-opening", "Pugshift.log")).Single(l => l.Contains("ProfessorsLabratory_Nowhere", StringComparison.Ordinal));
        Assert.Contains("Lab1", warning, StringComparison.Ordinal);
        Assert.Contains("pugshift", warning, StringComparison.Ordinal);
    }

    /// <summary>
    /// No tap is scripted, so under --auto-continue the scene must end by itself within the 3000
    /// frames; the Playing entry after CutsScene shows that it did.
    /// </summary>
    [Fact]
    public void A_story_path_given_on_the_command_line_opens_the_level_instead_of_its_own_opening_and_hands_the_run_back()
    {
        const string Scene = "ProfessorsLabratory_SkerIntro";
        using JsonDocument run = Play("story", ["--level", "ep1/lab/lab-1", "--story", Scene, "--frames", "3000"]);

        // Lab1 opens with another scene of its own; only the one asked for plays.
        JsonElement dialogue = Assert.Single(run.RootElement.GetProperty("dialogues").EnumerateArray());
        Assert.Equal(Scene, dialogue.GetProperty("path").GetString());
        (string State, int Frame)[] states = [.. run.RootElement.GetProperty("states").EnumerateArray().Select(s => (s.GetProperty("state").GetString()!, s.GetProperty("frame").GetInt32()))];
        // Matching the frame as well as the state ties the cutscene to this dialogue and not to
        // another scene in the run.
        int cutscene = Array.FindIndex(states, s => s == ("CutsScene", dialogue.GetProperty("frame").GetInt32()));
        Assert.True(cutscene > 0, "the scene held no cutscene");
        Assert.Equal("Playing", states[cutscene + 1].State);
    }

    /// <summary>A headless run with its own data folder; the report it wrote.</summary>
    private JsonDocument Play(string name, string[] args)
    {
        // The name picks both the report file and the data folder, so two runs in one test need
        // different names, or the second would find the first one's profile. The args come last
        // and must bring the level and the frame limit. The caller owns the returned document and
        // disposes it.
        string report = Path.Combine(_folder, name + ".json");
        (int code, string error) = Run(["--headless", "--auto-continue", "--data-dir", Path.Combine(_folder, name), "--report", report, .. args]);
        Assert.True(code == GameLauncher.Ok, error);
        return JsonDocument.Parse(File.ReadAllText(report));
    }

    /// <summary>
    /// Both writers are in memory; the normal output is dropped and the error text returned, so
    /// that callers can show it when the code is not Ok.
    /// </summary>
    private static (int Code, string Error) Run(string[] args)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        int code = GameLauncher.Run(args, output, error);
        return (code, error.ToString());
    }
}
