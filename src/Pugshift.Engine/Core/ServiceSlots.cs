namespace Pugshift.Engine.Core;

/// <summary>Hands out the indices of <see cref="ServiceSlot{T}"/>.</summary>
internal static class ServiceSlots
{
    private static int _next = -1;

    public static int Next() => Interlocked.Increment(ref _next);
}
