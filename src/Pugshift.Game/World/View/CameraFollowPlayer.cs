using System.Numerics;
using Pugshift.Engine.Core;

namespace Pugshift.Game.World.View;

/// <summary>
/// A plain follower for scenes without the camera controller (a gallery's still spot): after
/// every frame's moves it puts its object (the camera) at the player's x, at the height 4 units
/// above where the player stood when it started.
/// </summary>
[UpdateOrder(UpdatePhase.Camera)]
public sealed class CameraFollowPlayer : Behaviour
{
    public const string NoPlayerWarning = "There is no player in the scene - aborting camera follow function";

    public const string NotInitialisedWarning = "Camera follow has not been initialised - aborting Camera follow function";

    public const float Height = 4f;

    public const float Depth = -10f;

    private GameObject? _player;

    public float YOffset { get; private set; }

    protected override void Start()
    {
        _player = GameObject.FindWithTag("Player");
        if (!_player)
        {
            Log.Warning(NoPlayerWarning);
            enabled = false;
            return;
        }

        YOffset = _player!.transform.position.Y + Height;
    }

    protected override void LateUpdate()
    {
        if (!_player)
        {
            Log.Warning(NotInitialisedWarning);
            enabled = false;
            return;
        }

        transform.position = new Vector3(_player!.transform.position.X, YOffset, Depth);
    }
}
