using Pugshift.Game.Core.Catalogue;

namespace Pugshift.Game.Core.Profile;

/// <summary>
/// What the profile's level-end listeners need from the level runtime (the game manager and
/// level manager of "Play" provide it). One component in the scene implements it.
/// </summary>
public interface ILevelRunEvents
{
    /// <summary>The level being played; null before one is loaded.</summary>
    LevelConfiguration? ActiveLevelConfiguration { get; }

    /// <summary>The level's length in world units, start to end (0 before one is loaded).</summary>
    float LevelLength { get; }

    /// <summary>A practice run: its failures and completion change nothing of the profile.</summary>
    bool Practising { get; }

    /// <summary>A level was loaded (false) or reset for a retry (true).</summary>
    event Action<LevelConfiguration, bool>? LevelLoaded;

    /// <summary>The run failed (entering GameFailed), with the distance run.</summary>
    event Action<float>? RunFailed;

    /// <summary>The run reached the level end (entering GameCompleted).</summary>
    event Action? RunCompleted;
}
