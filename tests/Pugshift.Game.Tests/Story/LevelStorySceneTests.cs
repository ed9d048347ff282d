/*
 * Plays shipped levels frame by frame to check how a story scene takes over the run and gives it
 * back. StartLevel loads a level, records the game's state changes and returns once the dialogue
 * is running, so each scene test begins with the scene already up. One test then lets the scene
 * play out and restarts the level, another skips it with the back input, and the last starts a
 * level without cutscenes. Scenes supplies both scene tests, so a new row is checked for playing
 * through as well as for skipping.
 */
using Pugshift.Engine.Audio;
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Scenes;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Services.Sound;
using Pugshift.Game.Services.Utilities;
using Pugshift.Game.Story;
using Pugshift.Game.Story.Dialogue;
using Pugshift.Game.Tests.Levels;
using static Pugshift.Game.Core.Runtime.GameManager;

namespace Pugshift.Game.Tests.Story;

/// <summary>The story scenes of the shipped levels, as the run meets them: at the level's start and at a trigger.</summary>
public class LevelStorySceneTests
{
    public static TheoryData<string, string, string, float> Scenes => new()
    {
        // level, the scene it plays, the dialogue music's clip, the x the pug stands at meanwhile
        // (the level's start for an opening, the trigger's point for the rest)
        { "lab-1", "ProfessorsLabratory_HumbleHops", DialogueInstancer.PositiveClip, 4f },
        { "lab-6", "ProfessorsLabratory_SkerIntro", DialogueInstancer.NegativeClip, 4f },
        { "lab-3", "ProfessorsLabratory_DoubleDimensionDogs", DialogueInstancer.PositiveClip, 13f },
        { "prehistoric-1", "PrehistoricPugs_AllVineLong", DialogueInstancer.PositiveClip, 4f },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_scene_holds_the_run_and_the_pug_to_its_end_over_the_dialogue_music_then_never_plays_again_after_a_restart(string level, string scene, string clip, float at)
    {
        using var run = new LevelRun(cutscenes: true);
        run.Runner.Runtime.Get<SoundManager>().Initialize();
        // Lets the lines advance without input; the loop below never presses continue.
        run.Runner.Runtime.Services.GetOrAdd(static () => new DialogueOptions()).AutoContinue = true;
        var states = new List<GameState>();
        DialogueRunner dialogue = StartLevel(run, level, states);

        Assert.Equal(scene, dialogue.CurrentPath);
        // The whole list is compared, so the run must have reached Playing first and entered the
        // cutscene exactly once.
        Assert.Equal([GameState.Playing, GameState.CutsScene], states);
        PlaylistController music = AudioManager.Current!.controllers[dialogue.DialoguePlaylistController];
        Assert.Equal(clip, music.currentClip?.Name);

        run.Runner.RunFrames(1);
        // Taken one frame into the scene and used as the mark for the rest of the test: the pug
        // must stay within 0.05 of it until the scene ends.
        float standing = run.Player.transform.position.X;
        Assert.InRange(standing, at, at + 0.5f);
        // The frame limit stops a scene that hangs from looping forever; the assertion after the
        // loop then reports it.
        for (int frame = 0; dialogue.IsRunning && frame < 3600; frame++)
        {
            Assert.Equal(GameState.CutsScene, run.Game.State);
            Assert.Equal(standing, run.Player.transform.position.X, 0.05f);
            run.Runner.RunFrames(1);
        }

        Assert.False(dialogue.IsRunning, "the scene never ended");
        Assert.Equal([GameState.Playing, GameState.CutsScene, GameState.Playing], states);
        run.Runner.RunFrames(60);
        Assert.True(run.Player.transform.position.X > standing + 1f, "the pug did not run on after the scene");

        // The pause menu's restart, then on past where the scene started: it stays played.
        Assert.True(run.Game.Pause.TryPause());
        // The returned result is dropped because progress depends on frames being run; the next
        // line runs them until the game plays again.
        _ = run.Game.RetryLevel(fromStart: true);
        Assert.True(run.RunUntil(GameState.Playing, 120), "the restart did not play");
        // Ends on whichever comes first, a replayed scene or the pug getting 4 units past the
        // point where it stood. The next assertion tells the two apart.
        Assert.True(run.Runner.RunUntil(() => dialogue.IsRunning || run.Player.transform.position.X > standing + 4f, 600), "the pug did not run after the restart");
        Assert.False(dialogue.IsRunning, "the scene played again after a restart");
        // The first three entries are the playing, cutscene and playing of the first time through,
        // so only later states are searched.
        Assert.DoesNotContain(GameState.CutsScene, states.Skip(3));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Skip_ends_the_scene_within_the_closing_curtain_and_the_pug_runs_on(string level, string scene, string clip, float at)
    {
        using var run = new LevelRun(cutscenes: true);
        DialogueRunner dialogue = StartLevel(run, level, []);
        Assert.Equal(scene, dialogue.CurrentPath);
        Assert.InRange(run.Player.transform.position.X, at, at + 0.5f);
        run.Runner.RunFrames(5);

        // The press lasts from taking the handle until it is disposed, and the frame between them
        // lets the game see it.
        RefCounter.Handle press = run.Runner.Runtime.Get<InputChannels>().Get(InputChannels.Back).GetPressHandle();
        run.Runner.RunFrames(1);
        press.Dispose();
        // Dividing one second by the frame length gives the frames in a second, so the scene has
        // that long to close.
        Assert.True(run.Runner.RunUntil(() => !dialogue.IsRunning, (int)(1f / run.Runner.Backend.FrameSeconds)), $"skip did not end {scene} ({clip}) within the closing curtain");
        Assert.Equal(GameState.Playing, run.Game.State);
        float x = run.Player.transform.position.X;
        run.Runner.RunFrames(60);
        Assert.True(run.Player.transform.position.X > x + 1f, "the pug did not run on after the skip");
    }

    /// <summary>
    /// Uses lab-1 because its opening scene does play when cutscenes are on, as the first row of
    /// Scenes shows.
    /// </summary>
    [Fact]
    public void A_play_test_opens_the_level_without_its_scene()
    {
        using var run = new LevelRun();
        run.StartPlaying("lab-1");
        run.Runner.RunFrames(30);

        Assert.False(EngineRuntime.Current.Get<DialogueRunner>().IsRunning);
        Assert.Equal(GameState.Playing, run.Game.State);
    }

    /// <summary>Plays the level until its first story scene is up, its run's state changes recorded from the start.</summary>
    private static DialogueRunner StartLevel(LevelRun run, string level, List<GameState> states)
    {
        GameScenes.Play(run.Level(level));
        // The game manager appears only once the scene has loaded, and the handler has to be
        // attached before the run reaches Playing, or the recorded states would lack their first
        // entry.
        Assert.True(run.Runner.RunUntil(() => EngineRuntime.Current.Find<GameManager>() is not null, 60));
        run.Game.GameStateChanged += states.Add;
        DialogueRunner dialogue = EngineRuntime.Current.Get<DialogueRunner>();
        // Allows 30 seconds of game time, as a scene set off by a trigger starts only when the pug
        // has run there.
        Assert.True(run.Runner.RunUntil(() => dialogue.IsRunning, (int)(30 / run.Runner.Backend.FrameSeconds)), $"{level} played no story scene");
        return dialogue;
    }
}
