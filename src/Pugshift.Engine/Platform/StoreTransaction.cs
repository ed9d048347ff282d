namespace Pugshift.Engine.Platform;

/// <summary>
/// One payment as the store reports it. <see cref="TransactionId"/> stays the same however often
/// the store delivers the transaction again (at a start, in a restore), so the game can tell a
/// grant it already made.
/// </summary>
public sealed record StoreTransaction(string TransactionId, string ProductIdentifier, TransactionState State, string Error = "");
