using Pugshift.Engine.Hosting;
using Pugshift.Engine.Input;

namespace Pugshift.Engine.Tests.Input;

/// <summary>
/// A headless run wired the way the hosts wire input: <see cref="Feed"/> runs at frame step 1 with
/// the frame number, the input state's frame ends at step 8, and <see cref="Sample"/> reads the
/// input at step 7, once per frame.
/// </summary>
internal sealed class InputRun : IDisposable
{
    public InputRun()
    {
        Runner = new HeadlessRunner();
        Runner.Backend.InputPhase += () => Feed?.Invoke(Runner.Frame);
        Runner.Backend.RenderPhase += () =>
        {
            if (Sample is not null)
            {
                Samples.Add(Sample());
            }
        };
        Runner.Backend.EndFramePhase += InputState.Current.EndFrame;
    }

    public HeadlessRunner Runner { get; }

    public InputState State => InputState.Current;

    public Action<int>? Feed { get; set; }

    public Func<string>? Sample { get; set; }

    public List<string> Samples { get; } = [];

    public void Dispose() => Runner.Dispose();
}
