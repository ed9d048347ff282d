/*
 * Plays levels in a headless run and reads back, from the textures the tiles really show, which
 * dimension's folder each floor draws from. Blocks collects a floor's blocks, ArtOf reduces their
 * tiles to one folder name, and the tests compare those names before and after switches, a respawn
 * and a level load. The missing-picture test instead points the content root at a mirror of links
 * made by MirrorWithout. That mirror has to be in place before the run starts, and the run has to
 * end before the content root is reset and the mirror deleted.
 */
using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Scenes;
using Pugshift.Game.Services.LevelExport;
using Pugshift.Game.Tests.Dimension;
using Pugshift.Game.Tests.Utilities;
using Pugshift.Game.World.Tiles;

namespace Pugshift.Game.Tests.Tiles;

/// <summary>The ground's world art in a running level: which dimension's set each floor shows, and a picture that is missing.</summary>
public class GroundArtTests
{
    [Fact]
    public void SharedGroundTakesTheNewDimensionsArtWhenASwitchBeginsButNotAtARespawnsReset()
    {
        using var run = new SwitchRun("lab-3");
        run.WaitForSwitchable();
        // Floor is the shared ground and follows the world, which starts in A; FloorA and FloorB
        // keep their own set whatever the dimension.
        Assert.Equal(("dimension_a", "dimension_a", "dimension_b"), (ArtOf("Floor"), ArtOf("FloorA"), ArtOf("FloorB")));

        run.SwitchNow();
        // Read as soon as SwitchNow returns, before the half second below is run, so the art must
        // change at the beginning of the switch.
        Assert.Equal(("dimension_b", "dimension_a", "dimension_b"), (ArtOf("Floor"), ArtOf("FloorA"), ArtOf("FloorB")));
        run.Runner.RunSeconds(0.5);

        // The respawn announces A again without a switch: the level's art stays as it was.
        var changes = new List<WorldDimension>();
        run.State.DimensionChanged += changes.Add;
        Task retry = run.Game.RetryLevel(fromStart: true);
        Assert.True(run.Runner.RunUntil(() => retry.IsCompleted, 120));
        run.Runner.RunSeconds(0.5);
        // Shows that the respawn did announce A; without this the unchanged art below would prove
        // nothing.
        Assert.Contains(WorldDimension.A, changes);
        Assert.Equal(("dimension_b", "dimension_a", "dimension_b"), (ArtOf("Floor"), ArtOf("FloorA"), ArtOf("FloorB")));

        run.WaitForSwitchable();
        // The world is in A after the respawn while Floor still shows B. This switch goes to B,
        // whose art is already up, and the second returns to A, where Floor has to change to
        // dimension_a.
        run.SwitchNow();
        run.Runner.RunSeconds(0.5);
        run.SwitchNow();
        Assert.Equal(WorldDimension.A, run.State.Dimension);
        Assert.Equal("dimension_a", ArtOf("Floor"));
    }

    [Fact]
    public void ALevelLoadedWhileTheWorldIsStillInBStartsItsSharedGroundInA()
    {
        using var run = new SwitchRun("lab-3");
        run.WaitForSwitchable();
        run.SwitchNow();
        run.Runner.RunSeconds(0.5);
        Assert.Equal(WorldDimension.B, run.State.Dimension);

        GameScenes.Play(run.Level("lab-1"));
        // The manager is looked up anew at each poll, because the load started above changes what
        // the runtime holds; finding none just counts as not playing yet.
        Assert.True(run.Runner.RunUntil(() => EngineRuntime.Current.Find<GameManager>()?.State == GameManager.GameState.Playing, 1200));

        Assert.Equal(WorldDimension.A, run.State.Dimension);
        Assert.Equal("dimension_a", ArtOf("Floor"));
    }

