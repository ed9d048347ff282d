using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Pugshift.Engine.Core;
using Raylib_cs;

namespace Pugshift.Engine.Raylib.Window;

/// <summary>
/// Sends raylib's warnings and errors to the engine log (and so to the log file). While the
/// window opens they are held back, so a failed start can report them in one line.
/// </summary>
internal static class RaylibLog
{
    private static readonly Lock Gate = new();
    private static List<string>? _held;

    [ThreadStatic]
    private static bool _quiet;

    public static unsafe void Install()
    {
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.SetTraceLogCallback(&OnMessage);
    }

    public static void Hold()
    {
        lock (Gate)
        {
            _held = [];
        }
    }

    /// <summary>Stops holding and returns what was held.</summary>
    public static IReadOnlyList<string> Release()
    {
        lock (Gate)
        {
            IReadOnlyList<string> held = _held ?? [];
            _held = null;
            return held;
        }
    }

    /// <summary>Drops raylib's messages from this thread until disposed, for callers that report the failure themselves.</summary>
    public static QuietScope QuietOnThisThread()
    {
        _quiet = true;
        return default;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void OnMessage(int level, sbyte* text, sbyte* args)
    {
        if (_quiet)
        {
            return;
        }

        string message = "raylib: " + Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
        lock (Gate)
        {
            if (_held is not null)
            {
                _held.Add(message);
                return;
            }
        }

        Log.Write(level >= (int)TraceLogLevel.Error ? LogLevel.Error : LogLevel.Warning, message);
    }

    public readonly struct QuietScope : IDisposable
    {
        public void Dispose() => _quiet = false;
    }
}
