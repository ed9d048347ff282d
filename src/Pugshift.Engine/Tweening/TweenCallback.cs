namespace Pugshift.Engine.Tweening;

/// <summary>A zero-length step of a sequence that calls an action.</summary>
internal sealed class TweenCallback(Action action) : Tween(0f, null)
{
    protected override void Apply(float eased, float linear)
    {
        if (linear >= 1f)
        {
            action();
        }
    }
}
