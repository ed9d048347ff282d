namespace Pugshift.Game.Core.Profile;

/// <summary>A level's saved result; the values are stored in the profile file.</summary>
public enum SavedLevelState
{
    /// <summary>Never entered.</summary>
    NotCompleted = 0,

    /// <summary>Finished at least once, with a death on record.</summary>
    Completed = 1,

    /// <summary>Finished without any death on record; never downgraded.</summary>
    CompletedNoDeaths = 2,

    /// <summary>Entered, never finished.</summary>
    Played = 3,
}
