using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Scenes;

namespace Pugshift;

/// <summary>Levels as the command line names them: EPISODE/DIMENSION/LEVEL, by the catalogue's identifiers.</summary>
internal static class LevelPaths
{
    public static LevelConfiguration? Find(EpisodesDatabase catalogue, string path)
    {
        string[] parts = path.Split('/');
        return parts.Length == 3 && new LevelReference(parts[0], parts[1], parts[2]).TryResolve(catalogue, out LevelConfiguration? level)
            ? level
            : null;
    }

    /// <summary>One line per level in catalogue order: its path, its scene name and its flags.</summary>
    public static bool List(TextWriter output)
    {
        // Load logs why the catalogue cannot be read.
        if (EpisodesDatabase.Load() is not { } catalogue)
        {
            return false;
        }

        foreach (LevelConfiguration level in GameScenes.Levels(catalogue))
        {
            string flags = level.Flags == 0 ? string.Empty : " " + string.Join(' ', Enum.GetValues<LevelFlags>().Where(f => f != 0 && level.Flags.HasFlag(f)));
            output.WriteLine($"{level.GetReference()} {level.SceneName}{flags}");
        }

        return true;
    }
}
