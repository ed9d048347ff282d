/*
 * Runs a level's parallax background through real frames and checks how its layers slide, cover
 * the view and fade between the two dimensions' pictures. Start writes header-only PNG files to a
 * temp folder, then sets up the runner, the dimension and the camera before it builds the
 * background and runs one frame. Tests then move the camera with MoveCamera or announce a
 * dimension, and read the tiles. The map test goes another way, from JSON through LevelMapBuilder
 * with a runner of its own.
 */
using System.Buffers.Binary;
using System.Numerics;
using Pugshift.Engine.Assets.Tiled;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.World.Map;
using Pugshift.Game.World.Parallax;
using Pugshift.Game.World.Switchers;

namespace Pugshift.Game.Tests.Parallax;

/// <summary>A level's background headless: a camera, the background with art from a temp folder, real frames.</summary>
public sealed class ParallaxBackgroundTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each one gets its own folder.
    /// </summary>
    private readonly string _art = Directory.CreateTempSubdirectory("pugshift-worlds-").FullName;
    /// <summary>
    /// Set by Start. It stays null in the map test, which is why Dispose checks for it.
    /// </summary>
    private HeadlessRunner? _runner;
    private Camera? _camera;

    /// <summary>
    /// The runner goes first, so the engine has shut down before the art folder is deleted under
    /// it.
    /// </summary>
    public void Dispose()
    {
        _runner?.Dispose();
        Directory.Delete(_art, recursive: true);
    }

    [Fact]
    public void EachLayerSlidesBackByItsOwnShareOfTheCameraMoveFarSlowestNearFastest()
    {
        ParallaxBackground background = Start();
        // Copied into an array before the move; a lazy query would read the centres afterwards and
        // show no change.
        float[] before = [.. background.ParallaxLayers.Select(l => l.WorldCentres(0)[0])];

        // A move of exactly 1 makes the slide on screen equal to the share itself. For a share of
        // 0.25 the tile would move 0.75 in the world and so fall back by 0.25.
        MoveCamera(1f);

        for (int i = 0; i < LevelParallax.Layers.Count; i++)
        {
            // The picture moves with the camera less its layer's share: on screen it slides back by the share.
            float screenSlide = 1f - (background.ParallaxLayers[i].WorldCentres(0)[0] - before[i]);
            Assert.Equal(LevelParallax.Layers[i].MoveSpeed, screenSlide, 4);
        }

        // Layer 0 is the farthest and layer 2 the nearest, and the shares must rise strictly in
        // that order.
        Assert.True(LevelParallax.Layers[0].MoveSpeed < LevelParallax.Layers[1].MoveSpeed);
        Assert.True(LevelParallax.Layers[1].MoveSpeed < LevelParallax.Layers[2].MoveSpeed);
    }

    /// <summary>
    /// Runs 3600 frames, a minute at 60 fps, and checks the cover after each one. The camera moves
    /// 0.2 a frame, jumps 777.3 in the single frame 1800, and sees a wider window from frame 2400
    /// on, so rows must both wrap over long distances at once and grow.
    /// </summary>
    [Fact]
    public void TheRowsCoverTheViewWithoutAGapOverALongRunAJumpAndAWiderWindow()
    {
        ParallaxBackground background = Start();
        for (int frame = 0; frame < 60 * 60; frame++)
        {
            if (frame == 2400)
            {
                HeadlessBackend.SetScreenSize(2560, 720);
            }

            MoveCamera(frame == 1800 ? 777.3f : 0.2f);

            AssertCovered(background, frame);
        }
    }

    /// <summary>
    /// TimeLerp runs from 1, the light picture, to 0, the dark one, over 0.25 seconds.
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(240)]
    public void TheSwitchFadesEveryTileToDarkInAQuarterSecondAndASecondSwitchTurnsBackFromWhereItIs(int fps)
    {
        ParallaxBackground background = Start(fps);
        DimensionState state = DimensionState.Of(_runner!.Runtime);
        ParallaxTile near = background.ParallaxLayers[2].ParallaxRows[0].Tiles[0];
        Assert.Equal(1f, near.TimeLerp);

        // Half of the fade time should leave the value near 0.5, and the material must be given
        // that same value to blend by.
        state.Announce(WorldDimension.B);
        _runner.RunSeconds(0.125);
        Assert.InRange(near.TimeLerp, 0.45f, 0.55f);
        Assert.Equal(near.TimeLerp, near.Renderer.material!.GetFloat(DimensionSwitchMaterial.BlendProperty));
        // One frame more than the second half, so that rounding in the frame times can't leave the
        // fade just short of its end.
        _runner.RunSeconds(0.125 + (1.0 / fps));
        Assert.All(AllTiles(background), t => Assert.Equal((0f, false), (t.TimeLerp, t.CanSwitch)));
        // At rest a tile draws its dark picture plainly: one texture read, not the blend's two.
        Assert.All(AllTiles(background), t => Assert.Equal((null, t.DarkTexture), (t.Renderer.material, t.Renderer.sprite)));

        // Announcing B again when the tiles are already dark must not restart the fade; if it did,
        // the tiles would jump back towards light and be past the range checked below.
        _runner.RunSeconds(0.1);
        state.Announce(WorldDimension.B);
        _runner.RunSeconds(0.1);
        // Turning back starts at 0, so 0.1 of 0.25 seconds gives about 0.4. The upper limit is
        // widened by 4 / fps, which is what one frame adds to the value. A further 0.2 seconds is
        // more than enough to reach 1.
        state.Announce(WorldDimension.A);
        _runner.RunSeconds(0.1);
        Assert.InRange(near.TimeLerp, 0.35f, 0.45f + (4f / fps));
        _runner.RunSeconds(0.2);
        Assert.All(AllTiles(background), t => Assert.Equal(1f, t.TimeLerp));
    }

    [Fact]
    public void ALevelStartsShowingItsDimensionAtOnceAndAnImmediateSwitchLandsMidFade()
    {
        ParallaxBackground background = Start(dimension: WorldDimension.B);
        // Only the one frame in Start has run, so a value of 0 means the tiles began dark and
        // didn't fade there.
        Assert.All(AllTiles(background), t => Assert.Equal(0f, t.TimeLerp));

        DimensionState.Of(_runner!.Runtime).Announce(WorldDimension.A);
        _runner.RunSeconds(0.1);
        // The fade towards light has run for 0.1 seconds by now. The immediate switch must end it
        // as well as set the value, or the three frames that follow would lift the tiles off 0
        // again.
        background.SwitchDimensionImmediately(toLight: false);
        _runner.RunFrames(3);

        Assert.All(AllTiles(background), t => Assert.Equal((0f, false), (t.TimeLerp, t.CanSwitch)));
        Assert.All(AllTiles(background), t => Assert.Equal((null, t.DarkTexture), (t.Renderer.material, t.Renderer.sprite)));
    }

    [Fact]
    public void WithoutACameraTheBackgroundLogsTheErrorAndTurnsItselfOff()
    {
        // Created before Start, because the error is logged while the background starts up.
        using var log = new LogCapture();
        ParallaxBackground background = Start(camera: false);

        Assert.False(background.enabled);
        Assert.Contains(ParallaxBackground.NoCameraError, log.Messages(LogLevel.Error));
    }

    [Fact]
    public void AMissingPictureShowsTheMagentaStandInAndLogsItsFileWhileTheBackgroundGoesOn()
    {
        using var log = new LogCapture();
        // The name has the form Start compares against, dimension folder and file. Just the dark
        // picture of the middle layer is left out, so the light one must still load normally.
        ParallaxBackground background = Start(missing: "b/bg-mid.png");
        ParallaxTile mid = background.ParallaxLayers[1].ParallaxRows[0].Tiles[0];

        Assert.True(((Texture2D)mid.DarkTexture!.texture).isPlaceholder);
        Assert.False(((Texture2D)mid.LightTexture!.texture).isPlaceholder);
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("bg-mid.png", StringComparison.Ordinal));
        // The stand-in is stretched to the picture's place, so the row stays whole.
        Assert.Equal(LevelParallax.PictureSize.Y, mid.transform.localScale.Y * mid.Renderer.sprite!.size.Y, 3);

        DimensionState.Of(_runner!.Runtime).Announce(WorldDimension.B);
        for (int frame = 0; frame < 60; frame++)
        {
            MoveCamera(0.3f);
        }

        Assert.True(background.enabled);
        Assert.Equal(0f, mid.TimeLerp);
        AssertCovered(background, 60);
    }

    [Fact]
    public void AWorldWithoutArtLeavesThePlainSkyWithAWarning()
    {
        using var log = new LogCapture();
        // Start writes art for the lab alone, so this world has none. The return value is null
        // here and is deliberately not used; the object is looked up by name instead.
        Start(world: "meowtopia");

        Assert.Null(GameObject.Find("Background")!.GetComponent<ParallaxBackground>());
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("'meowtopia' has no art", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each property begins with a comma because MapJson inserts it after the killY entry. An empty
    /// string leaves the map without a world. A null warning means that no warning about the world
    /// may appear.
    /// </summary>
    public static TheoryData<string, string, string?> MapWorlds => new()
    {
        { """, { "name": "world", "type": "string", "value": "steam" }""", "steam", null },
        { """, { "name": "world", "type": "string", "value": "atlantis" }""", "lab", "w.tmj: the map names the unknown world 'atlantis'" },
        { string.Empty, "lab", "w.tmj: the map names no world" },
    };

    [Theory]
    [MemberData(nameof(MapWorlds))]
    public void TheMapsWorldPropertyPicksTheArtAndAnUnknownOrMissingOneFallsBackToTheLabWithOneWarning(string property, string world, string? warning)
    {
        using var run = new HeadlessRunner();
        using var log = new LogCapture();
        TiledMap map = TiledMapReader.Parse(MapJson(property), "w.tmj", ".");

        Transform level = LevelMapBuilder.Build(map).transform;

        Assert.Equal(world, level.Find(LevelMapBuilder.BackgroundName)!.GetComponent<ParallaxBackground>()!.World);
        // Warnings on other subjects are ignored; of those that mention the world there must be
        // none or exactly one.
        string[] worldWarnings = [.. log.Messages(LogLevel.Warning).Where(m => m.Contains("world", StringComparison.Ordinal))];
        if (warning is null)
        {
            Assert.Empty(worldWarnings);
        }
        else
        {
            Assert.StartsWith(warning, Assert.Single(worldWarnings), StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// The doubled dollar sign lets single braces stand for themselves in the JSON, while the
    /// doubled braces insert the world property.
    /// </summary>
    private static string MapJson(string worldProperty) => $$"""
        { "type": "map", "orientation": "orthogonal", "width": 2, "height": 1, "tilewidth": 32, "tileheight": 32, "infinite": false,
          "properties": [ { "name": "killY", "type": "int", "value": -5 } {{worldProperty}} ], "tilesets": [],
          "layers": [
            { "type": "objectgroup", "id": 1, "name": "Markers", "objects": [
              { "id": 1, "name": "Start", "type": "LevelProp", "x": 0, "y": 0, "point": true, "properties": [ { "name": "objectType", "type": "string", "value": "START" } ] },
              { "id": 2, "name": "End", "type": "LevelProp", "x": 32, "y": 0, "point": true, "properties": [ { "name": "objectType", "type": "string", "value": "END" } ] } ] } ] }
        """;

    private static IEnumerable<ParallaxTile> AllTiles(ParallaxBackground background) =>
        background.ParallaxLayers.SelectMany(l => l.ParallaxRows).SelectMany(r => r.Tiles);

    /// <summary>
    /// Builds the scene that the tests share and keeps the runner and camera in fields for the
    /// helpers. The dimension is announced before the background exists, so the background starts
    /// in it rather than fading to it; Neutral shows the light pictures. The result is null when
    /// the world has no art.
    /// </summary>
    private ParallaxBackground Start(int fps = 60, string world = WorldArt.Lab, string? missing = null, WorldDimension dimension = WorldDimension.Neutral, bool camera = true)
    {
        foreach (string dim in new[] { "a", "b" })
        {
            string[] files = [$"{WorldArt.MiddleLayer}.png",
                .. Enumerable.Range(0, WorldArt.BackgroundCount).Select(i => $"{WorldArt.Backgrounds}/{i}.png"),
                .. Enumerable.Range(0, WorldArt.ForegroundCount).Select(i => $"{WorldArt.Foregrounds}/{i}.png")];
            foreach (string file in files)
            {
                string path = Path.Combine(_art, WorldArt.Lab, dim, file);
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                // Only the file is skipped; its folder is still created, so a missing picture is
                // tested and not a missing folder.
                if ($"{dim}/{file}" != missing)
                {
                    File.WriteAllBytes(path, file.StartsWith(WorldArt.Backgrounds, StringComparison.Ordinal) ? PngHeader(1024, 512) : PngHeader(2048, 1024));
                }
            }
        }

        _runner = new HeadlessRunner();
        _runner.Backend.FrameSeconds = 1.0 / fps;
        DimensionState.Of(_runner.Runtime).Announce(dimension);
        if (camera)
        {
            var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
            _camera = cameraObject.AddComponent<Camera>();
            _camera.orthographicSize = 5.5f;
            cameraObject.transform.position = new Vector3(3f, 2f, -10f);
        }

        var go = new GameObject("Background");
        LevelParallax.Build(go, world, seed: 7, _art);
        _runner.RunFrames(1);
        return go.GetComponent<ParallaxBackground>()!;
    }

    /// <summary>
    /// Needs a Start with a camera. The frame after the move is what lets the layers follow, so
    /// positions read afterwards belong to the new view.
    /// </summary>
    private void MoveCamera(float dx)
    {
        _camera!.transform.position += new Vector3(dx, 0f, 0f);
        _runner!.RunFrames(1);
    }

    /// <summary>Every layer's tiles lie edge to edge and span the camera's view.</summary>
    private void AssertCovered(ParallaxBackground background, int frame)
    {
        // The orthographic size is half the view's height. At 2560 by 720 the half width is 5.5 ×
        // 32 / 9, about 19.6; reading the aspect on each call brings the wider window into the
        // check.
        float half = _camera!.orthographicSize * _camera.aspect;
        float viewLeft = _camera.transform.position.X - half, viewRight = _camera.transform.position.X + half;
        float width = LevelParallax.PictureSize.X * background.transform.lossyScale.X;
        foreach (ParallaxLayer layer in background.ParallaxLayers)
        {
            float[] centres = layer.WorldCentres(0);
            // Centres come in order from left to right, so the left edge of the first tile plus i
            // widths is where tile i must begin; a gap or an overlap above 0.01 fails.
            float first = centres[0] - (width / 2f);
            for (int i = 1; i < centres.Length; i++)
            {
                Assert.Equal(first + (i * width), centres[i] - (width / 2f), 0.01);
            }

            Assert.True(first <= viewLeft + 1e-3f && first + (centres.Length * width) >= viewRight - 1e-3f, $"frame {frame}: a gap in {layer.name}");
        }
    }

    // The engine reads only a PNG's header for its size; the pixels are the backend's business.
    private static byte[] PngHeader(int width, int height)
    {
        byte[] bytes = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, .. "IHDR"u8, 0, 0, 0, 0, 0, 0, 0, 0, 8, 6, 0, 0, 0];
        // The width lies at byte 16, after the 8-byte signature, the 4-byte chunk length and the
        // 4-byte chunk name, and the height follows at 20. PNG stores both big-endian whatever the
        // machine's own order.
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }
}
