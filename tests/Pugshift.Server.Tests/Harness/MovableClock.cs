namespace Pugshift.Server.Tests.Harness;

/// <summary>The real clock, moved on by a test: months pass in a moment.</summary>
public sealed class MovableClock : TimeProvider
{
    private TimeSpan _ahead;

    public void Advance(TimeSpan by) => _ahead += by;

    public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + _ahead;
}
