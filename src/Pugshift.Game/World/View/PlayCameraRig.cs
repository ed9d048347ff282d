using System.Numerics;
using Pugshift.Engine.Camera2D;
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Player.Movement;

namespace Pugshift.Game.World.View;

/// <summary>
/// Points the gameplay camera at the pug: when it spawns the camera follows it and its track, a
/// death stops the camera where it is, and a respawn snaps it to the pug again. The camera's
/// position has one writer, its <see cref="CameraController2D"/>; everyone else feeds it targets.
/// </summary>
public sealed class PlayCameraRig : Behaviour
{
    private const float VerticalSmoothness = 0.025f;
    private static readonly Vector2 FollowOffset = new(4f, 1.5f);

    private CameraController2D? _controller;
    private CameraTrack? _track;
    private LevelManager? _levels;
    private GameManager? _game;
    private PlayerRespawn? _respawn;
    private Transform? _lookAt;
    private GameObject? _player;

    public CameraTrack? Track => _track;

    /// <summary>
    /// Stops following the pug and holds the view where it is, at a spot a lesson then moves
    /// through <see cref="LookAtX"/>.
    /// </summary>
    public void LookAway()
    {
        if (_controller is null)
        {
            return;
        }

        _lookAt ??= new GameObject("CameraLookAt").transform;
        Vector3 camera = transform.position;
        _lookAt.position = new Vector3(camera.X - _controller.OffsetX, camera.Y - _controller.OffsetY, 0f);
        _controller.RemoveAllCameraTargets();
        _controller.AddCameraTarget(_lookAt, 1f, 1f, 0f);
    }

    /// <summary>Where the view's centre is while looking away (x in world units); the camera eases after it.</summary>
    public float LookAtX
    {
        get => _lookAt is null || _controller is null ? transform.position.X : _lookAt.position.X + _controller.OffsetX;
        set
        {
            if (_lookAt is not null && _controller is not null)
            {
                _lookAt.position = _lookAt.position with { X = value - _controller.OffsetX };
            }
        }
    }

    /// <summary>Where the view's centre is when it follows the pug.</summary>
    public float FollowX(GameObject player) => player.transform.position.X + (_controller?.OffsetX ?? 0f);

    /// <summary>Follows the pug again after <see cref="LookAway"/>.</summary>
    public void FollowPlayerAgain()
    {
        if (_player != null)
        {
            Target(_player);
        }
    }

    protected override void Awake()
    {
        _controller = GetComponent<CameraController2D>();
        _track = new GameObject(nameof(CameraTrack)).AddComponent<CameraTrack>();
    }

    /// <summary>Every object of the gameplay scene is awake by now, the run's services included.</summary>
    protected override void Start()
    {
        _levels = world.Find<LevelManager>();
        _game = world.Find<GameManager>();
        _respawn = world.Find<PlayerRespawn>();
        if (_levels is not null)
        {
            _levels.OnPlayerSpawned += PlayerSpawned;
        }

        if (_game is not null)
        {
            _game.GameStateChanged += StateChanged;
        }

        if (_respawn is not null)
        {
            _respawn.PlayerReset += PlayerReset;
        }
    }

    protected override void OnDestroy()
    {
        if (_levels != null)
        {
            _levels.OnPlayerSpawned -= PlayerSpawned;
        }

        if (_game != null)
        {
            _game.GameStateChanged -= StateChanged;
        }

        if (_respawn is not null)
        {
            _respawn.PlayerReset -= PlayerReset;
        }
    }

    private void PlayerSpawned(GameObject player)
    {
        if (_controller is null || _track is null)
        {
            return;
        }

        _player = player;
        Follow(player);
        Target(player);
        _controller.VerticalFollowSmoothness = VerticalSmoothness;
        _controller.OffsetX = FollowOffset.X;
        _controller.OffsetY = FollowOffset.Y;
    }

    private void Target(GameObject player)
    {
        _controller!.RemoveAllCameraTargets();
        _controller.AddCameraTarget(_track!.transform, 1f, 1f, 0f);
        _controller.AddCameraTarget(player.transform, 1f, 1f, 0f);
    }

    private void StateChanged(GameManager.GameState state)
    {
        if (state == GameManager.GameState.GameFailed && _controller is not null)
        {
            _controller.enabled = false;
            if (_track is not null)
            {
                _track.Following = false;
            }
        }
    }

    private void PlayerReset(GameObject player)
    {
        if (_controller is null || _track is null)
        {
            return;
        }

        Follow(player);
        Target(player);
        _controller.enabled = true;
        Vector3 p = _track.transform.position;
        _controller.MoveCameraInstantlyToPosition(new Vector2(p.X, p.Y));
    }

    private void Follow(GameObject player)
    {
        _track!.Target = player.transform;
        _track.GroundLayers = player.GetComponent<MovementController>()?.GroundLayers ?? default;
        _track.Following = true;
        _track.ResetToTarget();
    }
}
