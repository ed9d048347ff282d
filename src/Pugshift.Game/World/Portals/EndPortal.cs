using System.Collections;
using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Services.Sound;

namespace Pugshift.Game.World.Portals;

/// <summary>
/// The portal at the level's end. It waits beside the END marker; when the level is completed it
/// closes behind the pug: pulls it in, hides it and shrinks away. A retry (back to Playing) stops
/// the closing and the reset's level load opens it again.
/// </summary>
public sealed class EndPortal : Behaviour
{
    public const string IdleTrigger = "IdlePortal";
    public const string CloseTrigger = "ClosePortal";
    public const string JumpSound = "SFX_Jump";
    public const string OutSound = "SFX_Portal_Out";

    /// <summary>From the END marker (on the ground) to the portal's middle.</summary>
    public static readonly Vector3 EndOffset = new(0.5f, 1f, 0f);

    public const float OpenScale = 2f;
    public const float PullSpeed = 8f;
    public const float ShrinkSpeed = 7.5f;
    public const float CloseDelay = 0.1f;

    /// <summary>The pug is in once its squared x-y distance to the middle is this or less.</summary>
    public const float ArrivedSquared = 0.01f;

    private GameManager? _game;
    private SoundManager? _sound;
    private Animator? _animator;
    private Coroutine? _completeRoutine;

    /// <summary>A closing sequence is running.</summary>
    public bool IsClosing => _completeRoutine is not null;

    protected override void Awake()
    {
        _game = world.Find<GameManager>();
        _sound = world.Find<SoundManager>();
        _animator = GetComponent<Animator>();
        transform.localScale = new Vector3(OpenScale, OpenScale, OpenScale);
    }

    protected override void OnEnable()
    {
        if (_game is not null)
        {
            _game.LevelLoaded += LevelLoaded;
            _game.GameStateChanged += StateChanged;
        }
    }

    protected override void OnDisable()
    {
        if (_game is not null)
        {
            _game.LevelLoaded -= LevelLoaded;
            _game.GameStateChanged -= StateChanged;
        }
    }

    private void LevelLoaded(LevelConfiguration level, LevelSceneData data, bool isReset)
    {
        if (!isReset)
        {
            if (data.LevelEnd is { } end)
            {
                transform.position = end.position + EndOffset;
            }

            return;
        }

        _animator?.SetTrigger(IdleTrigger);
        transform.localScale = new Vector3(OpenScale, OpenScale, OpenScale);
    }

    private void StateChanged(GameManager.GameState state)
    {
        if (state == GameManager.GameState.GameCompleted)
        {
            StopClosing();
            _completeRoutine = StartCoroutine(Close());
        }
        else if (state == GameManager.GameState.Playing)
        {
            StopClosing();
        }
    }

    private void StopClosing()
    {
        if (_completeRoutine is not null)
        {
            StopCoroutine(_completeRoutine);
            _completeRoutine = null;
        }
    }

    private IEnumerator Close()
    {
        yield return new WaitForSeconds(CloseDelay);
        _animator?.SetTrigger(CloseTrigger);
        GameObject? player = _game?.Player;
        _sound?.PlaySound(JumpSound);
        if (player is not null)
        {
            while (FlatDistanceSquared(player.transform.position, transform.position) > ArrivedSquared)
            {
                Vector3 from = player.transform.position;
                var target = new Vector3(transform.position.X, transform.position.Y, from.Z);
                player.transform.position = VectorMath.MoveTowards(from, target, PullSpeed * Time.deltaTime);
                yield return null;
            }

            player.SetActive(false);
            _sound?.PlaySound(OutSound);
        }

        while (transform.localScale != Vector3.Zero)
        {
            transform.localScale = VectorMath.MoveTowards(transform.localScale, Vector3.Zero, ShrinkSpeed * Time.deltaTime);
            yield return null;
        }

        _completeRoutine = null;
    }

    private static float FlatDistanceSquared(Vector3 a, Vector3 b) => Vector2.DistanceSquared(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
}
