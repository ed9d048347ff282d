namespace Pugshift.Game.Core.Runtime;

/// <summary>
/// A run-wide object that lives while levels follow one another (retries, the next level) and
/// goes when the player leaves the levels: for the menus, or the credits after the last level.
/// </summary>
public interface IKeptWhileInLevels
{
    /// <summary>Destroys the object if it still exists.</summary>
    void CheckDestroy();
}
