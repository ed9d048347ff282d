using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Input;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Player.Movement;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Services.Utilities;
using Pugshift.Game.Tests.Levels;
using Pugshift.Game.World.Dimension;

namespace Pugshift.Game.Tests.Dimension;

/// <summary>A shipped level played headless (in frames of 1/fps s) with the dimension switch at hand, and a profile to count in.</summary>
internal sealed class SwitchRun : IDisposable
{
    private readonly LevelRun _run = new();

    public SwitchRun(string levelId, string? solution = null, int fps = 60)
    {
        Save = new ProfileSaveSystem(Profile);
        Runner.Runtime.Services.Add(Save);
        _run.Runner.Backend.FrameSeconds = 1.0 / fps;
        if (solution is not null)
        {
            InputBindings bindings = InputBindings.CreateDefaults();
            BindingsInputBridge.Create(bindings);
            ScriptedInput script = ScriptedInput.Load(Path.Combine(ContentRoot.Path, "levels", solution), bindings);
            script.PlayerX = () => EngineRuntime.Current.Find<GameManager>()?.Player is { } p && p ? p.transform.position.X : null;
            Runner.Backend.InputPhase += script.Apply;
            Runner.Host.FixedStepStarting += script.ApplyBeforeStep;
        }

        _run.StartPlaying(levelId);
        Switch = GameObject.Find(DimensionSwitch.ObjectName)!.GetComponent<DimensionSwitch>()!;
    }

    public PlayerProfile Profile { get; } = new("PlayerData");

    public ProfileSaveSystem Save { get; }

    public Engine.Hosting.HeadlessRunner Runner => _run.Runner;

    public GameManager Game => _run.Game;

    public GameObject Player => _run.Player;

    public MovementController Movement => Player.GetComponent<MovementController>()!;

    public DimensionSwitch Switch { get; }

    public LevelConfiguration Level(string levelId) => _run.Level(levelId);

    public DimensionState State => DimensionState.Of(Runner.Runtime);

    public Camera Camera => Camera.main!;

    public bool RunUntil(GameManager.GameState state, int maxFrames = 3600) => _run.RunUntil(state, maxFrames);

    /// <summary>Runs until the spawn's hold on switching has ended.</summary>
    public void WaitForSwitchable() => Assert.True(Runner.RunUntil(() => !Switch.SpawnHeld, (int)(2 / Runner.Backend.FrameSeconds)), "switching stayed held after the spawn");

    /// <summary>The switch channel is pressed for one frame.</summary>
    public void PressSwitch()
    {
        RefCounter.Handle press = Runner.Runtime.Get<InputChannels>().Get(InputChannels.Switch).GetPressHandle();
        Runner.RunFrames(1);
        press.Dispose();
    }

    /// <summary>Presses the switch channel for one frame and runs on to the physics step that carries the switch out.</summary>
    public void SwitchNow()
    {
        PressSwitch();
        Assert.True(Switch.Switching || Runner.RunUntil(() => Switch.Switching, 10), "the press never switched");
    }

    public void Dispose() => _run.Dispose();
}
