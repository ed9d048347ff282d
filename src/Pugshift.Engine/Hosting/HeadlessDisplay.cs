namespace Pugshift.Engine.Hosting;

/// <summary>
/// The displays of a run without a window: a list a test sets (one 1920x1080 display by default)
/// and the request last applied. A headless run keeps its screen size whatever is asked, so its
/// frames stay the same on every machine.
/// </summary>
public sealed class HeadlessDisplay : IDisplayControl
{
    public IReadOnlyList<DisplayInfo> Displays { get; set; } = [new DisplayInfo(0, 1920, 1080)];

    public DisplayRequest? Applied { get; private set; }

    public void Apply(DisplayRequest request) => Applied = request;
}
