/*
 * Sends each level map through the Tiled program and checks that TiledMapReader reads the same
 * content before and after. Maps supplies the file names, one test case per map. Each case finds
 * Tiled on the PATH, copies the levels folder into its own temporary folder, exports there with
 * RunTiled and compares the two Summary results. The test class is constructed anew for each case,
 * so cases share no files, and Dispose removes the folder afterwards.
 */
using System.Diagnostics;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Assets.Tiled;

namespace Pugshift.EndToEnd;

/// <summary>
/// Every committed level map stays editable in Tiled: Tiled opens it and exports it again, and
/// our reader finds the same level in the export. CI installs Tiled; elsewhere the check runs
/// when Tiled is on the PATH.
/// </summary>
public sealed class TiledRoundTripTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pugshift-tiled-").FullName;

    public static TheoryData<string> Maps()
    {
        var maps = new TheoryData<string>();
        // Ordinal sorting keeps the order of the cases the same on any file system, as enumeration
        // itself promises no order.
        foreach (string map in Directory.EnumerateFiles(Path.Combine(ContentRoot.Path, "levels"), "*.tmj").Order(StringComparer.Ordinal))
        {
            maps.Add(Path.GetFileName(map));
        }

        return maps;
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [MemberData(nameof(Maps))]
    public void Tiled_reexports_the_map_as_the_same_level(string mapFile)
    {
        string? tiled = FindTiled();
        if (tiled is null)
        {
            // Without Tiled the case ends here and counts as passed, unless the CI variable is
            // exactly "true", where it fails instead.
            Assert.False(Environment.GetEnvironmentVariable("CI") == "true", "CI must have Tiled installed to check the maps.");
            return;
        }

        // The export goes next to a copy of the levels folder, so relative tileset paths stay the same.
        string levels = Path.Combine(_folder, "levels");
        CopyFolder(Path.Combine(ContentRoot.Path, "levels"), levels);
        string original = Path.Combine(levels, mapFile);
        string exported = Path.Combine(levels, "reexported-" + mapFile);
        RunTiled(tiled, original, exported);

        // Comparing what the reader understood, not the raw JSON, lets Tiled change formatting and
        // key order without failing the test.
        Assert.Equal(Summary(TiledMapReader.ReadFile(original)), Summary(TiledMapReader.ReadFile(exported)));
    }

    private static List<string> Summary(TiledMap map)
    {
        var lines = new List<string> { $"map {map.Width}x{map.Height} tiles {map.TileWidth}x{map.TileHeight}" };
        // Properties are sorted by name because their order carries no meaning here. Tilesets,
        // layers and objects keep the order they were read in, so a reordering of those does fail
        // the comparison.
        lines.AddRange(map.Properties.All.OrderBy(p => p.Name, StringComparer.Ordinal).Select(p => $"property {p.Name}={p.Value}"));
        lines.AddRange(map.Tilesets.Select(t => $"tileset {t.FirstGid} {t.Name} {t.Columns} {t.Image}"));
        foreach (TiledLayer layer in map.AllLayers())
        {
            lines.Add($"layer {layer.Opacity} {layer.Kind} {layer.Name} {layer.Width}x{layer.Height} {string.Join(',', layer.Tiles)}");
            foreach (TiledObject o in layer.Objects)
            {
                string properties = string.Join(';', o.Properties.All.OrderBy(p => p.Name, StringComparer.Ordinal).Select(p => $"{p.Name}={p.Value}"));
                lines.Add($"object {o.Id} {o.Type} '{o.Name}' {o.X},{o.Y} {o.Width}x{o.Height} point={o.IsPoint} {properties}");
            }
        }

        return lines;
    }

    private static void RunTiled(string tiled, string input, string output)
    {
        var start = new ProcessStartInfo(tiled, ["--export-map", "json", input, output])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        // Qt's offscreen platform lets Tiled run on a machine without a display.
        start.Environment["QT_QPA_PLATFORM"] = "offscreen";
        using Process process = Process.Start(start)!;
        string errors = process.StandardError.ReadToEnd();
        process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(60_000), "Tiled did not finish exporting within a minute.");
        // The output file is checked as well as the exit code, so an export that reports success
        // but writes nothing still fails, with Tiled's error text in the message.
        Assert.True(process.ExitCode == 0 && File.Exists(output), $"Tiled could not export {Path.GetFileName(input)}: {errors}");
    }

    /// <summary>
    /// An unset PATH becomes an empty string, which splits into no folders and gives null.
    /// Otherwise the first folder holding a file named exactly "tiled" wins.
    /// </summary>
    private static string? FindTiled() =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, "tiled"))
            .FirstOrDefault(File.Exists);

    private static void CopyFolder(string from, string to)
    {
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            // Keeping the path relative to the source rebuilds subfolders: from/a/b.png becomes
            // to/a/b.png. The copy does not overwrite, so the target must start out without these
            // files.
            string copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }
}
