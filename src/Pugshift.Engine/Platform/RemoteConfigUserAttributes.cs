namespace Pugshift.Engine.Platform;

/// <summary>Per-user facts sent with a fetch; the game sends none.</summary>
public readonly record struct RemoteConfigUserAttributes;
