namespace Pugshift.Game.Economy.Store;

/// <summary>What became of one transaction update.</summary>
public enum PurchaseOutcome
{
    /// <summary>Paid out and saved now, or found paid out before; the transaction is finished.</summary>
    Granted,

    /// <summary>The store failed or the player cancelled; nothing was paid out and the transaction is finished.</summary>
    Failed,

    /// <summary>No reward could be saved for it; it stays open and the store delivers it again.</summary>
    NotGranted,

    /// <summary>The store waits for something (a parent's approval); the final state comes later.</summary>
    Pending,
}
