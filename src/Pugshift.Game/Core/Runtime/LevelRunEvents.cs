/*
 * Relays the game manager's events to the profile's listeners in a narrower form: loads lose their
 * scene data, and state changes are reduced to failure and completion. Awake subscribes and
 * OnDestroy unsubscribes, so the manager has to be assigned before Awake runs. The properties ask
 * the manager afresh at each read and fall back to null, zero or false when there is none.
 */
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Profile;

namespace Pugshift.Game.Core.Runtime;

/// <summary>The level runtime's events as the profile's level-end listeners take them: loads, failures with the distance run, completions.</summary>
public sealed class LevelRunEvents : Behaviour, ILevelRunEvents
{
    [SerializeField]
    private GameManager? _gameManager;

    public event Action<LevelConfiguration, bool>? LevelLoaded;

    public event Action<float>? RunFailed;

    public event Action? RunCompleted;

    public GameManager? GameManager
    {
        get => _gameManager;
        set => _gameManager = value;
    }

    public LevelConfiguration? ActiveLevelConfiguration => _gameManager?.LevelManager?.ActiveLevelConfiguration;

    public float LevelLength => _gameManager?.GetLevelLength() ?? 0f;

    /// <summary>
    /// The pattern also covers null: no manager or no practice session gives false, just as an
    /// inactive session does.
    /// </summary>
    public bool Practising => _gameManager?.Practice is { Active: true };

    protected override void Awake()
    {
        if (_gameManager is null)
        {
            Log.Error($"{nameof(LevelRunEvents)} on '{name}' has no game manager.");
            return;
        }

        _gameManager.LevelLoaded += Loaded;
        _gameManager.GameStateChanged += StateChanged;
    }

    protected override void OnDestroy()
    {
        if (_gameManager != null)
        {
            _gameManager.LevelLoaded -= Loaded;
            _gameManager.GameStateChanged -= StateChanged;
        }
    }

    private void Loaded(LevelConfiguration level, LevelSceneData data, bool isReset) => LevelLoaded?.Invoke(level, isReset);

    /// <summary>
    /// Other states, such as Paused or Resuming, raise nothing here.
    /// </summary>
    private void StateChanged(GameManager.GameState state)
    {
        if (state == GameManager.GameState.GameFailed)
        {
            RunFailed?.Invoke(_gameManager!.DistanceRun);
        }
        else if (state == GameManager.GameState.GameCompleted)
        {
            RunCompleted?.Invoke();
        }
    }
}
