/*
 * Builds the gallery's WorldSpot.tmj through LevelMapBuilder.Build and inspects the object tree
 * that comes back. One test repeats the build for each world in WorldArt.Worlds, one builds with
 * the Bare setting on, and one asks for an unknown world. A HeadlessRunner has to be open before
 * the map is read or built, because the level's objects and settings belong to its runtime.
 */
using Pugshift.Engine.Assets;
using Pugshift.Engine.Assets.Tiled;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Services.LevelExport;
using Pugshift.Game.World.Map;
using Pugshift.Game.World.Parallax;
using Pugshift.Game.World.Tiles;

namespace Pugshift.Game.Tests.Levels;

/// <summary>The gallery's spot map, built by the level builder in each world in place of its own.</summary>
public sealed class WorldSpotTests
{
    public static TheoryData<string> Worlds => [.. WorldArt.Worlds];

    [Theory]
    [MemberData(nameof(Worlds))]
    public void TheSpotMapBuildsWithTheArtOfTheWorldGivenAndNothingToWarnAbout(string world)
    {
        using var run = new HeadlessRunner();
        using var log = new LogCapture();
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().orthographicSize = 5.5f;
        TiledMap map = TiledMapReader.ReadFile(Path.Combine(ContentRoot.Path, "gallery", "WorldSpot.tmj"));

        Transform level = LevelMapBuilder.Build(map, world).transform;
        // Two frames let the new components do their first work, so a warning raised there is
        // caught along with those of the build.
        run.RunFrames(2);

        ParallaxBackground background = level.Find(LevelMapBuilder.BackgroundName)!.GetComponent<ParallaxBackground>()!;
        Assert.Equal(world, background.World);
        Assert.Equal(LevelParallax.Layers.Count, background.ParallaxLayers.Count);
        // Inactive blocks are counted too, so one that starts switched off cannot carry another
        // world's art unseen.
        LevelBlock[] blocks = level.GetComponentsInChildren<LevelBlock>(includeInactive: true);
        // Assert.All passes on an empty list, so this line keeps the next one meaningful.
        Assert.NotEmpty(blocks);
        Assert.All(blocks, b => Assert.Equal(world, b.Art?.World));
        Assert.Empty(log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void ABareBuildKeepsTheGroundAndLeavesTheBackgroundOut()
    {
        using var run = new HeadlessRunner();
        // Set on this run's own settings before Build, which takes no argument for it.
        LevelArtSettings.Of(run.Runtime).Bare = true;
        TiledMap map = TiledMapReader.ReadFile(Path.Combine(ContentRoot.Path, "gallery", "WorldSpot.tmj"));

        Transform level = LevelMapBuilder.Build(map, "steam").transform;

        Assert.Null(level.Find(LevelMapBuilder.BackgroundName));
        Assert.NotNull(level.Find("Ground A"));
        Assert.True(level.Find(DimensionRules.SharedFloor)!.childCount > 0, "the shared floor has no blocks");
    }

    [Fact]
    public void AWorldThatDoesNotExistIsRefusedBeforeAnythingIsBuilt()
    {
        using var run = new HeadlessRunner();
        TiledMap map = TiledMapReader.ReadFile(Path.Combine(ContentRoot.Path, "gallery", "WorldSpot.tmj"));

        var e = Assert.Throws<ArgumentException>(() => LevelMapBuilder.Build(map, "atlantis"));

        Assert.Contains("lab, prehistoric, steam, meowtopia", e.Message, StringComparison.Ordinal);
        // The level's root object would be found here if the world were checked only after
        // building had begun.
        Assert.Null(GameObject.Find(GameplayLevelBake.ObjectName));
    }
}
