/*
 * Resolves a level in two stages: the inherited look-up finds the dimension, then that dimension's
 * levels are searched. Equality starts in EpisodeReference, which compares runtime types before
 * calling the comparison overridden here. Hashing covers the same identifiers, so separately built
 * references can match as keys.
 */
using Pugshift.Engine.Core;

namespace Pugshift.Game.Core.Catalogue;

/// <summary>Names a level by three identifiers; every progress record is keyed by them.</summary>
[Serializable]
public class LevelReference : DimensionReference
{
    [SerializeField]
    private string _levelIdentifier = string.Empty;

    public LevelReference(string episodeIdentifier, string dimensionIdentifier, string levelIdentifier)
        : base(episodeIdentifier, dimensionIdentifier)
    {
        _levelIdentifier = levelIdentifier ?? string.Empty;
    }

    protected LevelReference()
    {
    }

    public string LevelIdentifier => _levelIdentifier ?? string.Empty;

    /// <summary>True when all three identifiers are empty: the reference names nothing.</summary>
    public bool IsEmpty => EpisodeIdentifier.Length == 0 && DimensionIdentifier.Length == 0 && LevelIdentifier.Length == 0;

    public bool TryResolve(EpisodesDatabase database, out LevelConfiguration? configuration)
    {
        configuration = null;
        // The out type selects the inherited overload, so this is not recursion; an unknown
        // episode or dimension ends here with null.
        if (!TryResolve(database, out DimensionConfiguration? dimension))
        {
            return false;
        }

        foreach (LevelConfiguration level in dimension!.LevelConfigurations)
        {
            // Ordinal, so case matters; with duplicate identifiers the first in authored order
            // wins.
            if (string.Equals(level.UniqueId, LevelIdentifier, StringComparison.Ordinal))
            {
                configuration = level;
                return true;
            }
        }

        return false;
    }

    public override int GetHashCode() => HashCode.Combine(base.GetHashCode(), StringComparer.Ordinal.GetHashCode(LevelIdentifier));

    public override string ToString() => $"{EpisodeIdentifier}/{DimensionIdentifier}/{LevelIdentifier}";

    /// <summary>
    /// The cast relies on Equals having matched the runtime types first; a direct call with another
    /// kind of reference could throw.
    /// </summary>
    protected override bool SameIdentifiers(EpisodeReference other) =>
        base.SameIdentifiers(other)
        && string.Equals(LevelIdentifier, ((LevelReference)other).LevelIdentifier, StringComparison.Ordinal);
}
