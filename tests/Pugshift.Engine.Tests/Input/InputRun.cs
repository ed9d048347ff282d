using Pugshift.Engine.Hosting;
using Pugshift.Engine.Input;

namespace Pugshift.Engine.Tests.Input;

/// <summary>
/// A headless run where <see cref="Feed"/> runs at frame step 1 with the frame number and
/// <see cref="Sample"/> reads the input at step 7, once per frame (the host ends the input
/// state's frame at step 8).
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
    }

    public HeadlessRunner Runner { get; }

    public InputState State => InputState.Current;

    public Action<int>? Feed { get; set; }

    public Func<string>? Sample { get; set; }

    public List<string> Samples { get; } = [];

    public void Dispose() => Runner.Dispose();
}
