namespace Pugshift.Engine.Raylib.Window;

/// <summary>How the desktop window opens.</summary>
public sealed record WindowSettings
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public string Title { get; init; } = "Pugshift";

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    /// <summary>False runs frames as fast as they draw, ignoring the target frame rate (benchmarks).</summary>
    public bool PaceFrames { get; init; } = true;

    /// <summary>
    /// True makes each frame wait for GL to finish drawing it before its work is timed, so the
    /// rasterising counts as frame work, not as showing the picture (the run report's timing).
    /// </summary>
    public bool FinishDrawing { get; init; }
}
