using System.Numerics;

namespace Pugshift.Engine.Core;

/// <summary>Vector helpers the game code uses for per-frame moves.</summary>
public static class VectorMath
{
    /// <summary>Moves from current toward target by at most maxDelta, landing exactly on the target.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        Vector3 gap = target - current;
        float distance = gap.Length();
        return distance <= maxDelta || distance == 0f ? target : current + (gap / distance * maxDelta);
    }
}
