namespace Pugshift.Engine.Core;

/// <summary>Waits for scaled game time: at time scale 0 it never ends.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
