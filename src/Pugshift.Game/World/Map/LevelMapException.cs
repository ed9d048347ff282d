namespace Pugshift.Game.World.Map;

/// <summary>A level map the game cannot play; the message names the file and what is wrong.</summary>
public sealed class LevelMapException(string message, Exception? inner = null) : Exception(message, inner);
