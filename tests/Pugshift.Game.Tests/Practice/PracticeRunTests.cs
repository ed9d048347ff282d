/*
 * Runs a real level headless with practice on or off and drives it through input channels, raw
 * keys and direct kills. One test compares the profile's JSON before and after a run, another
 * follows the pug back to its flags, and the last turns practice on from the pause menu. Practice
 * is either requested before the level starts or switched on by the button. After a death a
 * practice run goes on by itself, while a normal one waits for RetryLevel, and the helpers and
 * branches here depend on that difference.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Input;
using Pugshift.Engine.Storage;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Frontend.InGame;
using Pugshift.Game.Player.Movement;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Services.Utilities;
using Pugshift.Game.Tests.Achievements;
using Pugshift.Game.World.Hazards;

namespace Pugshift.Game.Tests.Practice;

/// <summary>Practice in the real game, headless: its flags bring the pug back, and the run leaves no trace in the profile.</summary>
public sealed class PracticeRunTests
{
    /// <summary>The same run (a jump, a switch, a death, the level's end) with and without practice: only the normal one is recorded.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_practice_run_to_the_end_leaves_the_profile_as_it_was(bool practice)
    {
        using var stage = new AchievementStage();
        if (practice)
        {
            // The request must be made before StartPlaying, because the level load takes it up and
            // uses it.
            PracticeSession.RequestForNextLevel();
        }

        // The intro seen is the one mark any visit leaves: this player has seen it already.
        stage.Profile.GetPlayerProfileData().GetLevelData(stage.Run.Level("lab-1").GetReference()).PlayedIntro = true;
        // Taken after PlayedIntro is set and before the level starts, so a difference later can
        // only come from the run itself.
        string before = JsonUtility.ToJson(stage.Profile.GetPlayerProfileData());
        stage.Run.StartPlaying("lab-1");
        Assert.Equal(practice, stage.Run.Game.Practice.Active);
        Press(stage, InputChannels.Jump);
        stage.Run.Runner.RunSeconds(1.5);
        Press(stage, InputChannels.Switch);
        stage.Run.Runner.RunSeconds(0.5);
        // The second press brings the pug back to the dimension it started in, half a second after
        // the first took it out.
        Press(stage, InputChannels.Switch);
        stage.Run.Runner.RunSeconds(0.5);
        stage.Run.Player.GetComponent<PlayerAliveState>()!.KillPlayer();
        Assert.True(stage.Run.RunUntil(GameManager.GameState.GameFailed, 60));
        if (!practice)
        {
            stage.Run.Runner.RunSeconds(1.5);
            // The task is dropped because the RunUntil below steps the game through both the retry
            // and the rest of the level.
            _ = stage.Run.Game.RetryLevel(fromStart: false);
        }

        Assert.True(stage.Run.RunUntil(GameManager.GameState.GameCompleted, 7200), $"the run ended in {stage.Run.Game.State}");
        // Two more frames give anything written just after completion the chance to show up in the
        // comparison.
        stage.Run.Runner.RunFrames(2);
        string after = JsonUtility.ToJson(stage.Profile.GetPlayerProfileData());

        if (practice)
        {
            Assert.Equal(before, after);
            Assert.Empty(stage.Progressed);
            Assert.False(KeyValueStore.HasKey(PracticeSession.RequestKey), "the level screen's request holds for one load");
        }
        else
        {
            PlayerProfile profile = stage.Profile;
            // Deaths must be exactly 1, for the single kill above; the JSON is passed as the
            // message so a failure shows the whole profile.
            Assert.True(profile.TotalJumps > 0 && profile.TotalSwitches > 0 && profile.TotalDeaths == 1, after);
            Assert.NotEmpty(stage.Progressed);
        }
    }

    [Fact]
    public void A_death_goes_back_to_the_last_flag_in_its_dimension_and_a_restart_forgets_the_flags()
    {
        using var stage = new AchievementStage();
        PracticeSession.RequestForNextLevel();
        stage.Run.StartPlaying("lab-1");
        GameManager game = stage.Run.Game;
        PracticeFlags markers = GameObject.Find("PracticeFlags")!.GetComponent<PracticeFlags>()!;

        // A second of running before each flag sets the two well apart.
        stage.Run.Runner.RunSeconds(1);
        TapKey(stage, PracticeKeys.DropKey);
        Vector3 first = game.Practice.Last!.Value.Position;
        Assert.Equal(WorldDimension.A, game.Practice.Last!.Value.Dimension);

        Press(stage, InputChannels.Switch);
        stage.Run.Runner.RunSeconds(1);
        Assert.Equal(WorldDimension.B, DimensionState.Of(stage.Run.Runner.Runtime).Dimension);
        TapKey(stage, PracticeKeys.DropKey);
        Vector3 second = game.Practice.Last!.Value.Position;
        // The gap of more than one unit matters below: with a tolerance of 0.3, a return to one
        // flag can't pass for a return to the other.
        Assert.True(second.X > first.X + 1f);
        Assert.Equal(2, markers.Standing.Count);

        DieAndComeBack(stage);
        // The tolerance allows for the distance the pug runs in the frames between its return and
        // this check.
        Assert.Equal(second.X, stage.Run.Player.transform.position.X, 0.3f);
        Assert.Equal(WorldDimension.B, DimensionState.Of(stage.Run.Runner.Runtime).Dimension);

        // Removing takes away the newest flag, so the first becomes the last one again. The next
        // death must then lead back to its position and to dimension A, although the pug dies in
        // B.
        TapKey(stage, PracticeKeys.RemoveKey);
        Assert.Single(markers.Standing);
        DieAndComeBack(stage);
        Assert.Equal(first.X, stage.Run.Player.transform.position.X, 0.3f);
        Assert.Equal(WorldDimension.A, DimensionState.Of(stage.Run.Runner.Runtime).Dimension);

        // A restart from the start clears both the session's flags and their markers in the scene,
        // but leaves practice itself on.
        Task restart = game.RetryLevel(fromStart: true);
        Assert.True(stage.Run.Runner.RunUntil(() => restart.IsCompleted, 120));
        Assert.Empty(game.Practice.Flags);
        Assert.Empty(markers.Standing);
        Assert.True(game.Practice.Active, "practice lasts while the level does");
    }

    [Fact]
    public void The_pause_menus_practice_button_turns_a_running_level_into_practice()
    {
        using var stage = new AchievementStage();
        stage.Run.StartPlaying("lab-1");
        GameManager game = stage.Run.Game;
        Assert.True(game.Pause.TryPause());
        stage.Run.Runner.RunSeconds(0.5);
        // Inactive buttons are searched too, and Single throws unless the scene holds exactly one.
        PracticeButton button = EngineObject.FindObjectsOfType<PracticeButton>(includeInactive: true).Single();
        button.Button!.onClick.Invoke();
        // Nothing here resumes the game: the button's own handler has to lead out of the pause and
        // back to Playing.
        Assert.True(stage.Run.RunUntil(GameManager.GameState.Playing, 120));
        Assert.True(game.Practice.Active);
        Assert.False(button.transform.parent!.gameObject.activeSelf, "nothing more to choose once practising");

        TapKey(stage, PracticeKeys.DropKey);
        Assert.Single(game.Practice.Flags);
    }

    /// <summary>
    /// Works only while practice is active, as no retry is asked for: the game has to go from
    /// GameFailed to Playing by itself.
    /// </summary>
    private static void DieAndComeBack(AchievementStage stage)
    {
        stage.Run.Player.GetComponent<PlayerAliveState>()!.KillPlayer();
        Assert.True(stage.Run.RunUntil(GameManager.GameState.GameFailed, 60));
        Assert.True(stage.Run.RunUntil(GameManager.GameState.Playing, 300), "practice never went on after the death");
        stage.Run.Runner.RunFrames(2);
    }

    /// <summary>
    /// The channel counts as pressed while the handle is held. One frame down and one frame up let
    /// the game see both edges, so a following press is a new one.
    /// </summary>
    private static void Press(AchievementStage stage, string channel)
    {
        RefCounter.Handle press = stage.Run.Runner.Runtime.Get<InputChannels>().Get(channel).GetPressHandle();
        stage.Run.Runner.RunFrames(1);
        press.Dispose();
        stage.Run.Runner.RunFrames(1);
    }

    /// <summary>
    /// The key is set inside the input phase, where the game's own input would arrive, down for one
    /// frame and up for the next. Both handlers are taken off again, so a later tap of the same key
    /// isn't disturbed by this one.
    /// </summary>
    private static void TapKey(AchievementStage stage, KeyCode key)
    {
        stage.Run.Runner.Backend.InputPhase += Down;
        stage.Run.Runner.RunFrames(1);
        stage.Run.Runner.Backend.InputPhase -= Down;
        stage.Run.Runner.Backend.InputPhase += Up;
        stage.Run.Runner.RunFrames(1);
        stage.Run.Runner.Backend.InputPhase -= Up;

        void Down() => InputState.Current.SetKey(key, true);

        void Up() => InputState.Current.SetKey(key, false);
    }
}
