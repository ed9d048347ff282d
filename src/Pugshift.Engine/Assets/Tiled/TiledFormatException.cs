namespace Pugshift.Engine.Assets.Tiled;

/// <summary>A map file that cannot be read; the message names the file and what is wrong.</summary>
public sealed class TiledFormatException(string message, Exception? inner = null) : Exception(message, inner);
