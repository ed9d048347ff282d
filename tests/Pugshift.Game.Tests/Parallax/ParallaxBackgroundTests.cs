using System.Buffers.Binary;
using System.Numerics;
using Pugshift.Engine.Assets.Tiled;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.World.Map;
using Pugshift.Game.World.Parallax;

namespace Pugshift.Game.Tests.Parallax;

/// <summary>A level's background headless: a camera, the background with art from a temp folder, real frames.</summary>
public sealed class ParallaxBackgroundTests : IDisposable
{
    private readonly string _art = Directory.CreateTempSubdirectory("pugshift-worlds-").FullName;
    private HeadlessRunner? _runner;
    private Camera? _camera;

    public void Dispose()
    {
        _runner?.Dispose();
        Directory.Delete(_art, recursive: true);
    }

    [Fact]
    public void EachLayerSlidesBackByItsOwnShareOfTheCameraMoveFarSlowestNearFastest()
    {
        LevelBackground background = Start();
        float[] before = [.. background.ParallaxLayers.Select(l => l.TileAt(0).A.transform.position.X)];

        MoveCamera(1f);

        for (int i = 0; i < LevelBackground.Layers.Count; i++)
        {
            // The picture moves with the camera less its layer's share: on screen it slides back by the share.
            float screenSlide = 1f - (background.ParallaxLayers[i].TileAt(0).A.transform.position.X - before[i]);
            Assert.Equal(LevelBackground.Layers[i].MoveSpeed, screenSlide, 4);
        }

        Assert.True(LevelBackground.Layers[0].MoveSpeed < LevelBackground.Layers[1].MoveSpeed);
        Assert.True(LevelBackground.Layers[1].MoveSpeed < LevelBackground.Layers[2].MoveSpeed);
    }

    [Fact]
    public void TheRowsCoverTheViewWithoutAGapOverALongRunAJumpAndAWiderWindow()
    {
        LevelBackground background = Start();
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

    [Theory]
    [InlineData(60)]
    [InlineData(240)]
    public void TheSwitchFadesEveryLayerToBInAQuarterSecondAndASecondSwitchTurnsBackFromWhereItIs(int fps)
    {
        LevelBackground background = Start(fps);
        DimensionState state = DimensionState.Of(_runner!.Runtime);
        LevelParallaxLayer far = background.ParallaxLayers[0], near = background.ParallaxLayers[2];
        Assert.Equal(0f, near.Blend);
        Assert.False(near.TileAt(0).B.enabled);

        state.Announce(WorldDimension.B);
        _runner.RunSeconds(0.125);
        Assert.InRange(near.Blend, 0.45f, 0.55f);
        _runner.RunSeconds(0.125 + (1.0 / fps));
        Assert.All(background.ParallaxLayers, l => Assert.Equal(1f, l.Blend));
        Assert.Equal(1f, near.TileAt(0).B.color.A);
        Assert.False(near.TileAt(0).A.enabled);
        // The sky stays under its B picture: the camera's plain colour never shows through.
        Assert.Equal((true, 1f), (far.TileAt(0).A.enabled, far.TileAt(0).A.color.A));

        _runner.RunSeconds(0.1);
        state.Announce(WorldDimension.A);
        _runner.RunSeconds(0.1);
        Assert.InRange(near.Blend, 0.55f, 0.65f + (4f / fps));
        _runner.RunSeconds(0.2);
        Assert.All(background.ParallaxLayers, l => Assert.Equal(0f, l.Blend));
    }

    [Fact]
    public void AMissingPictureShowsTheMagentaStandInAndLogsItsFileWhileTheBackgroundGoesOn()
    {
        using var log = new LogCapture();
        LevelBackground background = Start(missing: "b/bg-mid.png");
        LevelParallaxLayer mid = background.ParallaxLayers[1];

        Assert.True(((Texture2D)mid.TileAt(0).B.sprite!.texture).isPlaceholder);
        Assert.False(((Texture2D)mid.TileAt(0).A.sprite!.texture).isPlaceholder);
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("bg-mid.png", StringComparison.Ordinal));
        // The stand-in fills the picture's place, so the row stays whole.
        Assert.Equal(mid.TileAt(0).A.transform.lossyScale.Y * mid.TileAt(0).A.sprite!.size.Y, mid.TileAt(0).B.transform.lossyScale.Y * mid.TileAt(0).B.sprite!.size.Y, 3);

        DimensionState.Of(_runner!.Runtime).Announce(WorldDimension.B);
        for (int frame = 0; frame < 60; frame++)
        {
            MoveCamera(0.3f);
        }

        Assert.True(background.enabled);
        Assert.Equal(1f, mid.Blend);
        AssertCovered(background, 60);
    }

