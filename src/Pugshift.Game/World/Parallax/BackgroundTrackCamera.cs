using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Game.World.Parallax;

/// <summary>
/// Keeps its object at the main camera's x and y after the camera has moved (its own z stays, as
/// z orders the drawing). With <see cref="ScaleToView"/> it is also scaled so a picture
/// <see cref="ViewHeight"/> local units tall fills the view at every zoom.
/// </summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class BackgroundTrackCamera : Behaviour
{
    public bool ScaleToView;

    public float ViewHeight = 1f;

    private Camera? _camera;

    public static float ScaleFor(Camera camera, float viewHeight) => 2f * camera.orthographicSize / viewHeight;

    protected override void Start()
    {
        _camera = GameObject.FindWithTag(Camera.MainCameraTag)?.GetComponent<Camera>();
        Track();
    }

    protected override void LateUpdate() => Track();

    private void Track()
    {
        if (_camera is null)
        {
            return;
        }

        Vector3 p = _camera.transform.position;
        transform.position = new Vector3(p.X, p.Y, transform.position.Z);
        if (ScaleToView)
        {
            float scale = ScaleFor(_camera, ViewHeight);
            transform.localScale = new Vector3(scale, scale, 1f);
        }
    }
}
