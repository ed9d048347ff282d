using Pugshift.Engine.Core;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Services.LevelExport;

namespace Pugshift.Game.World.Triggers;

/// <summary>
/// Fires the level's trigger events, a service of the gameplay scene: each event once, at the
/// first fixed step the pug is at or past its point, by calling the handlers registered for its
/// type in registration order. A retry un-fires every event, so the next step fires again all
/// those behind the restart point, in list order, and their handlers can rebuild their state.
/// </summary>
/// <remarks>
/// Checked in the fixed steps after the movement, so where an event fires never depends on the
/// frame rate. An event whose type has no handler is still marked fired (and reported).
/// </remarks>
[UpdateOrder(UpdatePhase.Rules)]
public sealed class LevelTriggersSystem : Behaviour
{
    private readonly List<(LevelTriggerType Type, Action<TriggerEvent> Handler)> _handlers = [];
    private List<TriggerEvent> _triggers = [];

    [SerializeField]
    private GameManager? _gameManager;

    /// <summary>Raised after the handlers of each event that fired.</summary>
    public event Action<TriggerEvent>? Fired;

    public GameManager? GameManager
    {
        get => _gameManager;
        set => _gameManager = value;
    }

    /// <summary>The current level's events, in authored order.</summary>
    public IReadOnlyList<TriggerEvent> Triggers => _triggers;

    public void AddTriggerHandler(LevelTriggerType type, Action<TriggerEvent> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        _handlers.Add((type, handler));
    }

    /// <summary>Removes the first registration of <paramref name="handler"/> for <paramref name="type"/>, if any.</summary>
    public void RemoveTriggerHandler(LevelTriggerType type, Action<TriggerEvent> handler)
    {
        int index = _handlers.FindIndex(h => h.Type == type && h.Handler == handler);
        if (index >= 0)
        {
            _handlers.RemoveAt(index);
        }
    }

    /// <summary>Takes <paramref name="triggers"/> itself (not a copy) as the level's events.</summary>
    public void SetTriggers(List<TriggerEvent> triggers) => _triggers = triggers ?? [];

    /// <summary>Fires every waiting event at or behind <paramref name="x"/>, in list order.</summary>
    public void FireUpTo(float x)
    {
        for (int i = 0; i < _triggers.Count; i++)
        {
            TriggerEvent trigger = _triggers[i];
            if (trigger.IsTriggered || x < trigger.TriggerPoint)
            {
                continue;
            }

            trigger.IsTriggered = true;
            Call(trigger);
            Fired?.Invoke(trigger);
        }
    }

    protected override void Awake()
    {
        ProvideService<LevelTriggersSystem>();
        if (_gameManager is null)
        {
            Log.Error($"{nameof(LevelTriggersSystem)} on '{name}' has no game manager; no level event will fire.");
            return;
        }

        _gameManager.LevelLoaded += LevelLoaded;
    }

    protected override void OnDestroy()
    {
        if (_gameManager != null)
        {
            _gameManager.LevelLoaded -= LevelLoaded;
        }
    }

    protected override void FixedUpdate()
    {
        if (_gameManager != null && _gameManager.Player is { } player && player)
        {
            FireUpTo(player.transform.position.X);
        }
    }

    private void LevelLoaded(LevelConfiguration levelConfiguration, LevelSceneData sceneData, bool isReset)
    {
        if (!isReset)
        {
            SetTriggers(sceneData.LevelTriggers);
            return;
        }

        foreach (TriggerEvent trigger in _triggers)
        {
            trigger.Reset();
        }
    }

    /// <summary>
    /// Calls the event's handlers as they stood when it fired: one that adds or removes a handler
    /// (the boss leaving, a dialogue ending) changes the next event's calls, never this one's.
    /// </summary>
    private void Call(TriggerEvent trigger)
    {
        Action<TriggerEvent>[] calls = [.. _handlers.Where(h => h.Type == trigger.Type).Select(h => h.Handler)];
        foreach (Action<TriggerEvent> handler in calls)
        {
            try
            {
                handler(trigger);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Handling the level event {trigger.Type} at x {trigger.TriggerPoint}");
            }
        }
    }
}
