using Pugshift.Engine.Core;

namespace Pugshift.Game.Core.Catalogue;

/// <summary>Holds the catalogue and a list of assets so they are loaded with its scene and stay loaded while it lives.</summary>
public sealed class EpisodeDatabasePreload : Behaviour
{
    [SerializeField]
    private EpisodesDatabase? _database;

    [SerializeField]
    private List<object> _objects = [];

    public EpisodesDatabase? Database
    {
        get => _database;
        set => _database = value;
    }

    public List<object> Objects => _objects;
}
