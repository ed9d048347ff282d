using Pugshift.Engine.Core;

namespace Pugshift.Game.Core.Runtime;

/// <summary>
/// What the level run asks of the player: it is implemented on the player object, so the run
/// moves the pug through a level without knowing how it runs or dies.
/// </summary>
public interface IRunPlayer
{
    /// <summary>The player's object, which the run moves and shows.</summary>
    GameObject PlayerObject { get; }

    /// <summary>Raised once when the pug dies (obstacle, kill height, idling).</summary>
    event Action? Died;

    /// <summary>The level's kill height, set as the player spawns.</summary>
    void SetKillHeight(float killY);

    /// <summary>Alive, running and visible again, wherever it was put.</summary>
    void Revive();

    /// <summary>Stops the pug where it is (the level is completed).</summary>
    void Freeze();

    /// <summary>The small jump out of the portal at a spawn or a retry.</summary>
    void JumpFromPortal();
}
