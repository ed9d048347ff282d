using Pugshift.Game.Core.Catalogue;

namespace Pugshift.Game.Core.Profile;

/// <summary>
/// The results the level-end behaviours store in the profile, announced for whoever counts them
/// (achievements). One per world for the whole run, made at start-up with the profile.
/// </summary>
public sealed class LevelResults
{
    /// <summary>Raised with the level and its stored result after every completion.</summary>
    public event Action<LevelConfiguration, SavedLevelState>? LevelCompleted;

    /// <summary>Raised with the level just unlocked.</summary>
    public event Action<LevelConfiguration>? LevelUnlocked;

    /// <summary>Raised with the gold coins a completed run put into the balance (never purchases or a cloud copy).</summary>
    public event Action<LevelConfiguration, int>? CoinsBanked;

    internal void Completed(LevelConfiguration level, SavedLevelState result) => LevelCompleted?.Invoke(level, result);

    internal void Unlocked(LevelConfiguration level) => LevelUnlocked?.Invoke(level);

    internal void Banked(LevelConfiguration level, int gold) => CoinsBanked?.Invoke(level, gold);
}
