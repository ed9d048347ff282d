namespace Pugshift.Engine.Platform;

/// <summary>The kind of device the game believes it runs on; store products and service identifiers are kept per platform.</summary>
public enum RuntimePlatform
{
    Linux,
    Windows,
    MacOS,
    Android,
    IPhone,
}