    [Fact]
    public void AMissingTilePictureIsTheMagentaSquareWithAWarningNamingItAndTheLevelPlaysThrough()
    {
        const string Missing = "sprites/worlds/lab/tiles/dimension_a/edge/top.png";
        string content = Directory.CreateTempSubdirectory("pugshift-content-").FullName;
        try
        {
            MirrorWithout(ContentRoot.Path, content, Missing);
            // Set before the run is made, so that the level loads its pictures from the mirror.
            // The log capture also comes first, to catch warnings given during loading.
            ContentRoot.Override(content);
            using var log = new LogCapture();
            using var run = new SwitchRun("lab-1", "Lab1.solution.json");

            Assert.True(run.RunUntil(GameManager.GameState.GameCompleted, 3000), $"stopped in {run.Game.State} at x {run.Player.transform.position.X}");
            Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("edge/top.png", StringComparison.Ordinal) && e.Message.Contains("magenta", StringComparison.Ordinal));
            List<Texture2D> drawn = [.. Blocks("Floor").SelectMany(b => b.Tiles.Select(t => (Texture2D)b.Renderer.GetTile(t.Column, t.Row)!.texture))];
            // The two checks together show that the placeholder stands in for the missing picture
            // alone: some tiles of the floor have it and others still have real art.
            Assert.Contains(drawn, t => t.isPlaceholder);
            Assert.Contains(drawn, t => !t.isPlaceholder);
        }
        finally
        {
            // The run and the log are declared inside the try block, so both are disposed before
            // this point and the level no longer plays when its content goes.
            ContentRoot.Reset();
            // A recursive delete removes the symbolic links themselves and does not follow them,
            // so the real content stays.
            Directory.Delete(content, recursive: true);
        }
    }

    // Blocks the camera has switched off take the switches they missed when they come back on:
    // each is read as it shows when on, so all of them count.
    private static LevelBlock[] Blocks(string floor)
    {
        LevelBlock[] blocks = GameObject.Find(GameplayLevelBake.ObjectName)!.transform.Find(floor)!.GetComponentsInChildren<LevelBlock>(includeInactive: true);
        foreach (LevelBlock block in blocks.Where(b => !b.gameObject.activeSelf))
        {
            // On and straight off again lets the block catch up and leaves it in the state in
            // which the camera had put it.
            block.gameObject.SetActive(true);
            block.gameObject.SetActive(false);
        }

        return blocks;
    }

    /// <summary>The one dimension folder every tile of the floor shows.</summary>
    private static string ArtOf(string floor)
    {
        var folders = new HashSet<string>();
        foreach (LevelBlock block in Blocks(floor))
        {
            foreach (LevelTile tile in block.Tiles)
            {
                string file = ((Texture2D)block.Renderer.GetTile(tile.Column, tile.Row)!.texture).filePath!.Replace('\\', '/');
                // Single throws unless exactly one part of the path names a dimension:
                // sprites/worlds/lab/tiles/dimension_a/edge/top.png gives dimension_a.
                folders.Add(file.Split('/').Single(part => part.StartsWith("dimension_", StringComparison.Ordinal)));
            }
        }

        // Fails when the floor mixes two dimensions, and also when it has no tiles at all.
        return Assert.Single(folders);
    }

    /// <summary>A content folder of links to the real one's files, less <paramref name="left"/>.</summary>
    private static void MirrorWithout(string source, string target, string left)
    {
        string[] parts = left.Split('/');
        // Each pass makes one folder on the way to the left-out file and links everything beside
        // the path. For sprites/worlds/lab/tiles/dimension_a/edge/top.png, depth 0 links the
        // root's entries except sprites, and depth 6 links the pictures in edge except top.png.
        for (int depth = 0; depth < parts.Length; depth++)
        {
            string from = Path.Combine([source, .. parts[..depth]]);
            string to = Path.Combine([target, .. parts[..depth]]);
            Directory.CreateDirectory(to);
            foreach (string entry in Directory.EnumerateFileSystemEntries(from))
            {
                string name = Path.GetFileName(entry);
                // The skipped entry is the folder that the next pass creates for real or, at the
                // last depth, the file to leave out. Linking the folder would bring the file back
                // with it.
                if (name != parts[depth])
                {
                    string link = Path.Combine(to, name);
                    // Windows tells links to folders from links to files, so each entry needs the
                    // matching call.
                    if (Directory.Exists(entry))
                    {
                        Directory.CreateSymbolicLink(link, entry);
                    }
                    else
                    {
                        File.CreateSymbolicLink(link, entry);
                    }
                }
            }
        }
    }
}
