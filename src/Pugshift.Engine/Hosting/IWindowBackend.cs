namespace Pugshift.Engine.Hosting;

/// <summary>What a host needs from a platform: frame pacing, input, drawing and the close request.</summary>
public interface IWindowBackend : IDisposable
{
    /// <summary>True when the user asked to close (the window's close button).</summary>
    bool CloseRequested { get; }

    /// <summary>Called once before the first frame.</summary>
    void Initialize(EngineHost host);

    /// <summary>Paces the frame and returns the real seconds since the previous one.</summary>
    double BeginFrame();

    /// <summary>Frame step 1: applies this frame's input and window events (focus, pause).</summary>
    void PollInput();

    /// <summary>Frame step 7.</summary>
    void Render();

    /// <summary>Frame step 8, after the end-of-frame routines: present and reset per-frame input.</summary>
    void EndFrame();

    /// <summary>
    /// Seconds of the last frame that were not the frame's own work: showing the picture, waiting
    /// for the display or the frame rate, saving a screenshot.
    /// </summary>
    double LastWaitSeconds => 0;
}
