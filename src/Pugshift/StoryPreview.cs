using Pugshift.Engine.Core;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Story;

namespace Pugshift;

/// <summary>
/// --story: plays one story scene over the level as soon as its run is playing (after any scene
/// the level opens with), so a writer sees a scene, and the screens script pictures one,
/// without playing to its trigger.
/// </summary>
internal sealed class StoryPreview(string path)
{
    private bool _started;

    public void AfterFrame()
    {
        EngineRuntime world = EngineRuntime.Current;
        if (_started || world.Find<GameManager>() is not { State: GameManager.GameState.Playing } || world.Find<DialogueRunner>() is not { IsRunning: false } runner)
        {
            return;
        }

        _started = true;
        Log.Info($"Playing the story scene '{path}' over the level.");
        runner.StartDialogue(path);
    }
}
