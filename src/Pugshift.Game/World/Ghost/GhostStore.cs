using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Storage;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.World.Map;

namespace Pugshift.Game.World.Ghost;

/// <summary>
/// The data folder's ghosts, one per level ("ghosts/EPISODE_DIMENSION_LEVEL.json", the best
/// completed run), and its replays ("replays/EPISODE_DIMENSION_LEVEL.json", the last completed
/// run's script, which `--input` plays). Both are written atomically.
/// </summary>
public static class GhostStore
{
    public const string GhostFolder = "ghosts";
    public const string ReplayFolder = "replays";

    public static string GhostPath(LevelReference level) => Path.Combine(DataDirectory.Path, GhostFolder, FileName(level));

    public static string ReplayPath(LevelReference level) => Path.Combine(DataDirectory.Path, ReplayFolder, FileName(level));

    /// <summary>The SHA-256 of the level's map file, in hex; empty when the file cannot be read.</summary>
    public static string MapHash(string sceneName)
    {
        if (ContentRoot.Resolve(LevelScenes.MapPath(sceneName)) is not { } path || !File.Exists(path))
        {
            return string.Empty;
        }

        return Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)));
    }

    /// <summary>
    /// The level's ghost, if it was run on this very map; a ghost of another map (the level was
    /// changed since) or a damaged file is dropped with a log line.
    /// </summary>
    public static GhostRun? Load(LevelReference level, string mapHash)
    {
        string path = GhostPath(level);
        if (!File.Exists(path))
        {
            return null;
        }

        GhostRun? ghost;
        string problem;
        try
        {
            ghost = GhostRun.FromJson(JsonNode.Parse(File.ReadAllText(path)), out problem);
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidOperationException or FormatException)
        {
            ghost = null;
            problem = e.Message;
        }

        if (ghost is not null && ghost.MapHash != mapHash)
        {
            ghost = null;
            problem = "the level's map has changed since it was run";
        }

        if (ghost is null)
        {
            Log.Info($"The ghost of {level} is dropped: {problem} ({path}).");
            Delete(path);
        }

        return ghost;
    }

    public static void SaveGhost(LevelReference level, GhostRun ghost) => Write(GhostPath(level), ghost.ToJson());

    public static void SaveReplay(LevelReference level, JsonArray script) => Write(ReplayPath(level), script);

    private static void Write(string path, JsonNode node)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.WriteAllText(path, node.ToJsonString());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot write {path}: {e.Message}");
        }
    }

    private static void Delete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot remove {path}: {e.Message}");
        }
    }

    private static string FileName(LevelReference level) => $"{level.EpisodeIdentifier}_{level.DimensionIdentifier}_{level.LevelIdentifier}.json";
}