    [Fact]
    public void AWorldWithoutArtLeavesThePlainSkyWithAWarning()
    {
        using var log = new LogCapture();
        LevelBackground background = Start(world: "meowtopia");

        Assert.False(background.enabled);
        Assert.Empty(background.ParallaxLayers);
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("'meowtopia' has no art", StringComparison.Ordinal));
    }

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

        Assert.Equal(world, level.Find(LevelMapBuilder.BackgroundName)!.GetComponent<LevelBackground>()!.World);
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

    private static string MapJson(string worldProperty) => $$"""
        { "type": "map", "orientation": "orthogonal", "width": 2, "height": 1, "tilewidth": 32, "tileheight": 32, "infinite": false,
          "properties": [ { "name": "killY", "type": "int", "value": -5 } {{worldProperty}} ], "tilesets": [],
          "layers": [
            { "type": "objectgroup", "id": 1, "name": "Markers", "objects": [
              { "id": 1, "name": "Start", "type": "LevelProp", "x": 0, "y": 0, "point": true, "properties": [ { "name": "objectType", "type": "string", "value": "START" } ] },
              { "id": 2, "name": "End", "type": "LevelProp", "x": 32, "y": 0, "point": true, "properties": [ { "name": "objectType", "type": "string", "value": "END" } ] } ] } ] }
        """;

    private LevelBackground Start(int fps = 60, string world = WorldArt.Lab, string? missing = null)
    {
        foreach (string dim in new[] { "a", "b" })
        {
            Directory.CreateDirectory(Path.Combine(_art, WorldArt.Lab, dim));
            foreach ((string picture, _, _) in LevelBackground.Layers)
            {
                string file = $"{dim}/{picture}.png";
                if (file != missing)
                {
                    File.WriteAllBytes(Path.Combine(_art, WorldArt.Lab, file), PngHeader(2048, 1024));
                }
            }
        }

        _runner = new HeadlessRunner();
        _runner.Backend.FrameSeconds = 1.0 / fps;
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        _camera = cameraObject.AddComponent<Camera>();
        _camera.orthographicSize = 5.5f;
        cameraObject.transform.position = new Vector3(3f, 2f, -10f);
        var go = new GameObject("Background");
        LevelBackground background = go.AddComponent<LevelBackground>();
        background.World = world;
        background.ArtRoot = _art;
        _runner.RunFrames(1);
        return background;
    }

    private void MoveCamera(float dx)
    {
        _camera!.transform.position += new Vector3(dx, 0f, 0f);
        _runner!.RunFrames(1);
    }

    /// <summary>Every layer's pictures lie edge to edge and span the camera's view.</summary>
    private void AssertCovered(LevelBackground background, int frame)
    {
        float half = _camera!.orthographicSize * _camera.aspect;
        float viewLeft = _camera.transform.position.X - half, viewRight = _camera.transform.position.X + half;
        foreach (LevelParallaxLayer layer in background.ParallaxLayers)
        {
            float width = LevelParallaxLayer.PictureSize.X * background.transform.lossyScale.X;
            float first = layer.TileAt(0).A.transform.position.X - (width / 2f);
            for (int i = 1; i < layer.TileCount; i++)
            {
                Assert.Equal(first + (i * width), layer.TileAt(i).A.transform.position.X - (width / 2f), 0.01);
            }

            Assert.True(first <= viewLeft + 1e-3f && first + (layer.TileCount * width) >= viewRight - 1e-3f, $"frame {frame}: a gap in {layer.name}");
        }
    }

    // The engine reads only a PNG's header for its size; the pixels are the backend's business.
    private static byte[] PngHeader(int width, int height)
    {
        byte[] bytes = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, .. "IHDR"u8, 0, 0, 0, 0, 0, 0, 0, 0, 8, 6, 0, 0, 0];
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }
}
