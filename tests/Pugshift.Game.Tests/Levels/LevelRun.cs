using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Storage;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Scenes;
using Pugshift.Game.Services;
using Pugshift.Game.Story.Dialogue;
using Pugshift.Game.Tests.Utilities;

namespace Pugshift.Game.Tests.Levels;

/// <summary>A headless game with the run-wide services, the shipped catalogue and levels, its saves in a temp folder.</summary>
internal sealed class LevelRun : IDisposable
{
    private readonly TempDataDirectory _data = new();

    /// <param name="cutscenes">Whether level-triggered story scenes play; off, as in a play test, for tests about the rest of the run.</param>
    public LevelRun(bool cutscenes = false)
    {
        Runner = new HeadlessRunner();
        if (!cutscenes)
        {
            KeyValueStore.SetInt(DialogueTriggerHandlerSystem.PlaytestKey, 1);
        }

        ServicesInstaller.BeforeFirstScene();
        Catalogue = EpisodesDatabase.Load() ?? throw new InvalidOperationException("The shipped catalogue does not load.");
        GameScenes.RegisterAll(Catalogue);
    }

    public HeadlessRunner Runner { get; }

    public EpisodesDatabase Catalogue { get; }

    public GameManager Game => EngineRuntime.Current.Find<GameManager>() ?? throw new InvalidOperationException("No game manager: the gameplay scene is not loaded.");

    public GameObject Player => Game.Player ?? throw new InvalidOperationException("The player has not spawned.");

    public LevelConfiguration Level(string levelId) => GameScenes.Levels(Catalogue).First(l => l.UniqueId == levelId);

    /// <summary>Starts the level and runs until the pug is out of the portal and running.</summary>
    public void StartPlaying(string levelId)
    {
        GameScenes.Play(Level(levelId));
        Assert.True(Runner.RunUntil(() => EngineRuntime.Current.Find<GameManager>()?.State == GameManager.GameState.Playing, (int)(20 / Runner.Backend.FrameSeconds)), "the level never reached Playing");
    }

    public bool RunUntil(GameManager.GameState state, int maxFrames = 3600) => Runner.RunUntil(() => EngineRuntime.Current.Find<GameManager>()?.State == state, maxFrames);

    public void Dispose()
    {
        // A profile write may still run on its worker; let it land before the folder goes.
        Runner.Runtime.Find<ProfileSaveSystem>()?.SaveBeforeExit();
        Runner.Dispose();
        _data.Dispose();
    }
}
