using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Scenes;

/// <summary>Keeps its object on the camera's line of sight, after the camera has moved.</summary>
internal sealed class FollowCamera : Behaviour
{
    public Camera? Camera;

    protected override void LateUpdate()
    {
        if (Camera is not null)
        {
            Vector3 p = Camera.transform.position;
            transform.position = new Vector3(p.X, p.Y, transform.position.Z);
        }
    }
}
