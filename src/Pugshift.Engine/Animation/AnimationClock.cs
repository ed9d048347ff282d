using Pugshift.Engine.Core;

namespace Pugshift.Engine.Animation;

/// <summary>
/// The hidden, persistent object that advances skeletons and particles in LateUpdate, after the
/// game has picked this frame's clips and time scales in Update.
/// </summary>
internal sealed class AnimationClock : Behaviour
{
    protected internal override void LateUpdate()
    {
        float dt = Time.deltaTime;
        IReadOnlyList<IAnimated> animated = AnimationWorld.Current.Animated;
        for (int i = animated.Count - 1; i >= 0; i--)
        {
            if (i >= animated.Count)
            {
                continue;
            }

            try
            {
                animated[i].Advance(dt);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Animating {animated[i].GetType().Name}");
            }
        }
    }
}
