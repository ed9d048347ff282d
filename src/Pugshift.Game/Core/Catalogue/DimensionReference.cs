/*
 * Extends an episode reference with a dimension identifier and looks the pair up in the catalogue.
 * Resolving finds the episode through the base class, then scans its dimensions; equality and
 * hashing build on the base in the same way, so both identifiers count.
 */
using Pugshift.Engine.Core;

namespace Pugshift.Game.Core.Catalogue;

/// <summary>Names a dimension by its episode's and its own identifier.</summary>
[Serializable]
public class DimensionReference : EpisodeReference
{
    [SerializeField]
    private string _dimensionIdentifier = string.Empty;

    public DimensionReference(string episodeIdentifier, string dimensionIdentifier)
        : base(episodeIdentifier)
    {
        _dimensionIdentifier = dimensionIdentifier ?? string.Empty;
    }

    protected DimensionReference()
    {
    }

    public string DimensionIdentifier => _dimensionIdentifier ?? string.Empty;

    public bool TryResolve(EpisodesDatabase database, out DimensionConfiguration? configuration)
    {
        // Set first so that each failing path hands back null.
        configuration = null;
        // The type of the out argument selects the inherited episode overload, so this is not
        // recursion.
        if (!TryResolve(database, out EpisodeConfiguration? episode))
        {
            return false;
        }

        foreach (DimensionConfiguration dimension in episode!.Configurations)
        {
            if (string.Equals(dimension.UniqueId, DimensionIdentifier, StringComparison.Ordinal))
            {
                configuration = dimension;
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Hashes the property, not the field, so a null and an empty identifier, which compare equal,
    /// hash alike.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(base.GetHashCode(), StringComparer.Ordinal.GetHashCode(DimensionIdentifier));

    public override string ToString() => $"{EpisodeIdentifier}/{DimensionIdentifier}";

    /// <summary>
    /// The cast requires other to be a DimensionReference; a plain EpisodeReference with the same
    /// episode would throw here.
    /// </summary>
    protected override bool SameIdentifiers(EpisodeReference other) =>
        base.SameIdentifiers(other)
        && string.Equals(DimensionIdentifier, ((DimensionReference)other).DimensionIdentifier, StringComparison.Ordinal);
}
