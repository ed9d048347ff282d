using Pugshift.Engine.Core;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Player.Movement;
using Pugshift.Game.Player.PowerUps;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Services.Utilities;
using Pugshift.Game.Tests.Dimension;
using Pugshift.Game.Tests.Levels;
using Pugshift.Game.Tests.Utilities;
using Pugshift.Game.World.PowerUps;

namespace Pugshift.Game.Tests.PowerUps;

/// <summary>
/// Lab1's flat ground with the test's power-ups (and dangers, coins) laid from the map, played in
/// the real gameplay scene. It keeps the game time each power-up started and ended at.
/// </summary>
internal sealed class PowerUpLevel : IDisposable
{
    /// <summary>The running pug's middle over the ground, where a pickup meets it.</summary>
    public const float PugY = HazardLevel.GroundTop + 0.5f;

    private readonly HazardLevel _level;

    public PowerUpLevel(params string[] objects)
    {
        _level = new HazardLevel(objects);
        Manager.Started += type => Starts.Add((type, Time.time));
        Manager.Ended += type => Ends.Add((type, Time.time));
    }

    public SwitchRun Run => _level.Run;

    public GameObject Player => Run.Player;

    public PowerUpManager Manager => Player.GetComponent<PowerUpManager>()!;

    public MovementController Movement => Run.Movement;

    public PlayerAliveState Alive => Player.GetComponent<PlayerAliveState>()!;

    public List<(PowerUpType Type, float At)> Starts { get; } = [];

    public List<(PowerUpType Type, float At)> Ends { get; } = [];

    public IEnumerable<PowerUp> Pickups => GameObject.Find(PowerUpMapClass.ParentName, includeInactive: true)!.GetComponentsInChildren<PowerUp>(true);

    public static string Pickup(int id, PowerUpType type, float x, float y = PugY) =>
        HazardLevel.Point(id, PowerUpMapClass.ClassName, x, y, (PowerUpMapClass.TypeProperty, type.ToString()));

    public static string Obstacle(int id, float x) => HazardLevel.Rect(id, "Hazard", x, HazardLevel.GroundTop, 2f, 1f);

    public void RunPast(float x) => _level.RunPast(x);

    public void RunUntil(Func<bool> condition, float seconds, string what) =>
        Assert.True(Run.Runner.RunUntil(condition, (int)(seconds * 60)), what);

    public void RunUntilStarted(int count = 1) => RunUntil(() => Starts.Count >= count, 10f, $"the pug never took power-up {count}");

    /// <summary>The jump channel held for one frame.</summary>
    public void TapJump()
    {
        RefCounter.Handle press = Run.Runner.Runtime.Get<InputChannels>().Get(InputChannels.Jump).GetPressHandle();
        Run.Runner.RunFrames(1);
        press.Dispose();
    }

    public void DieAndRetry()
    {
        // Within the frame's context, as the game kills: the failed view's delayed show must come back to the main thread.
        Alive.KillPlayer();
        Assert.True(Run.RunUntil(GameManager.GameState.GameFailed, 5));
        Run.Runner.RunSeconds(1.5);
        Task retry = Run.Game.RetryLevel(true);
        Assert.True(Run.Runner.RunUntil(() => retry.IsCompleted, 120));
        Run.Runner.RunFrames(1);
    }

    public void Dispose() => _level.Dispose();
}
