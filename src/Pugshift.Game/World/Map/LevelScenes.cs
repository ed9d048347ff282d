using Pugshift.Engine.Assets;
using Pugshift.Engine.Assets.Tiled;
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Loading;

namespace Pugshift.Game.World.Map;

/// <summary>
/// The level scenes: one per catalogue level, built from its map <c>levels/NAME.tmj</c>. A map is
/// read and checked before its scene loads, so a broken one never starts. A world service.
/// </summary>
public sealed class LevelScenes : ILevelScenes
{
    public const string Folder = "levels";

    private readonly Dictionary<string, TiledMap> _prepared = new(StringComparer.Ordinal);

    /// <summary>Registers the scene of every level of the catalogue (build indices from <paramref name="firstBuildIndex"/>) in the current world.</summary>
    public static LevelScenes RegisterAll(EpisodesDatabase database, int firstBuildIndex)
    {
        var scenes = new LevelScenes();
        EngineRuntime.Current.Services.Add<ILevelScenes>(scenes);
        int index = firstBuildIndex;
        foreach (EpisodeConfiguration episode in database.Episodes)
        {
            foreach (DimensionConfiguration dimension in episode.Configurations)
            {
                foreach (LevelConfiguration level in dimension.LevelConfigurations)
                {
                    scenes.Register(level.SceneName, index++, level.IsBossLevel ? level.GetReference().ToString() : null);
                }
            }
        }

        return scenes;
    }

    /// <param name="bossLevel">The catalogue's name of the level when it is a boss level, whose map should place a boss.</param>
    public void Register(string sceneName, int buildIndex, string? bossLevel = null) =>
        SceneManager.Register(sceneName, buildIndex, _ =>
        {
            TiledMap map = Take(sceneName);
            if (bossLevel is not null && !Boss.BossMapClasses.HasBoss(map))
            {
                Log.Warning($"{bossLevel} is a boss level, but its map {MapPath(sceneName)} places no {Boss.BossMapClasses.BossClass}; it plays as an ordinary level.");
            }

            LevelMapBuilder.Build(map);
        });

    public static string MapPath(string sceneName) => $"{Folder}/{sceneName}.tmj";

    /// <summary>Reads and checks the map of a level scene; false with the problem (naming the file) when it cannot be played.</summary>
    public bool TryPrepare(string sceneName, out string problem)
    {
        problem = string.Empty;
        string? path = ContentRoot.Resolve(MapPath(sceneName));
        try
        {
            if (path is null || !File.Exists(path))
            {
                throw new LevelMapException($"{MapPath(sceneName)}: the level's map does not exist.");
            }

            TiledMap map = TiledMapReader.ReadFile(path);
            LevelMapBuilder.Validate(map);
            _prepared[sceneName] = map;
            return true;
        }
        catch (Exception e) when (e is TiledFormatException or LevelMapException)
        {
            problem = e.Message;
            return false;
        }
    }

    private TiledMap Take(string sceneName)
    {
        if (!_prepared.Remove(sceneName, out TiledMap? map))
        {
            if (!TryPrepare(sceneName, out string problem))
            {
                throw new LevelMapException(problem);
            }

            _prepared.Remove(sceneName, out map);
        }

        return map!;
    }
}
