namespace Pugshift.Engine.Animation;

/// <summary>A component that shows a skeleton, in the world or on a canvas; the game drives it through <see cref="animation"/>.</summary>
public interface ISkeletonRenderer
{
    /// <summary>The playing character; null when no character file is set or it could not be loaded.</summary>
    SkeletonAnimation? animation { get; }
}
