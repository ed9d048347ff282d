using Pugshift.Engine.Core;

namespace Pugshift.Game.World.View;

/// <summary>
/// A point of a level the camera frames while the pug passes it: within <see cref="Range"/> of
/// its x, the camera's height leans from the ground under the pug towards the point's height,
/// fully when the pug is level with it, so a drop's landing or a high ledge comes into view.
/// </summary>
public sealed class CameraPoint : Behaviour
{
    public const float DefaultRange = 6f;

    private CameraTrack? _track;

    /// <summary>How far either side of the point, in world units, the camera leans to it.</summary>
    public float Range = DefaultRange;

    /// <summary>How much the camera leans to the point with the pug at <paramref name="x"/>: 1 level with it, 0 at or past the range, eased between.</summary>
    public float WeightAt(float x)
    {
        if (Range <= 0f)
        {
            return 0f;
        }

        float t = Math.Clamp(1f - (MathF.Abs(x - transform.position.X) / Range), 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    /// <summary>The gameplay scene's camera track exists by now: level scenes load after it.</summary>
    protected override void Start()
    {
        _track = world.Find<CameraTrack>();
        _track?.AddPoint(this);
    }

    protected override void OnDestroy() => _track?.RemovePoint(this);
}
