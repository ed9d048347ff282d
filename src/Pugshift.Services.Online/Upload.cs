namespace Pugshift.Services.Online;

/// <summary>
/// A save, an achievement report or a granted purchase on its way to the service, kept in the
/// offline queue until the service acknowledges it. Its <see cref="Id"/> is an achievement
/// report's event id, the same on every retry and after a restart, so the service counts it once.
/// </summary>
internal sealed record Upload
{
    public required string Id { get; init; }

    /// <summary>The account it belongs to; 0 for a purchase granted while nobody was signed in, which the next account to sign in takes.</summary>
    public required long AccountId { get; init; }

    /// <summary>A save's slot; empty for an achievement report.</summary>
    public string Slot { get; init; } = string.Empty;

    public byte[] Data { get; init; } = [];

    /// <summary>The version the save replaces, as this device last loaded or saved it.</summary>
    public long Replaces { get; init; }

    public string Achievement { get; init; } = string.Empty;

    public double Percent { get; init; }

    /// <summary>The steps an increment adds, fixed before it is first sent; null until then.</summary>
    public long? Steps { get; init; }

    /// <summary>A purchase's store and transaction; empty for anything else. The transaction id makes its retries one grant.</summary>
    public string Store { get; init; } = string.Empty;

    public string TransactionId { get; init; } = string.Empty;

    public string ProductId { get; init; } = string.Empty;

    public bool IsSave => Slot.Length > 0;

    public bool IsPurchase => TransactionId.Length > 0;

    public bool IsReport => !IsSave && !IsPurchase;
}
