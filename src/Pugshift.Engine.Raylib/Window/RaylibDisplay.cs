using Pugshift.Engine.Hosting;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Pugshift.Engine.Raylib.Window;

/// <summary>
/// The window's displays and modes through raylib. A change first leaves full screen or
/// borderless, so every mode starts from a plain window placed on its display; vertical sync is
/// handed to the backend, which sets it with the frame rate.
/// </summary>
internal sealed class RaylibDisplay(RaylibBackend backend) : IDisplayControl
{
    public IReadOnlyList<DisplayInfo> Displays
    {
        get
        {
            int count = Rl.GetMonitorCount();
            var displays = new List<DisplayInfo>(Math.Max(count, 1));
            for (int i = 0; i < count; i++)
            {
                displays.Add(new DisplayInfo(i, Rl.GetMonitorWidth(i), Rl.GetMonitorHeight(i)));
            }

            // Some drivers report no monitor for a window that is open; it is on one.
            return displays.Count > 0 ? displays : [new DisplayInfo(0, Rl.GetScreenWidth(), Rl.GetScreenHeight())];
        }
    }

    public void Apply(DisplayRequest request)
    {
        if (Rl.IsWindowFullscreen())
        {
            Rl.ToggleFullscreen();
        }

        if (Rl.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            Rl.ToggleBorderlessWindowed();
        }

        int display = Math.Clamp(request.Display, 0, Math.Max(0, Rl.GetMonitorCount() - 1));
        Rl.SetWindowSize(request.Width, request.Height);
        System.Numerics.Vector2 origin = Rl.GetMonitorPosition(display);
        int left = (int)origin.X + Math.Max(0, (Rl.GetMonitorWidth(display) - request.Width) / 2);
        int top = (int)origin.Y + Math.Max(0, (Rl.GetMonitorHeight(display) - request.Height) / 2);
        Rl.SetWindowPosition(left, top);
        if (request.Mode == WindowMode.Borderless)
        {
            Rl.ToggleBorderlessWindowed();
        }
        else if (request.Mode == WindowMode.FullScreen)
        {
            Rl.ToggleFullscreen();
        }

        backend.VSync = request.VSync;
    }
}
