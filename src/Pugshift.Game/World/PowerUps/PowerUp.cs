using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Player.PowerUps;
using Pugshift.Game.Player.Template;
using Pugshift.Game.Services.Sound;
using Pugshift.Game.World.Collectables;

namespace Pugshift.Game.World.PowerUps;

/// <summary>
/// A power-up pickup: the pug's touch starts its kind once and hides it; every retry puts it back
/// where it was placed, to be taken again.
/// </summary>
public sealed class PowerUp : Behaviour, ITriggerHandler2D
{
    public const string DefaultSound = "SFX_Coin";

    private Vector3 _startPosition;
    private Collider2D? _collider;
    private SpinningCoin? _spinner;
    private SoundManager? _sound;
    private GameManager? _game;

    public PowerUpType Type { get; set; }

    /// <summary>The sound of the pick-up; each kind may have its own.</summary>
    public string Sound { get; set; } = DefaultSound;

    public bool Collected { get; private set; }

    public Vector3 StartPosition => _startPosition;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!Collected && other.gameObject.name == PlayerTemplate.Name)
        {
            Collect(other.gameObject);
        }
    }

    /// <summary>Gives the kind to <paramref name="player"/>'s power-ups and hides the pickup until the next retry.</summary>
    public void Collect(GameObject player)
    {
        player.GetComponent<PowerUpManager>()?.ActivatePowerUp(Type);
        if (_collider is not null)
        {
            _collider.enabled = false;
        }

        _sound?.StopAllSounds(Sound);
        _sound?.PlaySound(Sound);
        Collected = true;
        if (_spinner is not null)
        {
            _spinner.WasCollected = true;
        }

        gameObject.SetActive(false);
    }

    public void ResetPowerUp()
    {
        gameObject.SetActive(true);
        if (_spinner is not null)
        {
            _spinner.WasCollected = false;
        }

        if (_collider is not null)
        {
            _collider.enabled = true;
        }

        transform.position = _startPosition;
        Collected = false;
    }

    protected override void Awake()
    {
        _startPosition = transform.position;
        _collider = GetComponent<Collider2D>();
        _spinner = GetComponentInChildren<SpinningCoin>(true);
        _sound = world.Find<SoundManager>();
        // Subscribed for the pickup's whole life: a collected one is inactive and must still hear the retry.
        _game = world.Find<GameManager>();
        if (_game is not null)
        {
            _game.CollectablesReset += ResetPowerUp;
        }
    }

    protected override void OnDestroy()
    {
        if (_game is not null)
        {
            _game.CollectablesReset -= ResetPowerUp;
        }
    }
}
