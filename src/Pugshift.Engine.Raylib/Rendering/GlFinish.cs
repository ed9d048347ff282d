using System.Runtime.InteropServices;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.Raylib.Rendering;

/// <summary>
/// glFinish, which raylib does not expose: waits until GL has drawn everything handed to it.
/// With a software GL the rasterising otherwise happens while the picture is shown, so a frame
/// timed without this counts its drawing as waiting.
/// </summary>
internal static unsafe class GlFinish
{
    private static readonly delegate* unmanaged<void> Function = Load();

    /// <summary>False when the platform's GL library or its glFinish could not be found.</summary>
    public static bool Available => Function != null;

    public static void Run()
    {
        if (Function != null)
        {
            Function();
        }
    }

    private static delegate* unmanaged<void> Load()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (NativeLibrary.TryLoad(library, out nint handle) && NativeLibrary.TryGetExport(handle, "glFinish", out nint address))
        {
            return (delegate* unmanaged<void>)address;
        }

        Log.Warning($"glFinish was not found in '{library}'; frame timing leaves out the GL drawing.");
        return null;
    }
}
