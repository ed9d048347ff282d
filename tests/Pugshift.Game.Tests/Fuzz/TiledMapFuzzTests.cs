/*
 * Fuzzes maps and tilesets in a temporary folder laid out like content/levels, with the map at its
 * root and the tile files under tiles. One test replaces the map for each input; the other keeps
 * Lab1.tmj as the map and replaces the tileset. Both then call LoadAndBuild, with one
 * HeadlessRunner shared by all inputs of a test.
 */
using Pugshift.Engine.Assets.Tiled;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Game.World.Map;

namespace Pugshift.Game.Tests.Fuzz;

/// <summary>
/// Maps go through what a level scene does: the engine's reader, the builder's checks, and, for a
/// map that passes them, the build itself. Refusals are Tiled or level map errors naming the map.
/// </summary>
[Trait("Category", "Fuzz")]
public sealed class TiledMapFuzzTests : IDisposable
{
    private const string MapName = "Level.tmj";
    private const string TilesetPath = "tiles/level_tiles.tsx";

    /// <summary>
    /// xUnit creates a new instance for each test, so the two tests never write to the same folder.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("pugshift-fuzz-map-").FullName;

    public TiledMapFuzzTests()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "tiles"));
        // Copies are used because the tileset test overwrites one of these files, which must not
        // happen to the content itself.
        foreach (string file in Directory.EnumerateFiles(Path.Combine(FuzzCorpus.Content, "levels", "tiles")))
        {
            File.Copy(file, Path.Combine(_folder, "tiles", Path.GetFileName(file)));
        }
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void ADamagedMapIsRefusedNamingItOrBuilds()
    {
        List<byte[]> seeds = FuzzCorpus.Files("content/levels", "*.tmj");
        using var run = new HeadlessRunner();

        Fuzzer.Run("maps", FuzzInputs.Json(seeds), bytes =>
        {
            File.WriteAllBytes(Path.Combine(_folder, MapName), bytes);
            LoadAndBuild(run);
        });
    }

    [Fact]
    public void ADamagedTilesetIsRefusedNamingTheMapOrBuilds()
    {
        List<byte[]> seeds = FuzzCorpus.Files("content/levels/tiles", "*.tsx");
        File.Copy(Path.Combine(FuzzCorpus.Content, "levels", "Lab1.tmj"), Path.Combine(_folder, MapName));
        using var run = new HeadlessRunner();

        Fuzzer.Run("tilesets", FuzzInputs.Xml(seeds), bytes =>
        {
            File.WriteAllBytes(Path.Combine(_folder, TilesetPath), bytes);
            LoadAndBuild(run);
        });
    }

    /// <summary>
    /// The name looked for is the map's even when the tileset is the damaged file, so a refusal
    /// that mentions only the tileset fails the test.
    /// </summary>
    private void LoadAndBuild(HeadlessRunner run) => Refusal.OnlyAs(
        () =>
        {
            TiledMap map = TiledMapReader.ReadFile(Path.Combine(_folder, MapName));
            LevelMapBuilder.Validate(map);
            GameObject level = LevelMapBuilder.Build(map);
            // Destroyed before the frame runs, so that built levels don't pile up in the shared
            // runner. An exception from that frame counts like one from the build.
            EngineObject.Destroy(level);
            run.RunFrames(1);
        },
        MapName,
        typeof(TiledFormatException),
        typeof(LevelMapException));
}
