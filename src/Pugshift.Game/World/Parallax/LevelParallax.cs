using System.Numerics;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Game.World.Switchers;

namespace Pugshift.Game.World.Parallax;

/// <summary>
/// Builds a level's parallax background on an object: the far layer (tiles picked by
/// <see cref="LevelBackground"/>), the middle one (one picture) and the near one (tiles picked by
/// <see cref="LevelParallaxLayer"/>), each one row of tiles drawn through the blend material. A
/// world without art keeps the camera's plain sky.
/// </summary>
public static class LevelParallax
{
    /// <summary>A layer picture's size in local units: 2048 x 1024 px at 100 px per unit.</summary>
    public static readonly Vector2 PictureSize = new(20.48f, 10.24f);

    /// <summary>The layers, farthest first: name, rate, and depth behind the level (larger z draws first).</summary>
    public static readonly IReadOnlyList<(string Name, float MoveSpeed, float Depth)> Layers =
    [
        ("far", 0.1f, 30f),
        ("mid", 0.3f, 20f),
        ("near", 0.55f, 10f),
    ];

    /// <summary>
    /// Gives <paramref name="background"/> the layers of <paramref name="world"/>; the pickers draw
    /// from one source seeded with <paramref name="seed"/>, so the same seed gives the same look.
    /// </summary>
    public static void Build(GameObject background, string world, int seed, string artRoot = WorldArt.Folder)
    {
        string? worldFolder = ContentRoot.ResolveFile($"{artRoot}/{world}");
        if (worldFolder is null || !Directory.Exists(worldFolder))
        {
            Log.Warning($"Level background: world '{world}' has no art in '{artRoot}/{world}'; the plain sky shows.");
            return;
        }

        var random = new Random(seed);
        BackgroundTrackCamera track = background.AddComponent<BackgroundTrackCamera>();
        track.ScaleToView = true;
        track.ViewHeight = PictureSize.Y;

        Sprite[] farA = LoadSet(artRoot, world, false, WorldArt.Backgrounds, WorldArt.BackgroundCount);
        Sprite[] farB = LoadSet(artRoot, world, true, WorldArt.Backgrounds, WorldArt.BackgroundCount);
        Layer(background, 0, parent => Tile(parent, farA[0], farB[0], go =>
        {
            LevelBackground picker = go.AddComponent<LevelBackground>();
            (picker.DimensionASprites, picker.DimensionBSprites, picker.Random) = (farA, farB, random);
            go.AddComponent<LevelBackgroundDimensionSwitch>();
            picker.Prepare();
        }));

        Sprite midA = Load(WorldArt.LayerPicture(artRoot, world, false, WorldArt.MiddleLayer));
        Sprite midB = Load(WorldArt.LayerPicture(artRoot, world, true, WorldArt.MiddleLayer));
        Layer(background, 1, parent => Tile(parent, midA, midB, null));

        Sprite[] nearA = LoadSet(artRoot, world, false, WorldArt.Foregrounds, WorldArt.ForegroundCount);
        Sprite[] nearB = LoadSet(artRoot, world, true, WorldArt.Foregrounds, WorldArt.ForegroundCount);
        Layer(background, 2, parent => Tile(parent, nearA[0], nearB[0], go =>
        {
            LevelParallaxLayer picker = go.AddComponent<LevelParallaxLayer>();
            (picker.DimensionASprites, picker.DimensionBSprites, picker.Random) = (nearA, nearB, random);
            go.AddComponent<LevelParallaxDimensionSwitch>();
            picker.Prepare();
        }));

        ParallaxBackground parallax = background.AddComponent<ParallaxBackground>();
        (parallax.World, parallax.ViewHeight) = (world, PictureSize.Y);
    }

    /// <summary>A seed that stays the same for a name across runs and machines (FNV-1a), unlike string hash codes.</summary>
    public static int SeedOf(string name)
    {
        uint hash = 2166136261;
        foreach (char c in name)
        {
            hash = (hash ^ c) * 16777619;
        }

        return (int)hash;
    }

    private static void Layer(GameObject background, int index, Func<Transform, ParallaxTile> makeTile)
    {
        var go = new GameObject(Layers[index].Name);
        go.transform.SetParent(background.transform, worldPositionStays: false);
        go.transform.localPosition = new Vector3(0f, 0f, Layers[index].Depth);
        ParallaxLayer layer = go.AddComponent<ParallaxLayer>();
        layer.LayerMoveSpeed = Layers[index].MoveSpeed;
        layer.TileWidth = PictureSize.X;
        layer.MakeTile = makeTile;
        layer.AddRow();
    }

    private static ParallaxTile Tile(Transform parent, Sprite light, Sprite dark, Action<GameObject>? addPicker)
    {
        var go = new GameObject("Tile");
        go.transform.SetParent(parent, worldPositionStays: false);
        // A material of its own: each tile blends its own pair of pictures.
        go.AddComponent<SpriteRenderer>().material = DimensionSwitchMaterial.CreateMaterial();
        ParallaxTile tile = go.AddComponent<ParallaxTile>();
        tile.Size = PictureSize;
        tile.SetPictures(light, dark);
        addPicker?.Invoke(go);
        return tile;
    }

    private static Sprite[] LoadSet(string root, string world, bool dimensionB, string set, int count) =>
        [.. Enumerable.Range(0, count).Select(i => Load(WorldArt.SetPicture(root, world, dimensionB, set, i)))];

    /// <summary>Through the world's texture cache, so a reloaded level reuses the textures; a missing file gives the magenta stand-in and a warning naming it.</summary>
    private static Sprite Load(string path) => Sprite.Create(Texture2D.Load(path), Sprite.DefaultPixelsPerUnit);
}
