namespace Pugshift.Game.World.Dimension;

/// <summary>A length of game time counted down at each physics step.</summary>
internal struct StepCountdown
{
    /// <summary>Sums of float steps fall a hair short of round lengths (fifteen 0.02 s steps leave a trace of 0.3 s); less than this left is nothing.</summary>
    private const float Tolerance = 1e-4f;

    public float Remaining { get; private set; }

    public readonly bool Running => Remaining > Tolerance;

    public void Start(float seconds) => Remaining = seconds;

    public void Stop() => Remaining = 0f;

    /// <summary>Counts one step off; true when that step ended it.</summary>
    public bool Tick(float step)
    {
        if (!Running)
        {
            return false;
        }

        Remaining -= step;
        if (Running)
        {
            return false;
        }

        Remaining = 0f;
        return true;
    }
}
