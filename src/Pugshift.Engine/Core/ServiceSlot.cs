namespace Pugshift.Engine.Core;

/// <summary>A fixed index per service type, so a look-up needs no dictionary.</summary>
internal static class ServiceSlot<T>
{
    public static readonly int Index = ServiceSlots.Next();
}
