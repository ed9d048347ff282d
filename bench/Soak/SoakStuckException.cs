namespace Pugshift.Soak;

/// <summary>The game did not do what a player's next step waits for (a level, a menu, a state) in time, or a solution died.</summary>
internal sealed class SoakStuckException(string message) : Exception(message);
