using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Storage;

namespace Pugshift.Game.Core.Catalogue;

/// <summary>
/// The authored catalogue of episodes, dimensions and levels: one data file, loaded by
/// resource path, linked (parents, next levels) and checked once, read-only afterwards.
/// </summary>
[Serializable]
public sealed class EpisodesDatabase
{
    public const string ResourcePath = "data/EpisodesDatabase";

    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, EpisodesDatabase> LoadedByContentRoot = new(StringComparer.Ordinal);

    [SerializeField]
    private EpisodeConfiguration[] _episodes = [];

    private EpisodesDatabase()
    {
    }

    public IReadOnlyList<EpisodeConfiguration> Episodes => _episodes;

    /// <summary>Every level of every episode and dimension, in authored order.</summary>
    public IEnumerable<LevelConfiguration> AllLevels() =>
        _episodes.SelectMany(e => e.Configurations).SelectMany(d => d.LevelConfigurations);

    /// <summary>
    /// The catalogue of the current content folder, read on first use and kept. Null (with the
    /// error logged) when the file is missing or broken.
    /// </summary>
    public static EpisodesDatabase? Load()
    {
        string root = ContentRoot.Path;
        lock (Gate)
        {
            if (LoadedByContentRoot.TryGetValue(root, out EpisodesDatabase? cached))
            {
                return cached;
            }
        }

        TextAsset? file = Resources.Load<TextAsset>(ResourcePath);
        if (file is null)
        {
            Log.Error($"The catalogue '{ResourcePath}' was not found.");
            return null;
        }

        EpisodesDatabase database;
        try
        {
            database = Parse(file.text);
        }
        catch (InvalidDataException e)
        {
            Log.Error($"The catalogue '{ResourcePath}' is broken: {e.Message}");
            return null;
        }

        lock (Gate)
        {
            LoadedByContentRoot[root] = database;
        }

        return database;
    }

    /// <summary>Reads, links and checks a catalogue text; throws <see cref="InvalidDataException"/> on faulty content.</summary>
    public static EpisodesDatabase Parse(string json)
    {
        EpisodesDatabase? database;
        try
        {
            database = JsonUtility.FromJson<EpisodesDatabase>(json);
        }
        catch (ArgumentException e)
        {
            throw new InvalidDataException(e.Message, e);
        }

        if (database is null)
        {
            throw new InvalidDataException("The catalogue text is empty.");
        }

        CatalogueLinker.Link(database);
        return database;
    }

    /// <summary>A reference to <paramref name="configuration"/>, which must be this catalogue's own record.</summary>
    public EpisodeReference GetReference(EpisodeConfiguration configuration)
    {
        foreach (EpisodeConfiguration episode in _episodes)
        {
            if (ReferenceEquals(episode, configuration))
            {
                return new EpisodeReference(episode.UniqueId);
            }
        }

        throw new ArgumentException($"Episode '{configuration?.UniqueId}' is not in this catalogue.", nameof(configuration));
    }
}
