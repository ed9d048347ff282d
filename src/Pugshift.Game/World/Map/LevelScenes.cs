using Pugshift.Engine.Assets;
using Pugshift.Engine.Assets.Tiled;
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Catalogue;

namespace Pugshift.Game.World.Map;

/// <summary>
/// The level scenes: one per catalogue level, built from its map <c>levels/NAME.tmj</c>. A map is
/// read and checked before its scene loads, so a broken one never starts.
/// </summary>
public static class LevelScenes
{
    public const string Folder = "levels";
    private static readonly Dictionary<string, TiledMap> Prepared = new(StringComparer.Ordinal);

    /// <summary>Registers the scene of every level of the catalogue (build indices from <paramref name="firstBuildIndex"/>).</summary>
    public static void RegisterAll(EpisodesDatabase database, int firstBuildIndex)
    {
        int index = firstBuildIndex;
        foreach (EpisodeConfiguration episode in database.Episodes)
        {
            foreach (DimensionConfiguration dimension in episode.Configurations)
            {
                foreach (LevelConfiguration level in dimension.LevelConfigurations)
                {
                    Register(level.SceneName, index++);
                }
            }
        }
    }

    public static void Register(string sceneName, int buildIndex) =>
        SceneManager.Register(sceneName, buildIndex, _ => LevelMapBuilder.Build(Take(sceneName)));

    public static string MapPath(string sceneName) => $"{Folder}/{sceneName}.tmj";

    /// <summary>Reads and checks the map of a level scene; false with the problem (naming the file) when it cannot be played.</summary>
    public static bool TryPrepare(string sceneName, out string problem)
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
            Prepared[sceneName] = map;
            return true;
        }
        catch (Exception e) when (e is TiledFormatException or LevelMapException)
        {
            problem = e.Message;
            return false;
        }
    }

    private static TiledMap Take(string sceneName)
    {
        if (!Prepared.Remove(sceneName, out TiledMap? map))
        {
            if (!TryPrepare(sceneName, out string problem))
            {
                throw new LevelMapException(problem);
            }

            Prepared.Remove(sceneName, out map);
        }

        return map!;
    }
}
