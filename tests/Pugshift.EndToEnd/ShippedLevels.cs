using Pugshift.Engine.Assets;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Scenes;

namespace Pugshift.EndToEnd;

/// <summary>The shipped levels as the catalogue lists them, so expectations follow the content when a level is added.</summary>
internal static class ShippedLevels
{
    public static IReadOnlyList<LevelConfiguration> All() => [.. GameScenes.Levels(EpisodesDatabase.Load()!)];

    /// <summary>The levels that ship a solution script, in catalogue order, with the script's path.</summary>
    public static IReadOnlyList<(LevelConfiguration Level, string Solution)> WithSolutions() =>
        [.. All().Select(l => (l, SolutionPath(l))).Where(l => File.Exists(l.Item2))];

    public static string PathOf(LevelConfiguration level) => level.GetReference().ToString();

    private static string SolutionPath(LevelConfiguration level) =>
        Path.Combine(ContentRoot.Path, "levels", level.SceneName + LevelVerifier.SolutionSuffix);
}
