using Pugshift.Engine.Core;
using Pugshift.Engine.Platform;

namespace Pugshift.Game.Frontend.ScreenParts;

/// <summary>
/// Keeps the screen from dimming or sleeping for the rest of the run: a runner with no buttons
/// pressed for a while is still being watched. The window backend honours the setting on Windows
/// and X11; raylib and GLFW have no call for it, and on macOS or a Wayland compositor the
/// desktop's own sleep setting still applies (the backend logs that once).
/// </summary>
public sealed class PreventScreenDimming : Behaviour
{
    protected override void Start() => Screen.sleepTimeout = SleepTimeout.NeverSleep;
}
