/*
 * Locates the repository by walking up from the test binaries, then lists and reads the narrative
 * fixtures below it.
 */
namespace Pugshift.Engine.Tests.Narrative;

/// <summary>Finds the ink fixtures in the source tree, so the tests always read the committed files.</summary>
internal static class FixtureFiles
{
    /// <summary>
    /// Found once, when the class is first used; each path below builds on it.
    /// </summary>
    public static string RepositoryRoot { get; } = FindRoot();

    public static string Directory => Path.Combine(RepositoryRoot, "tests", "Pugshift.Engine.Tests", "Narrative", "Fixtures");

    /// <summary>
    /// One name per .ink file, without extension, in ordinal order so that it is the same under
    /// each culture.
    /// </summary>
    public static IEnumerable<string> Names() =>
        System.IO.Directory.GetFiles(Directory, "*.ink")
            .Select(Path.GetFileNameWithoutExtension)
            .OfType<string>()
            .Order(StringComparer.Ordinal);

    public static string Read(string name, string extension) => File.ReadAllText(Path.Combine(Directory, name + extension));

    /// <summary>
    /// Gives null for a missing file, where Read throws.
    /// </summary>
    public static string? ReadOptional(string name, string extension)
    {
        string path = Path.Combine(Directory, name + extension);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    private static string FindRoot()
    {
        // The solution file marks the root. The parent of a drive's top folder is null, which ends
        // the walk.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Pugshift.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("Repository root (Pugshift.slnx) not found above " + AppContext.BaseDirectory);
    }
}
