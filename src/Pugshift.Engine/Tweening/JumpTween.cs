using System.Numerics;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.Tweening;

/// <summary>Moves a transform to a point along a number of hops of a given height.</summary>
public sealed class JumpTween(Transform transform, Vector3 to, float height, int jumps, float duration, bool local)
    : Tween(duration, transform)
{
    private Vector3 _from;

    protected override void OnStart() => _from = local ? transform.localPosition : transform.position;

    protected override void Apply(float eased, float linear)
    {
        int count = Math.Max(1, jumps);
        // Each hop is a parabola over its share of the time; the ground line follows the ease.
        float hop = (linear * count) - MathF.Floor(linear * count);
        if (linear >= 1f)
        {
            hop = 0f;
        }

        Vector3 p = Vector3.Lerp(_from, to, eased) + new Vector3(0f, 4f * height * hop * (1f - hop), 0f);
        if (local)
        {
            transform.localPosition = p;
        }
        else
        {
            transform.position = p;
        }
    }
}
