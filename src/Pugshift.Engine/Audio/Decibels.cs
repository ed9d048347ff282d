namespace Pugshift.Engine.Audio;

/// <summary>Mixer levels: decibels to linear gain, with -80 dB as silence.</summary>
public static class Decibels
{
    public const float Silence = -80f;

    /// <summary>The loudest a mixer level may go; louder risks clipping.</summary>
    public const float Max = 20f;

    /// <summary>10^(dB/20); exactly 0 at or below <see cref="Silence"/>.</summary>
    public static float ToGain(float decibels) =>
        decibels <= Silence ? 0f : MathF.Pow(10f, decibels / 20f);
}
