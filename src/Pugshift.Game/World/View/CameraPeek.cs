using Pugshift.Engine.Camera2D;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Engine.Rendering;

namespace Pugshift.Game.World.View;

/// <summary>
/// A zone of a level that makes the camera look further ahead while the pug is in it: upwards
/// for a climb (<see cref="PeekDir"/> below 0, the default), barely at all otherwise; leaving the
/// zone puts the camera's look-ahead back to its usual small margin.
/// </summary>
public sealed class CameraPeek : Behaviour, ITriggerHandler2D
{
    public const float PeekFocus = 0.5f;
    public const float RestFocus = 0.001f;

    public int PeekDir = -1;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag("Player") && Controller() is { } camera)
        {
            float focus = PeekDir < 0 ? PeekFocus : RestFocus;
            camera.ForwardFocusTop = focus;
            camera.ForwardFocusBottom = focus;
        }
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (other.CompareTag("Player") && Controller() is { } camera)
        {
            camera.ForwardFocusTop = RestFocus;
            camera.ForwardFocusBottom = RestFocus;
        }
    }

    private static CameraController2D? Controller() => Camera.main?.GetComponent<CameraController2D>();
}
