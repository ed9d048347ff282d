/*
 * Times one frame of the same sprite scene drawn by the engine and by direct raylib calls. Place
 * fills the positions and tints from a fixed seed, so both setups get the same scene. SetUpOurs
 * turns them into game objects under a camera, which RunFrame draws; SetUpBare only loads the
 * texture, and BareRaylib does the camera's arithmetic itself. PaceFrames is off and the bare
 * window is given no target rate, so that neither waits between frames.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Raylib.Window;
using Pugshift.Engine.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Pugshift.Bench.Rendering;

/// <summary>
/// One frame of 2,000 sprites: the whole engine frame through our renderer against a bare raylib
/// loop drawing the same texture at the same places. Needs a display: run it under xvfb-run.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 20)]
public class SpriteDrawBenchmark
{
    private const int SpriteCount = 2000;
    private const float PixelsPerUnit = 128f;
    private const float OrthographicSize = 5f;

    private readonly Vector2[] _positions = new Vector2[SpriteCount];
    private readonly Raylib_cs.Color[] _tints = new Raylib_cs.Color[SpriteCount];
    private EngineHost? _host;
    private Raylib_cs.Texture2D _bareTexture;

    private static string SquarePath => ContentRoot.ResolveFile("sprites/test/square.png")!;

    [GlobalSetup(Target = nameof(OurRenderer))]
    public void SetUpOurs()
    {
        Place();
        _host = new EngineHost(new RaylibBackend(new WindowSettings { Title = "Pugshift bench", PaceFrames = false }));
        var cameraObject = new GameObject("Camera");
        cameraObject.transform.position = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>().orthographicSize = OrthographicSize;
        Sprite sprite = Sprite.Create(Texture2D.Load(SquarePath), PixelsPerUnit);
        for (int i = 0; i < SpriteCount; i++)
        {
            var go = new GameObject("Sprite");
            go.transform.position = new Vector3(_positions[i], 0f);
            SpriteRenderer r = go.AddComponent<SpriteRenderer>();
            r.sprite = sprite;
            r.color = new Engine.Core.Color(_tints[i].R / 255f, _tints[i].G / 255f, _tints[i].B / 255f);
        }

        // Runs frames before timing so that work done only in the first ones stays out of the
        // figures.
        for (int i = 0; i < 10; i++)
        {
            _host.RunFrame();
        }
    }

    [GlobalSetup(Target = nameof(BareRaylib))]
    public void SetUpBare()
    {
        Place();
        // The log level is set before InitWindow to silence its info lines; LoadTexture comes
        // after it, since a texture needs the window's graphics context.
        Rl.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        Rl.InitWindow(1280, 720, "raylib bench");
        _bareTexture = Rl.LoadTexture(SquarePath);
        Rl.SetTextureFilter(_bareTexture, Raylib_cs.TextureFilter.Bilinear);
    }

    [GlobalCleanup(Target = nameof(OurRenderer))]
    public void CleanUpOurs() => _host?.Dispose();

    [GlobalCleanup(Target = nameof(BareRaylib))]
    public void CleanUpBare()
    {
        // The texture is freed first, because closing the window ends the graphics context it
        // belongs to.
        Rl.UnloadTexture(_bareTexture);
        Rl.CloseWindow();
    }

    /// <summary>Raylib's own sprite call with the places worked out beforehand: the floor for the same picture.</summary>
    [Benchmark(Baseline = true)]
    public void BareRaylib()
    {
        Rl.BeginDrawing();
        // The same two clears the engine does: the window, then the camera's viewport.
        Rl.ClearBackground(Raylib_cs.Color.Black);
        Rl.ClearBackground(new Raylib_cs.Color(48, 77, 120, 255));
        // The view is 10 units high, so a unit is 72 pixels; a texture 128 pixels wide would be
        // drawn 72 wide. Its width sets both sides, which suits only a square texture.
        float pixelsPerUnit = 720f / (2f * OrthographicSize);
        float size = _bareTexture.Width / PixelsPerUnit * pixelsPerUnit;
        var source = new Raylib_cs.Rectangle(0f, 0f, _bareTexture.Width, _bareTexture.Height);
        for (int i = 0; i < SpriteCount; i++)
        {
            // World (0, 0) is the window's centre, and Y is flipped because raylib counts it
            // downwards: (1, 1) lands at (712, 288).
            float x = 640f + (_positions[i].X * pixelsPerUnit);
            float y = 360f - (_positions[i].Y * pixelsPerUnit);
            var dest = new Raylib_cs.Rectangle(x, y, size, size);
            Rl.DrawTexturePro(_bareTexture, source, dest, new Vector2(size * 0.5f), 0f, _tints[i]);
        }

        Rl.EndDrawing();
    }

    /// <summary>A whole engine frame: behaviours, the draw list (cull, sort, place) and its execution.</summary>
    [Benchmark]
    public void OurRenderer() => _host!.RunFrame();

    private void Place()
    {
        var random = new Random(7);
        for (int i = 0; i < SpriteCount; i++)
        {
            // X stays within 8 units of the centre and Y within 4.5, inside the 1280 by 720 view's
            // 8.9 and 5, so each sprite's centre is on screen. Adding or reordering calls to
            // random changes the whole scene.
            _positions[i] = new Vector2((random.NextSingle() * 16f) - 8f, (random.NextSingle() * 9f) - 4.5f);
            _tints[i] = new Raylib_cs.Color((byte)random.Next(128, 256), (byte)random.Next(128, 256), (byte)random.Next(128, 256), (byte)255);
        }
    }
}
