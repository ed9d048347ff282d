namespace Pugshift.Engine.Platform;

/// <summary>The kind of device the game believes it runs on; the game has phone-only branches.</summary>
public enum RuntimePlatform
{
    Desktop,
    Android,
    IPhone,
}
