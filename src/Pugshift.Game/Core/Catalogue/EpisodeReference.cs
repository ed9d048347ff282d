using Pugshift.Engine.Core;

namespace Pugshift.Game.Core.Catalogue;

/// <summary>Names an episode by its identifier; saved and passed around instead of the record itself.</summary>
[Serializable]
public class EpisodeReference : IEquatable<EpisodeReference>
{
    [SerializeField]
    private string _episodeIdentifier = string.Empty;

    public EpisodeReference(string episodeIdentifier)
    {
        _episodeIdentifier = episodeIdentifier ?? string.Empty;
    }

    protected EpisodeReference()
    {
    }

    public string EpisodeIdentifier => _episodeIdentifier ?? string.Empty;

    /// <summary>The first episode, in catalogue order, with this identifier.</summary>
    public bool TryResolve(EpisodesDatabase database, out EpisodeConfiguration? configuration)
    {
        ArgumentNullException.ThrowIfNull(database);
        foreach (EpisodeConfiguration episode in database.Episodes)
        {
            if (string.Equals(episode.UniqueId, EpisodeIdentifier, StringComparison.Ordinal))
            {
                configuration = episode;
                return true;
            }
        }

        configuration = null;
        return false;
    }

    public bool Equals(EpisodeReference? other) =>
        other is not null && other.GetType() == GetType() && SameIdentifiers(other);

    public override bool Equals(object? obj) => Equals(obj as EpisodeReference);

    public override int GetHashCode() => HashCode.Combine(GetType(), StringComparer.Ordinal.GetHashCode(EpisodeIdentifier));

    public override string ToString() => EpisodeIdentifier;

    /// <summary>Compares the identifiers of this level of the hierarchy and above; the type is already known equal.</summary>
    protected virtual bool SameIdentifiers(EpisodeReference other) =>
        string.Equals(EpisodeIdentifier, other.EpisodeIdentifier, StringComparison.Ordinal);
}
