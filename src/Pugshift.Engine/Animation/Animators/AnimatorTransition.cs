namespace Pugshift.Engine.Animation;

/// <summary>
/// A move to state <see cref="To"/> from state <see cref="From"/> (-1: from any state) when every
/// condition holds and, with an <see cref="ExitTime"/>, once the state's normalised time reaches it.
/// </summary>
public sealed record AnimatorTransition(int From, int To, IReadOnlyList<AnimatorCondition> Conditions, float? ExitTime)
{
    public const int AnyState = -1;
}
