using System.Diagnostics;
using System.Runtime.InteropServices;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.Platform;

/// <summary>
/// Opens a web address with the desktop's browser: xdg-open on Linux, open on macOS, the shell
/// on Windows. Only absolute http and https addresses are passed on, as one argument and never
/// through a shell, so an address cannot run anything. Headless runs and desktops without an
/// opener log the address instead.
/// </summary>
public static class UrlOpener
{
    /// <summary>The last address handed to the desktop (or logged); tests and reports read it.</summary>
    public static string? LastOpened { get; private set; }

    /// <summary>True when the address was handed to the desktop's opener.</summary>
    public static bool Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            Log.Warning($"Not a web address, not opened: '{url}'.");
            return false;
        }

        LastOpened = uri.AbsoluteUri;
        if (Application.isBatchMode)
        {
            Log.Info($"Headless: would open {uri.AbsoluteUri}.");
            return false;
        }

        try
        {
            using Process? process = Process.Start(StartInfo(uri.AbsoluteUri));
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Info($"No web browser could be started ({e.Message}); the address is {uri.AbsoluteUri}.");
            return false;
        }
    }

    private static ProcessStartInfo StartInfo(string url)
    {
        if (RuntimeInformation.IsOSPlatform(OSPlatform.Windows))
        {
            return new ProcessStartInfo(url) { UseShellExecute = true };
        }

        var info = new ProcessStartInfo(RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(url);
        return info;
    }
}
