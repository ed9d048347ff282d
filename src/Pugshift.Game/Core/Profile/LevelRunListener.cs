using Pugshift.Engine.Core;
using Pugshift.Game.Core.Catalogue;

namespace Pugshift.Game.Core.Profile;

/// <summary>
/// Base of the components that turn the level runtime's events into profile changes. The
/// runtime and the world's profile are looked up in Start, once every object of the scene load
/// exists; the listener unsubscribes when destroyed, if the runtime is still there. A practice
/// run's failures and completion reach no listener.
/// </summary>
public abstract class LevelRunListener : Behaviour
{
    private ILevelRunEvents? _run;
    private ProfileSaveSystem? _save;
    private LevelResults? _results;

    protected ILevelRunEvents? Run => _run;

    /// <summary>The active profile; null in a world started without one (nothing is recorded).</summary>
    protected PlayerProfile? Profile => _save?.ActiveProfile;

    /// <summary>Where results are announced; null in a world whose start-up made none.</summary>
    protected LevelResults? Results => _results;

    protected override void Start()
    {
        _save = world.Find<ProfileSaveSystem>();
        _results = world.Find<LevelResults>();
        _run = FindObjectOfType<ILevelRunEvents>();
        if (_run is null)
        {
            Log.Error($"{GetType().Name} on '{name}' found no level runtime ({nameof(ILevelRunEvents)}) in the scene.");
            return;
        }

        _run.LevelLoaded += OnLevelLoaded;
        _run.RunFailed += Failed;
        _run.RunCompleted += Completed;
    }

    protected override void OnDestroy()
    {
        if (_run is null || (_run is EngineObject owner && !owner))
        {
            return;
        }

        _run.LevelLoaded -= OnLevelLoaded;
        _run.RunFailed -= Failed;
        _run.RunCompleted -= Completed;
    }

    protected virtual void OnLevelLoaded(LevelConfiguration level, bool isReset)
    {
    }

    protected virtual void OnRunFailed(float distance)
    {
    }

    protected virtual void OnRunCompleted()
    {
    }

    private void Failed(float distance)
    {
        if (_run?.Practising == false)
        {
            OnRunFailed(distance);
        }
    }

    private void Completed()
    {
        if (_run?.Practising == false)
        {
            OnRunCompleted();
        }
    }

    /// <summary>The active level's reference and the active profile, or false (nothing to record).</summary>
    protected bool TryGetActive(out LevelConfiguration level, out PlayerProfile profile)
    {
        level = _run?.ActiveLevelConfiguration!;
        profile = Profile!;
        return level is not null && profile is not null;
    }

    /// <summary>The profile changed: the save loop writes it next frame.</summary>
    protected void MarkDirty() => _save?.MarkDirty();
}
