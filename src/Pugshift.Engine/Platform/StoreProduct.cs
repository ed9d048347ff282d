namespace Pugshift.Engine.Platform;

/// <summary>A product the store sells: its identifier and its price as the store formats it for the player.</summary>
public sealed record StoreProduct(string Identifier, string DisplayPrice);
