using System.Diagnostics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Input;
using Pugshift.Engine.Storage;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Scenes;
using Pugshift.Game.Services;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Services.SceneLoading;
using Pugshift.Game.Services.Sound;
using Pugshift.Game.Services.Utilities;
using Pugshift.Services.Local;

namespace Pugshift.Soak;

/// <summary>
/// The whole game headless in this process, started as the executable starts it (remote
/// configuration, the run-wide services, the profile in the data folder, the scenes from the
/// splash on), with each frame's work timed and keys pressed as a keyboard would.
/// </summary>
internal sealed class SoakGame : IDisposable
{
    private readonly HeadlessBackend _backend;
    private readonly EngineHost _host;
    private readonly FrameTimes _times;
    private ScriptedInput? _script;

    public SoakGame(string dataDir, FrameTimes times)
    {
        _times = times;
        DataDirectory.Override(dataDir);
        KeyValueStore.Reload();
        _backend = new HeadlessBackend();
        _host = new EngineHost(_backend);
        Catalogue = EpisodesDatabase.Load() ?? throw new InvalidDataException($"The catalogue '{EpisodesDatabase.ResourcePath}' cannot be read.");
        Bindings = InputBindings.CreateDefaults();

        RemoteConfigProvider.Initialize(new LocalRemoteConfigService());
        ServicesInstaller.BeforeFirstScene();
        ProfileInstaller.BeforeFirstScene();
        GameScenes.RegisterAll(Catalogue);
        SceneManager.sceneLoaded += AfterFirstScene;
        BindingsInputBridge.Create(Bindings);
        SceneManager.LoadScene(SplashScene.Name);
    }

    public EpisodesDatabase Catalogue { get; }

    public InputBindings Bindings { get; }

    public double FrameSeconds => _backend.FrameSeconds;

    public GameManager? Game => EngineRuntime.Current.Find<GameManager>();

    public void RunFrame()
    {
        long start = Stopwatch.GetTimestamp();
        _host.RunFrame();
        _times.Add(Stopwatch.GetTimestamp() - start);
    }

    /// <summary>A key down for one frame and up the next, as a tap.</summary>
    public void Tap(KeyCode key)
    {
        InputState.Current.SetKey(key, true);
        RunFrame();
        InputState.Current.SetKey(key, false);
        RunFrame();
    }

    /// <summary>Plays a level's solution from now on, in place of the one before.</summary>
    public void Attach(string solutionPath)
    {
        Detach();
        ScriptedInput script = ScriptedInput.Load(solutionPath, Bindings);
        script.PlayerX = () => Game?.Player is { } player && player ? player.transform.position.X : null;
        script.ViewUp = static name => UIView.GetViews(name).Exists(static v => v.IsUp);
        _backend.InputPhase += script.Apply;
        _host.FixedStepStarting += script.ApplyBeforeStep;
        _script = script;
    }

    public void Detach()
    {
        if (_script is null)
        {
            return;
        }

        _backend.InputPhase -= _script.Apply;
        _host.FixedStepStarting -= _script.ApplyBeforeStep;
        _script = null;
    }

    public void Dispose()
    {
        Detach();
        // A profile write may still run on its worker; let it land before the data folder goes.
        EngineRuntime.Current.Find<ProfileSaveSystem>()?.SaveBeforeExit();
        _host.Quit();
        _host.Dispose();
        DataDirectory.Reset();
    }

    /// <summary>What the executable does once the first scene is in: the save loop, the sound, the back key and the loading cover.</summary>
    private static void AfterFirstScene(Scene scene, LoadSceneMode mode)
    {
        SceneManager.sceneLoaded -= AfterFirstScene;
        ProfileInstaller.AfterFirstScene();
        EngineRuntime.Current.Get<SoundManager>().Initialize();
        MobileBackButton.AutoInitialize();
        LoadingScreen.Create();
    }
}
