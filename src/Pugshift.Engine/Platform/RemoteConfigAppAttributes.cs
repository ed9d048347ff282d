namespace Pugshift.Engine.Platform;

/// <summary>Per-app facts sent with a fetch; the game sends none.</summary>
public readonly record struct RemoteConfigAppAttributes;
