namespace Pugshift.Game.Core.Profile;

/// <summary>What reading a profile's file found.</summary>
public enum ProfileFileState
{
    /// <summary>Nothing is at the path.</summary>
    Missing,

    /// <summary>Every member read.</summary>
    Loaded,

    /// <summary>Some members could not be read and keep their defaults; the rest loaded.</summary>
    PartlyDamaged,

    /// <summary>The file was read but is no profile at all (not JSON, not an object, empty).</summary>
    Damaged,

    /// <summary>Something is there that cannot be read (a folder, a failing disk, no permission, far too large).</summary>
    Unreadable,
}
