using System.Collections;
using BenchmarkDotNet.Attributes;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;

namespace Pugshift.Bench.Core;

/// <summary>One headless frame of 2,000 active objects, each with an empty Update and a routine waiting for the next frame.</summary>
[MemoryDiagnoser]
public class FrameLoopBenchmark
{
    private HeadlessRunner _runner = null!;

    [Params(2000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _runner = new HeadlessRunner();
        for (int i = 0; i < Objects; i++)
        {
            new GameObject($"object {i}").AddComponent<Ticker>();
        }

        // Past the start frame, so every routine is in its steady wait.
        _runner.RunFrames(10);
    }

    [GlobalCleanup]
    public void Cleanup() => _runner.Dispose();

    [Benchmark]
    public void Frame() => _runner.Host.RunFrame();

    private sealed class Ticker : Behaviour
    {
        protected internal override void Start() => StartCoroutine(EveryFrame());

        protected internal override void Update()
        {
        }

        private static IEnumerator EveryFrame()
        {
            while (true)
            {
                yield return null;
            }
        }
    }
}
