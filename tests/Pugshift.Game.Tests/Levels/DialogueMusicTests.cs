/*
 * Starts a playlist on the dialogue's own controller in a running level, then opens and finishes a
 * cutscene and expects that controller to be silent.
 */
using Pugshift.Engine.Audio;
using Pugshift.Engine.Core;
using Pugshift.Game.Services.Sound;
using Pugshift.Game.Story;

namespace Pugshift.Game.Tests.Levels;

public class DialogueMusicTests
{
    [Fact]
    public void TheDialogueMusicStopsWhenACutsceneFinishes()
    {
        using var run = new LevelRun();
        SoundManager sound = run.Runner.Runtime.Get<SoundManager>();
        sound.Initialize();
        run.StartPlaying("lab-1");
        DialogueRunner dialogue = EngineRuntime.Current.Get<DialogueRunner>();
        string controller = dialogue.DialoguePlaylistController;
        string playlist = AudioManager.Current!.playlists.Keys.First();
        sound.StartPlaylistControllerAndPlay(controller, playlist);
        run.Runner.RunFrames(1);
        // Proves the music was really playing first, or the last check would pass even if nothing
        // had ever started.
        Assert.True(AudioManager.Current.controllers[controller].isPlaying);

        dialogue.StartCutscene();
        dialogue.FinishCutscene();
        run.Runner.RunFrames(1);

        Assert.False(AudioManager.Current.controllers[controller].isPlaying);
    }
}
