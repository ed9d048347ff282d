using Pugshift.Engine.Audio;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Services.Sound;
using Pugshift.Game.Story;

namespace Pugshift.Game.Tests.Levels;

public class DialogueMusicTests
{
    [Fact]
    public void TheDialogueMusicStopsWhenACutsceneFinishes()
    {
        using var run = new LevelRun();
        SoundManager.Initialize();
        run.StartPlaying("lab-1");
        string controller = LevelManager.Instance!.DialoguePlaylistController;
        string playlist = AudioManager.Current!.playlists.Keys.First();
        SoundManager.StartPlaylistControllerAndPlay(controller, playlist);
        run.Runner.RunFrames(1);
        Assert.True(AudioManager.Current.controllers[controller].isPlaying);

        DialogueRunner.RaiseCutsceneStarted();
        DialogueRunner.RaiseCutsceneFinished();
        run.Runner.RunFrames(1);

        Assert.False(AudioManager.Current.controllers[controller].isPlaying);
    }
}
