namespace Pugshift.Game.World.Parallax;

/// <summary>
/// The blend of a layer between its A picture (0) and its B picture (1). It moves towards its
/// target at a fixed rate per second, so a second switch mid-fade turns back from where it is.
/// </summary>
public struct ParallaxFade
{
    /// <summary>Blend units per second: a whole fade takes a quarter of a second.</summary>
    public const float Speed = 4f;

    public float Blend { get; private set; }

    public float Target { get; private set; }

    public readonly bool Done => Blend == Target;

    public void FadeTo(bool toB) => Target = toB ? 1f : 0f;

    public void SetImmediately(bool toB)
    {
        FadeTo(toB);
        Blend = Target;
    }

    /// <summary>Moves the blend by <paramref name="seconds"/> of fading; lands exactly on the target.</summary>
    public void Advance(float seconds)
    {
        float step = Speed * seconds;
        Blend = Blend < Target ? MathF.Min(Target, Blend + step) : MathF.Max(Target, Blend - step);
    }
}
