namespace Pugshift.Engine.Platform;

/// <summary>Where a store transaction stands.</summary>
public enum TransactionState
{
    Unspecified,
    Purchased,
    Restored,
    Failed,
    Pending,
}
