using System.Runtime.InteropServices;

namespace Pugshift.Engine.Raylib.Window;

/// <summary>
/// Checks for an X display with a working GLX context before raylib opens its window: raylib
/// crashes the process instead of failing when GLFW cannot start, so the check has to come first.
/// The probe's connection stays open until it is disposed, which must be after raylib's window
/// has opened: an X server whose last client leaves resets and refuses new connections for a
/// moment, and GLFW connecting in that moment fails, which raylib does not survive.
/// Windows and macOS always have a GL driver and are not probed.
/// </summary>
internal sealed partial class DisplayProbe : IDisposable
{
    private const int GlxRenderType = 0x8011;
    private const int GlxRgbaBit = 0x1;
    private const int GlxDrawableType = 0x8010;
    private const int GlxWindowBit = 0x1;
    private const int GlxDoubleBuffer = 5;
    private const int GlxRgbaType = 0x8014;

    private nint _display;

    private DisplayProbe(nint display, string? problem)
    {
        _display = display;
        Problem = problem;
    }

    /// <summary>Null when a window can open, else why not.</summary>
    public string? Problem { get; }

    public static DisplayProbe Run()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return new DisplayProbe(0, null);
        }

        try
        {
            return ProbeX11();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return new DisplayProbe(0, $"the X11 or GL libraries are not installed ({e.Message})");
        }
    }

    public void Dispose()
    {
        if (_display != 0)
        {
            _ = XCloseDisplay(_display);
            _display = 0;
        }
    }

    private static unsafe DisplayProbe ProbeX11()
    {
        nint display = XOpenDisplay(null);
        if (display == 0)
        {
            string? name = Environment.GetEnvironmentVariable("DISPLAY");
            return new DisplayProbe(0, string.IsNullOrEmpty(name) ? "no display (DISPLAY is not set)" : $"cannot connect to the display '{name}'");
        }

        string? problem = GlxProblem(display);
        if (problem is not null)
        {
            _ = XCloseDisplay(display);
            return new DisplayProbe(0, problem);
        }

        return new DisplayProbe(display, null);
    }

    private static unsafe string? GlxProblem(nint display)
    {
        if (glXQueryExtension(display, out _, out _) == 0)
        {
            return "the display has no OpenGL (GLX) support";
        }

        int* attributes = stackalloc int[] { GlxRenderType, GlxRgbaBit, GlxDrawableType, GlxWindowBit, GlxDoubleBuffer, 1, 0 };
        nint* configs = glXChooseFBConfig(display, XDefaultScreen(display), attributes, out int count);
        if (configs == null || count == 0)
        {
            return "the display offers no double-buffered OpenGL visual";
        }

        nint context = glXCreateNewContext(display, configs[0], GlxRgbaType, 0, 1);
        _ = XFree(configs);
        if (context == 0)
        {
            return "the OpenGL driver cannot create a context";
        }

        glXDestroyContext(display, context);
        return null;
    }

    [LibraryImport("libX11.so.6")]
    private static unsafe partial nint XOpenDisplay(byte* name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport("libX11.so.6")]
    private static unsafe partial int XFree(void* data);

    [LibraryImport("libGL.so.1")]
    private static partial int glXQueryExtension(nint display, out int errorBase, out int eventBase);

    [LibraryImport("libGL.so.1")]
    private static unsafe partial nint* glXChooseFBConfig(nint display, int screen, int* attributes, out int count);

    [LibraryImport("libGL.so.1")]
    private static partial nint glXCreateNewContext(nint display, nint config, int renderType, nint shareList, int direct);

    [LibraryImport("libGL.so.1")]
    private static partial void glXDestroyContext(nint display, nint context);
}
