using System.Numerics;
using BenchmarkDotNet.Attributes;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Assets.Tiled;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Raylib.Window;
using Pugshift.Engine.Rendering;
using Pugshift.Game.World.Map;

namespace Pugshift.Bench.Rendering;

/// <summary>
/// A frame of the Steam6 level as the game builds it from its map, under the game's camera
/// (orthographic size 5.5): each invocation draws one frame at each of <see cref="Places"/> camera
/// places spread along the level, so every iteration does the same work. In the window
/// (<see cref="Window"/>, needs a display: run it under xvfb-run) the frame is culled, sorted and
/// drawn by raylib; headless (<see cref="DrawListOnly"/>) the draw list is built and not drawn.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 20)]
public class LevelDrawBenchmark
{
    private const string LevelMap = "levels/Steam6.tmj";
    private const float OrthographicSize = 5.5f;

    /// <summary>Camera places along the level, one frame each per invocation; the figures are per frame.</summary>
    private const int Places = 32;

    /// <summary>One tile is half a world unit (docs/levels.md).</summary>
    private const float TileUnits = 0.5f;

    private EngineHost? _host;
    private Transform? _camera;
    private float _step;

    [GlobalSetup(Target = nameof(Window))]
    public void SetUpWindow() =>
        SetUp(new RaylibBackend(new WindowSettings { Title = "Pugshift bench", PaceFrames = false }));

    [GlobalSetup(Target = nameof(DrawListOnly))]
    public void SetUpDrawListOnly() => SetUp(new HeadlessBackend { BuildsDrawList = true });

    [GlobalCleanup]
    public void CleanUp()
    {
        _host?.Quit();
        _host?.Dispose();
    }

    /// <summary>A whole window frame: behaviours, the draw list (cull, sort, place) and its execution by raylib.</summary>
    [Benchmark(OperationsPerInvoke = Places)]
    public void Window() => Frames();

    /// <summary>A headless frame: behaviours and the draw list, recorded only.</summary>
    [Benchmark(OperationsPerInvoke = Places)]
    public void DrawListOnly() => Frames();

    private void Frames()
    {
        for (int i = 0; i < Places; i++)
        {
            Vector3 p = _camera!.position;
            _camera.position = new Vector3(i * _step, p.Y, p.Z);
            _host!.RunFrame();
        }
    }

    private void SetUp(IWindowBackend backend)
    {
        _host = new EngineHost(backend);
        TiledMap map = TiledMapReader.ReadFile(ContentRoot.ResolveFile(LevelMap)
            ?? throw new FileNotFoundException($"The benchmark's level '{LevelMap}' is not in the content folder."));
        LevelMapBuilder.Build(map);
        _step = map.Width * TileUnits / Places;

        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        // Level height in the middle of the view: the ground and the sky above it show.
        cameraObject.transform.position = new Vector3(0f, map.Height * TileUnits * 0.5f, -10f);
        cameraObject.AddComponent<Camera>().orthographicSize = OrthographicSize;
        _camera = cameraObject.transform;
        Frames();
    }
}
