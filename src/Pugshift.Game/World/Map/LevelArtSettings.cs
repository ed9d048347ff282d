using Pugshift.Engine.Core;

namespace Pugshift.Game.World.Map;

/// <summary>
/// Whether levels are built with their world's art. Bare, a level keeps its ground and its
/// objects but has no parallax background (the camera's plain sky) and no decorations: what the
/// art costs to draw is the difference between the two.
/// </summary>
public sealed class LevelArtSettings
{
    public bool Bare { get; set; }

    /// <summary>The settings of <paramref name="world"/>, made there (with the art) the first time they are asked for.</summary>
    public static LevelArtSettings Of(EngineRuntime world) => world.Services.GetOrAdd(static () => new LevelArtSettings());
}
