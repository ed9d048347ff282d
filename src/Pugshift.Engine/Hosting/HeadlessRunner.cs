using Pugshift.Engine.Core;

namespace Pugshift.Engine.Hosting;

/// <summary>
/// A fresh engine on the headless backend, for tests and the automation runner: build a scene,
/// then run a number of frames or until a condition holds.
/// </summary>
public sealed class HeadlessRunner : IDisposable
{
    public HeadlessRunner()
    {
        Backend = new HeadlessBackend();
        Host = new EngineHost(Backend);
    }

    public HeadlessBackend Backend { get; }

    public EngineHost Host { get; }

    public EngineRuntime Runtime => Host.Runtime;

    public int Frame => Time.frameCount;

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Host.RunFrame();
        }
    }

    /// <summary>Runs until the condition holds after a frame; false if it never did within the limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            Host.RunFrame();
            if (condition())
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Runs simulated seconds of frames.</summary>
    public void RunSeconds(double seconds) => RunFrames((int)Math.Ceiling((seconds / Backend.FrameSeconds) - 1e-9));

    public void Dispose()
    {
        Host.Quit();
        Host.Dispose();
    }
}
