using System.Runtime.CompilerServices;

namespace Pugshift.Game.Tests.Profile;

/// <summary>The golden profile files kept beside these tests in the source tree (one line, final newline ignored).</summary>
internal static class Golden
{
    public static string Read(string name, [CallerFilePath] string here = "") =>
        File.ReadAllText(Path.Combine(Path.GetDirectoryName(here)!, name)).TrimEnd('\r', '\n');
}
