using System.Runtime.CompilerServices;

namespace Pugshift.Game.Tests.Fuzz;

/// <summary>The committed files the fuzzers start from: shipped content, test fixtures and the kept regression inputs.</summary>
internal static class FuzzCorpus
{
    public static string RepositoryRoot { get; } = FindRoot();

    public static string Content => Path.Combine(RepositoryRoot, "content");

    /// <summary>Every file matching <paramref name="pattern"/> under <paramref name="folder"/> (repository-relative).</summary>
    public static List<byte[]> Files(string folder, string pattern, Func<string, bool>? keep = null) =>
        [.. Directory.EnumerateFiles(Path.Combine(RepositoryRoot, folder), pattern, SearchOption.AllDirectories)
            .Where(f => keep is null || keep(f))
            .Order(StringComparer.Ordinal)
            .Select(File.ReadAllBytes)];

    /// <summary>The inputs that once escaped a loader, kept under Fuzz/Regressions/<paramref name="target"/>.</summary>
    public static List<byte[]> Regressions(string target)
    {
        string folder = Path.Combine(RepositoryRoot, "tests", "Pugshift.Game.Tests", "Fuzz", "Regressions", target);
        return Directory.Exists(folder) ? [.. Directory.EnumerateFiles(folder).Order(StringComparer.Ordinal).Select(File.ReadAllBytes)] : [];
    }

    private static string FindRoot([CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", ".."));
}
