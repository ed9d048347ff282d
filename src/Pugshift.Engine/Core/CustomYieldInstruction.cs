namespace Pugshift.Engine.Core;

/// <summary>A routine wait that the scheduler polls once per frame until <see cref="keepWaiting"/> is false.</summary>
public abstract class CustomYieldInstruction
{
    public abstract bool keepWaiting { get; }
}
