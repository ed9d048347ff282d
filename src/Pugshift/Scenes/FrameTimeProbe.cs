using System.Diagnostics;
using Pugshift.Engine.Core;

namespace Pugshift.Scenes;

/// <summary>
/// Measures the time between frames (the whole frame: update, draw and present) after a warm-up
/// and logs the mean, the 95th percentile and the worst when the run ends.
/// </summary>
internal sealed class FrameTimeProbe : Behaviour
{
    public int WarmUpFrames = 30;

    private readonly Stopwatch _clock = new();
    private double[] _samples = new double[4096];
    private int _count;
    private int _seen;

    protected override void Update()
    {
        if (_seen++ >= WarmUpFrames && _clock.IsRunning && _count < _samples.Length)
        {
            _samples[_count++] = _clock.Elapsed.TotalMilliseconds;
        }

        _clock.Restart();
    }

    protected override void OnApplicationQuit()
    {
        if (_count == 0)
        {
            return;
        }

        Array.Sort(_samples, 0, _count);
        double mean = 0;
        for (int i = 0; i < _count; i++)
        {
            mean += _samples[i];
        }

        mean /= _count;
        double p95 = _samples[Math.Min(_count - 1, (int)(_count * 0.95))];
        Log.Info($"Frame time over {_count} frames: mean {mean:F2} ms, 95th percentile {p95:F2} ms, worst {_samples[_count - 1]:F2} ms.");
    }
}
