using System.Numerics;

namespace Pugshift.Engine.Animation;

/// <summary>
/// What a UI element gives a <see cref="SkeletonCanvasRenderer"/> on its object: where skeleton
/// units land on the screen and when to draw among the other screen-space drawers.
/// </summary>
public interface ICanvasPlacement
{
    int screenSpaceOrder { get; }

    /// <summary>Multiplies the character's tint, so it fades with the panel it stands on.</summary>
    float alpha { get; }

    /// <summary>Skeleton units to screen pixels (bottom-left origin, y up); false while the element is hidden.</summary>
    bool TryGetSkeletonToScreen(out Matrix3x2 toScreen);
}
