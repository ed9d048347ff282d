namespace Pugshift.Engine.Hosting;

/// <summary>
/// What the settings need of a backend's window: the displays there are, and a way to put the
/// window in a mode, on a display, at a size. A backend registers it as a service of its world
/// once its window is open. The request must fit <see cref="Displays"/>; the caller checks that.
/// </summary>
public interface IDisplayControl
{
    /// <summary>The displays connected now; the primary first. Never empty.</summary>
    IReadOnlyList<DisplayInfo> Displays { get; }

    void Apply(DisplayRequest request);
}
