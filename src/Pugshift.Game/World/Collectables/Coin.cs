using System.Collections;
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Services.Sound;

namespace Pugshift.Game.World.Collectables;

/// <summary>
/// A gold coin: the pug's touch picks it up once, it rises and fades and is gone, and the coin
/// manager counts it. <see cref="ResetCoin"/> puts it back waiting where it was placed.
/// </summary>
public class Coin : Behaviour, ITriggerHandler2D
{
    public const string Tag = "Coin";
    public const string Sound = "SFX_Coin";

    /// <summary>How far up the coin rises after pick-up, in world units.</summary>
    public const float RiseHeight = 4f;

    /// <summary>Game seconds of the rise.</summary>
    public const float RiseSeconds = 0.75f;

    /// <summary>The fade runs at this fraction of the rise's pace, so the coin is still faint when it goes.</summary>
    private const float FadeSlowdown = 2.5f;

    /// <summary>The fade's steps are paced at this rate.</summary>
    private const float StepsPerSecond = 60f;

    private Vector3 _startPosition;
    private Coroutine? _moveRoutine;
    private SpriteRenderer? _sprite;
    private Collider2D? _collider;
    private SpinningCoin? _spinner;
    private SoundManager? _sound;

    /// <summary>True from pick-up until the coin is reset.</summary>
    public bool Collected { get; private set; }

    /// <summary>Where the coin lives; recorded the first time it is enabled.</summary>
    public Vector3 StartPosition => _startPosition;

    /// <summary>The coin's picture (on itself or a child), found once.</summary>
    public SpriteRenderer? Sprite => _sprite ??= GetComponentInChildren<SpriteRenderer>(true);

    protected CoinManager? Manager { get; private set; }

    /// <summary>Makes the coin ready to be taken again; gold coins have nothing to restart.</summary>
    public virtual void Init()
    {
    }

    /// <summary>Picks the coin up; a collected coin ignores it.</summary>
    public virtual void Collect()
    {
        if (!BeginCollect(Sound))
        {
            return;
        }

        Manager?.OnGoldCoinCollected(this);
    }

    /// <summary>Puts the coin back, waiting at its place, whatever it was doing.</summary>
    public void ResetCoin()
    {
        if (_moveRoutine is not null)
        {
            StopCoroutine(_moveRoutine);
            _moveRoutine = null;
        }

        transform.position = _startPosition;
        if (Spinner is { } spinner)
        {
            spinner.WasCollected = false;
        }

        if (Collider is { } collider)
        {
            collider.enabled = true;
        }

        if (Sprite is { } sprite)
        {
            sprite.color = sprite.color.WithAlpha(1f);
        }

        Collected = false;
        gameObject.SetActive(true);
        Init();
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (IsCollector(other))
        {
            Collect();
        }
    }

    /// <summary>The gold coin goes to whatever carries the player's tag.</summary>
    protected virtual bool IsCollector(Collider2D other) => other.CompareTag("Player");

    /// <summary>The pick-up common to every coin; false when the coin was already taken.</summary>
    protected bool BeginCollect(string sound)
    {
        if (Collected)
        {
            return false;
        }

        if (Collider is { } collider)
        {
            collider.enabled = false;
        }

        _sound?.PlaySound(sound);
        Collected = true;
        if (Spinner is { } spinner)
        {
            spinner.WasCollected = true;
        }

        _moveRoutine = StartCoroutine(RiseAndFade(transform.position + new Vector3(0f, RiseHeight, 0f), RiseSeconds));
        return true;
    }

    protected override void Awake()
    {
        Manager = world.Find<CoinManager>();
        _sound = world.Find<SoundManager>();
    }

    protected override void OnEnable()
    {
        if (_startPosition == Vector3.Zero)
        {
            _startPosition = transform.position;
        }

        transform.position = _startPosition;
        if (Collected)
        {
            gameObject.SetActive(false);
        }
    }

    private Collider2D? Collider => _collider ??= GetComponent<Collider2D>();

    private SpinningCoin? Spinner => _spinner ??= GetComponentInChildren<SpinningCoin>(true);

    private IEnumerator RiseAndFade(Vector3 target, float seconds)
    {
        Vector3 from = transform.position;
        float t = 0f;
        while (t < 1f)
        {
            // Steps begin a frame after the pick-up, so each advances by time that has passed.
            yield return null;
            t += Time.deltaTime / seconds;
            transform.position = Vector3.Lerp(from, target, Math.Clamp(t, 0f, 1f));
            if (Sprite is { } sprite)
            {
                // Each 1/60 s the alpha goes t / 2.5 of the way to 0, t taken mid-frame: the fade looks the same at any frame rate.
                float mid = t - (Time.deltaTime / seconds / 2f);
                float keep = 1f - Math.Clamp(mid / FadeSlowdown, 0f, 1f);
                sprite.color = sprite.color.WithAlpha(sprite.color.A * MathF.Pow(keep, Time.deltaTime * StepsPerSecond));
            }
        }

        yield return null;
        _moveRoutine = null;
        gameObject.SetActive(false);
    }
}
