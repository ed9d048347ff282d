using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Game.Services.LevelExport;
using Pugshift.Game.World.Pooling;
using Pugshift.Game.World.Triggers;

namespace Pugshift.Game.World.Boss;

/// <summary>
/// The boss's path: waypoints in increasing x that give its height along the way, and events
/// held by scene objects that fire as the boss (not the pug) reaches each one's x. Reaching the
/// last waypoint ends the boss's run.
/// </summary>
public sealed class BossLevelController : Behaviour
{
    /// <summary>The path's corners, sorted by x; at least one (the map refuses a boss without).</summary>
    public List<Transform> WayPoints = [];

    /// <summary>Events along the path, each at its own object's x, fired in this order.</summary>
    public List<LevelTriggerObject> Triggers = [];

    private BossCharacterController? _boss;
    private PoolingManager? _pool;

    /// <summary>The segment the boss is on (the index of the waypoint at or before it).</summary>
    public int CurrentWaypoint { get; private set; }

    /// <summary>
    /// An attack cue the boss (or the pug, for the level's own events) is already this far past
    /// when it fires is stale: the catch-up after a retry, which must not loose a volley at the
    /// restart point. A pass in play crosses a cue within one step.
    /// </summary>
    public const float StaleCueDistance = 1f;

    /// <summary>
    /// Fires each waiting event at or behind <paramref name="x"/>, in list order; attack cues left
    /// far behind are only marked, while the rest (the boss in or out, a clip) still set the state.
    /// </summary>
    public void UpdateTriggerEvents(float x)
    {
        foreach (LevelTriggerObject trigger in Triggers)
        {
            if (trigger.IsTriggered || trigger.TriggerPoint > x)
            {
                continue;
            }

            if (IsAttack(trigger.TriggerType) && x - trigger.TriggerPoint > StaleCueDistance)
            {
                trigger.IsTriggered = true;
                continue;
            }

            OnLevelTrigger(trigger);
        }
    }

    public static bool IsAttack(LevelTriggerType type) =>
        type is LevelTriggerType.BossSpawnMissile or LevelTriggerType.BossFireLazor or LevelTriggerType.SpawnPooledObject;

    public void OnLevelTrigger(LevelTriggerObject trigger)
    {
        trigger.IsTriggered = true;
        switch (trigger.TriggerType)
        {
            case LevelTriggerType.SpawnPooledObject:
                (_pool ??= world.Find<PoolingManager>())?.GetObject(trigger.Param, new Vector3(trigger.PositionParam, 0f));
                break;
            case LevelTriggerType.BossIn:
                Boss?.SetBossIn(true);
                break;
            case LevelTriggerType.BossOut:
                Boss?.SetBossIn(false);
                break;
            case LevelTriggerType.BossSpawnMissile:
                Boss?.SpawnMissile(trigger.Param);
                break;
            case LevelTriggerType.BossPlayAnimation:
                Boss?.SetAnimation(trigger.Param);
                break;
            case LevelTriggerType.BossFireLazor:
                Boss?.FireLazor(trigger.Param);
                break;
            default:
                break;
        }
    }

    /// <summary>Every path event waits again.</summary>
    public void ResetController()
    {
        foreach (LevelTriggerObject trigger in Triggers)
        {
            trigger.IsTriggered = false;
        }

        CurrentWaypoint = 0;
    }

    /// <summary>Finds the segment the boss is on; at the last waypoint the boss has reached its path's end.</summary>
    public void UpdateWaypointPosition(Vector3 position)
    {
        int c = 0;
        for (int i = 0; i < WayPoints.Count; i++)
        {
            if (WayPoints[i].position.X > position.X)
            {
                break;
            }

            c = i;
        }

        CurrentWaypoint = Math.Clamp(c, 0, Math.Max(0, WayPoints.Count - 1));
        if (WayPoints.Count > 0 && CurrentWaypoint == WayPoints.Count - 1)
        {
            Boss?.OnReachedEndOfPath();
        }
    }

    /// <summary><paramref name="x"/> held between the first and the last waypoint.</summary>
    public float ClampX(float x) =>
        WayPoints.Count == 0 ? x : Math.Clamp(x, WayPoints[0].position.X, WayPoints[^1].position.X);

    /// <summary>The path's height at the boss's x, on the segment found last.</summary>
    public float GetYPosition(Vector3 position)
    {
        int n = WayPoints.Count;
        if (n == 0)
        {
            return position.Y;
        }

        int c = Math.Min(CurrentWaypoint, n - 1);
        Vector3 from = WayPoints[c].position;
        if (c >= n - 1)
        {
            return from.Y;
        }

        Vector3 to = WayPoints[c + 1].position;
        float span = to.X - from.X;
        float p = span > 0f ? Math.Clamp((position.X - from.X) / span, 0f, 1f) : 1f;
        return from.Y + ((to.Y - from.Y) * p);
    }

    /// <summary>The waypoints in increasing x, whatever order the map gave them in.</summary>
    public void SortWayPoints() => WayPoints.Sort(static (a, b) => a.position.X.CompareTo(b.position.X));

    private BossCharacterController? Boss => _boss ??= world.Find<BossCharacterController>();
}
