/*
 * Drives the debug console through command strings against a running level, checking both the
 * answer text and the state behind it. The setup order is shared: build a LevelRun, install the
 * profile services, create the console, then start lab-1. Playing packages those steps, while the
 * start-file test spells them out so that it can write its command file and level data before the
 * console is created. Run returns the answer, and effects are read back from the profile, movement
 * data, time scale and player components of the same runtime.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Storage;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Frontend.Console;
using Pugshift.Game.Player.Legacy;
using Pugshift.Game.Player.Movement;
using Pugshift.Game.Services.LevelExport;
using Pugshift.Game.Tests.Levels;

namespace Pugshift.Game.Tests.Console;

public class DebugConsoleTests
{
    /// <summary>
    /// The second value is a fragment of the answer, matched with Contains, so "Usage:
    /// SetGameSpeed" holds whatever argument text follows it. The cases mix unknown commands,
    /// missing or surplus arguments, text that does not parse, and well-formed arguments naming
    /// something that does not exist. For SetGameSpeed, 0 and NaN are refused although both are
    /// valid float text.
    /// </summary>
    [Theory]
    [InlineData("Bogus 1", "Unknown command 'Bogus'")]
    [InlineData("PlayerSpeed fast", "Usage: PlayerSpeed <float>")]
    [InlineData("PlayerSpeed", "Usage: PlayerSpeed <float>")]
    [InlineData("PlayerGravity 1 2", "Usage: PlayerGravity <float>")]
    [InlineData("PlayerDirection 1", "Usage: PlayerDirection LEFT|RIGHT|NONE")]
    [InlineData("God 2", "Usage: God 0|1")]
    [InlineData("DisplayPugPosition on", "Usage: DisplayPugPosition 0|1")]
    [InlineData("SetGameSpeed 0", "Usage: SetGameSpeed")]
    [InlineData("SetGameSpeed NaN", "Usage: SetGameSpeed")]
    [InlineData("RestartLevel now", "Usage: RestartLevel")]
    [InlineData("RestartFromCheckpoint", "no debug checkpoint")]
    [InlineData("AddToCoinsBalance 1.5", "Usage: AddToCoinsBalance")]
    [InlineData("SpawnDebugObject nowhere 1 2", "There is no object template at 'nowhere'")]
    [InlineData("SpawnDebugObject templates/DiePortal 1", "Usage: SpawnDebugObject")]
    [InlineData("ImportMovementData ../../x", "is not a movement data name")]
    [InlineData("ImportMovementData missing", "Movement data file with name 'missing' does not exist!")]
    [InlineData("SetActivePlayerProfileData me NoSuchField 1", "The profile has no field 'NoSuchField'")]
    [InlineData("SetActivePlayerProfileData me TotalDeaths many", "'TotalDeaths' takes one whole number")]
    [InlineData("SetActivePlayerProfileData me MusicVolume 1", "'MusicVolume' cannot be set from the console")]
    [InlineData("SetActivePlayerProfileData me", "Usage: SetActivePlayerProfileData")]
    [InlineData("LoadLevel nothere", "Level data 'nothere.xml' could not be loaded")]
    [InlineData("LoadLevel a b", "Usage: LoadLevel <name>")]
    public void AWrongLineAnswersWhatIsWrongAndChangesNothing(string line, string answer)
    {
        using var run = Playing(out DebugConsole console);
        ProfileSaveSystem save = run.Runner.Runtime.Get<ProfileSaveSystem>();
        // Serialising the profile turns the comparison into one string check, so a change to any
        // serialised field shows up, not just the field a case names.
        string profile = JsonUtility.ToJson(save.ActiveProfile.GetPlayerProfileData());
        // The values are copied into a new dictionary because comparing the runtime's own
        // dictionary with itself would pass whatever the command had changed.
        var movement = new Dictionary<string, float>(MovementData.Of(run.Runner.Runtime).Values);

        Assert.Contains(answer, console.Run(line), StringComparison.Ordinal);

        Assert.Equal(profile, JsonUtility.ToJson(save.ActiveProfile.GetPlayerProfileData()));
        Assert.Equal(movement, MovementData.Of(run.Runner.Runtime).Values);
        // A time scale of 1 and a pug that is not immune are the starting state, so these two
        // lines catch a refused SetGameSpeed or God that took effect anyway.
        Assert.Equal(1f, Time.timeScale);
        Assert.False(run.Player.GetComponent<PlayerAliveState>()!.Immune);
    }

    [Fact]
    public void EachCommandDoesWhatItSays()
    {
        using var run = Playing(out DebugConsole console);
        EngineRuntime world = run.Runner.Runtime;
        GameObject pug = run.Player;
        ProfileSaveSystem save = world.Get<ProfileSaveSystem>();
        PlayerProfile profile = save.ActiveProfile;

        // Typed in lower case on purpose: command names match regardless of case, as the direction
        // argument "left" does further down.
        Assert.Equal("DEBUG COMMAND: God Mode ON", console.Run("god 1"));
        Assert.True(pug.GetComponent<PlayerAliveState>()!.Immune);

        Assert.StartsWith("DEBUG COMMAND: Pug position - X:", console.Run("GetPugPosition"));
        Assert.Equal("DEBUG COMMAND: Display pug position ON", console.Run("DisplayPugPosition 1"));
        // PositionShown is read only after a frame has run, since the display is refreshed by the
        // game loop and not by the command's answer.
        run.Runner.RunFrames(1);
        Assert.StartsWith("Pug position - X:", console.PositionShown);

        Assert.Equal("DEBUG COMMAND: Game Speed set to 2", console.Run("SetGameSpeed 2"));
        Assert.Equal(2f, Time.timeScale);
        // Puts the time scale back to normal so the frames run later in this test are not doubled
        // in game time.
        console.Run("SetGameSpeed 1");

        // Coins are checked relative to the starting balance, whereas TotalDeaths below is checked
        // as an absolute value: one command adds, the other overwrites.
        int coins = profile.GetCurrency(CurrencyType.Coin);
        console.Run("AddToCoinsBalance 25");
        Assert.Equal(coins + 25, profile.GetCurrency(CurrencyType.Coin));
        Assert.True(save.IsDirty);
        console.Run("SetActivePlayerProfileData me TotalDeaths 7");
        console.Run("SetActivePlayerProfileData me HatsOwned Crown Fez");
        Assert.Equal(7, profile.TotalDeaths);
        // The arguments after the field name become one entry each; sorting them keeps the check
        // independent of the order the collection yields.
        Assert.Equal(["Crown", "Fez"], profile.HatsOwned.Order());
        Assert.Contains("\"TotalDeaths\":7", console.Run("GetActivePlayerProfileData"));

        Assert.Equal("DEBUG COMMAND: DiePortal object spawned at X:3 - Y:4", console.Run("SpawnDebugObject templates/DiePortal 3 4"));

        console.Run("PlayerSpeed 9");
        console.Run("PlayerDirection left");
        Assert.Equal(9f, MovementData.Of(world).GetMoveData(MovementData.HorizontalSpeed));
        Assert.Equal(PlayerDirection.Left, LegacyInput.Of(world).Direction);
        Assert.StartsWith("DEBUG COMMAND: Move data with name 'fast' exported to ", console.Run("ExportMovementData fast"));
        // Moving the speed to 2 between export and import is what gives the next check its
        // meaning: 9 can only come back from the exported data.
        console.Run("PlayerSpeed 2");
        Assert.StartsWith("DEBUG COMMAND: Move data with name 'fast' imported", console.Run("ImportMovementData fast"));
        Assert.Equal(9f, MovementData.Of(world).GetMoveData(MovementData.HorizontalSpeed));
        // A count of exactly one also requires that no movement data files were there before the
        // export above.
        Assert.Equal("DEBUG COMMAND: There are 1 movement data file(s)", console.Run("ListMovementDataFiles"));
        console.Run("PlayerDirection RIGHT");

        Assert.Equal("DEBUG COMMAND: Legacy movement ON", console.Run("LegacyMovement 1"));
        // Frames are run before looking at the modern controller's enabled flag; switching legacy
        // movement off is checked straight after the command, with no frame between.
        run.Runner.RunFrames(3);
        Assert.False(pug.GetComponent<MovementController>()!.enabled);
        console.Run("LegacyMovement 0");
        Assert.True(pug.GetComponent<MovementController>()!.enabled);

        // History keeps the line as it was typed, lower case included, not a normalised command
        // name.
        Assert.Contains(console.History, h => h.Command == "god 1");
    }

    [Fact]
    public void RestartFromTheDebugCheckpointPutsThePugBackThere()
    {
        using var run = Playing(out DebugConsole console);
        // Two seconds of running before the mark and two after it separate three places: the level
        // start, the checkpoint and the pug's position at the restart. Without the gap of more
        // than 5 units asserted below, a restart that did nothing could pass.
        run.Runner.RunSeconds(2);
        Vector3 mark = run.Player.transform.position;
        Assert.StartsWith("DEBUG COMMAND: Checkpoint set at X:", console.Run("SetCheckpoint"));
        run.Runner.RunSeconds(2);
        Assert.True(run.Player.transform.position.X > mark.X + 5f);

        console.Run("RestartFromCheckpoint");
        run.Runner.RunFrames(2);

        // Precision 0 rounds both values to whole units, so 12.1 and 12.4 compare as equal. That
        // leaves room for the distance covered in the two frames after the restart.
        Assert.Equal(mark.X, run.Player.transform.position.X, 0);
        Assert.Equal(GameManager.GameState.Playing, run.Game.State);
    }

    [Fact]
    public void TheStartFileRunsItsLinesAsTheGameStartsAndLevelDataLoadsAndClears()
    {
        using var run = new LevelRun();
        ProfileInstaller.BeforeFirstScene();
        Directory.CreateDirectory(Path.GetDirectoryName(DebugConsole.StartCommandsFile)!);
        // The blank line and the padded line are deliberate: the history below holds two entries,
        // so blanks are skipped, surrounding spaces trimmed and the file's order kept.
        File.WriteAllLines(DebugConsole.StartCommandsFile, ["AddToCoinsBalance 5", "", "  PlayerSpeed 4  "]);
        // One entry is added and saved here, which is where the "1 object(s)" in the LoadLevel
        // answer comes from. The file is saved as saved.xml but loaded as "saved", because the
        // command appends the extension.
        SaveLoadLevelManager.AddLevelData(new LevelData());
        Assert.True(SaveLoadLevelManager.SaveLevelData("saved.xml"));
        DebugConsole console = DebugConsole.Create();
        run.StartPlaying("lab-1");

        // No command has been run by the test yet, so both entries come from the start file.
        Assert.Equal(["AddToCoinsBalance 5", "PlayerSpeed 4"], console.History.Select(h => h.Command));
        Assert.Contains("Attempting to execute game start command: 'PlayerSpeed 4'", console.Output);
        Assert.Equal(4f, MovementData.Of(run.Runner.Runtime).GetMoveData(MovementData.HorizontalSpeed));
        Assert.Equal(5, run.Runner.Runtime.Get<ProfileSaveSystem>().ActiveProfile.GetCurrency(CurrencyType.Coin));

        Assert.Equal("DEBUG COMMAND: Level data 'saved' loaded: 1 object(s)", console.Run("LoadLevel saved"));
        console.Run("ClearLevel");
        Assert.Empty(SaveLoadLevelManager.LevelContainer.LevelData);
    }

    /// <summary>
    /// Returns a run that is already playing lab-1, with a console created before play began. The
    /// caller owns the run and must dispose it.
    /// </summary>
    private static LevelRun Playing(out DebugConsole console)
    {
        var run = new LevelRun();
        ProfileInstaller.BeforeFirstScene();
        console = DebugConsole.Create();
        run.StartPlaying("lab-1");
        return run;
    }
}
