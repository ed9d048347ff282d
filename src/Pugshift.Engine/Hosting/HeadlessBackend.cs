using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Engine.Hosting;

/// <summary>
/// No window and no GL: each frame advances exactly <see cref="FrameSeconds"/>, input comes from
/// whoever handles <see cref="InputPhase"/>, and drawing is recorded, not drawn: the world's
/// <see cref="DrawList"/> is built each frame before <see cref="RenderPhase"/>.
/// </summary>
public sealed class HeadlessBackend : IWindowBackend
{
    public const double DefaultFrameSeconds = 1.0 / 60.0;

    public double FrameSeconds { get; set; } = DefaultFrameSeconds;

    public bool CloseRequested { get; set; }

    /// <summary>Frame step 1: scripted input presses keys and pointers here.</summary>
    public event Action? InputPhase;

    /// <summary>Frame step 7, after the draw list is built.</summary>
    public event Action? RenderPhase;

    /// <summary>Whether each frame's draw list is built (tests read it); a run that only plays can skip it.</summary>
    public bool BuildsDrawList { get; set; } = true;

    /// <summary>Frame step 8.</summary>
    public event Action? EndFramePhase;

    public void Initialize(EngineHost host) => Application.isBatchMode = true;

    /// <summary>Plays as a window of this size (the world's screen and layouts follow), as a resize would.</summary>
    public static void SetScreenSize(int width, int height) => RenderWorld.Current.SetScreenSize(width, height);

    public double BeginFrame() => FrameSeconds;

    public void PollInput() => InputPhase?.Invoke();

    public void Render()
    {
        if (BuildsDrawList)
        {
            RenderWorld.Current.Build();
        }

        RenderPhase?.Invoke();
    }

    public void EndFrame() => EndFramePhase?.Invoke();

    public void Dispose()
    {
    }
}
