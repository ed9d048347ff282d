using System.Globalization;
using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Player.Movement;

namespace Pugshift.Game.World.Hazards;

/// <summary>
/// Marks how far the last attempt got: on a failure a flag with the distance run ("12.34m") stands
/// where the camera was, a line dropping onto it from above. It stays through retries (following
/// the pug's height while it is alive) and goes when the level is completed.
/// </summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class FailFlag : Behaviour
{
    public const string FailTrigger = "Fail";

    /// <summary>In front of the level (the camera stands at z -10).</summary>
    public const float Depth = -5.5f;

    /// <summary>The share of the way left the line's end moves per second.</summary>
    public const float LineDropRate = 2.5f;

    /// <summary>The line's top, and where its end starts from.</summary>
    public static readonly Vector3 LineTop = new(-3.5f, 50f, 0f);

    /// <summary>Where the line's end drops to.</summary>
    public static readonly Vector3 LineBottom = new(-3.5f, -50f, 0f);

    private LineRenderer? _line;
    private Animator? _animator;
    private LevelManager? _levels;
    private GameManager? _game;
    private PlayerAliveState? _aliveState;

    public TextRenderer? Text { get; set; }

    public GameObject? Flag { get; set; }

    /// <summary>Shown: the text, the flag and the line.</summary>
    public bool State { get; private set; }

    /// <summary>The distance as the flag shows it: two decimals, whatever the language, then "m".</summary>
    public static string FormatDistance(float distance) => distance.ToString("0.00", CultureInfo.InvariantCulture) + "m";

    public void SetState(bool shown)
    {
        Text?.gameObject.SetActive(shown);
        Flag?.SetActive(shown);
        if (_line is not null)
        {
            _line.enabled = shown;
        }

        State = shown;
    }

    protected override void Start()
    {
        _line = GetComponent<LineRenderer>();
        _animator = GetComponent<Animator>();
        SetState(false);
        _levels = world.Find<LevelManager>();
        _game = world.Find<GameManager>();
        if (_levels is not null)
        {
            _levels.OnPlayerSpawned += PlayerSpawned;
            if (_levels.Player is { } player && player.activeSelf)
            {
                PlayerSpawned(player);
            }
        }

        if (_game is not null)
        {
            _game.GameStateChanged += StateChanged;
        }
    }

    protected override void OnDestroy()
    {
        if (_levels is not null)
        {
            _levels.OnPlayerSpawned -= PlayerSpawned;
        }

        if (_game is not null)
        {
            _game.GameStateChanged -= StateChanged;
        }

        if (_aliveState is not null)
        {
            _aliveState.OnPlayerFailed -= PlayerFailed;
        }
    }

    protected override void Update()
    {
        if (!State)
        {
            return;
        }

        if (_line is not null)
        {
            _line.SetPosition(1, Vector3.Lerp(_line.GetPosition(1), LineBottom, Math.Min(1f, LineDropRate * Time.deltaTime)));
        }

        if (_aliveState is { State: AliveState.Alive } alive)
        {
            Vector3 p = transform.position;
            transform.position = p with { Y = alive.transform.position.Y };
        }
    }

    private void PlayerSpawned(GameObject player)
    {
        if (_aliveState is not null)
        {
            _aliveState.OnPlayerFailed -= PlayerFailed;
        }

        _aliveState = player.GetComponent<PlayerAliveState>();
        if (_aliveState is not null)
        {
            _aliveState.OnPlayerFailed += PlayerFailed;
        }
    }

    private void PlayerFailed()
    {
        if (Camera.main is { } camera)
        {
            Vector3 c = camera.transform.position;
            transform.position = new Vector3(c.X, c.Y, Depth);
        }

        _line?.SetPosition(1, LineTop);
        _animator?.SetTrigger(FailTrigger);
        if (Text is not null)
        {
            Text.text = FormatDistance(_game?.DistanceRun ?? 0f);
        }

        SetState(true);
    }

    private void StateChanged(GameManager.GameState state)
    {
        if (state == GameManager.GameState.GameCompleted)
        {
            SetState(false);
        }
    }
}
