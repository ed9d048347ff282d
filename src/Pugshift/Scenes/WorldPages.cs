using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Assets.Tiled;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Player.Look;
using Pugshift.Game.Player.Template;
using Pugshift.Game.Services.LevelExport;
using Pugshift.Game.World.Map;
using Pugshift.Game.World.Parallax;

namespace Pugshift.Scenes;

/// <summary>The two kinds of worlds gallery page, each one object tree the gallery destroys on leaving.</summary>
internal static class WorldPages
{
    /// <summary>Shown size of a tile (two map tiles), so its edges read at a glance.</summary>
    private const float TileShown = 1.1f;

    private const float DecorationShown = 1.8f;

    private static readonly Color Ink = new(0.97f, 0.97f, 1f);
    private static readonly Color Plate = new(0.05f, 0.06f, 0.1f, 0.72f);

    /// <summary>The world's background with its tiles and decorations on a plate that rides with the camera.</summary>
    public static GameObject Art(string world, WorldDimension dimension, Camera camera)
    {
        var page = new GameObject($"{world} {dimension} art");
        var background = new GameObject(LevelMapBuilder.BackgroundName);
        background.transform.SetParent(page.transform, worldPositionStays: false);
        background.AddComponent<LevelBackground>().World = world;

        var board = new GameObject("Board");
        board.transform.SetParent(page.transform, worldPositionStays: false);
        board.AddComponent<FollowCamera>().Camera = camera;
        string folder = $"{WorldArt.Folder}/{world}/{(dimension == WorldDimension.B ? "b" : "a")}";
        float halfWidth = camera.orthographicSize * 16f / 9f;
        Label(board, $"{world} · {dimension}", new Vector3(0f, camera.orthographicSize - 0.6f, 0f), 0.5f);

        string[] tiles = Pictures($"{folder}/tiles");
        int columns = 8;
        float cell = 2.2f;
        float left = -(columns - 1) * cell / 2f;
        for (int i = 0; i < tiles.Length; i++)
        {
            var at = new Vector3(left + (i % columns * cell), 2.6f - (i / columns * 2f), 0f);
            Picture(board, tiles[i], at, TileShown);
            Label(board, Path.GetFileNameWithoutExtension(tiles[i]), at - new Vector3(0f, 0.85f, 0f), 0.22f);
        }

        string[] decorations = Pictures($"{folder}/deco");
        float decoLeft = -(decorations.Length - 1) * cell * 1.2f / 2f;
        for (int i = 0; i < decorations.Length; i++)
        {
            var at = new Vector3(decoLeft + (i * cell * 1.2f), -2.6f, 0f);
            Picture(board, decorations[i], at, DecorationShown);
            Label(board, Path.GetFileNameWithoutExtension(decorations[i]), at - new Vector3(0f, 1.25f, 0f), 0.22f);
        }

        Backing(board, new Vector3(0f, 0.45f, 0.5f), new Vector2((2f * halfWidth) - 0.8f, 9.7f));
        return page;
    }

    /// <summary>The spot map built in <paramref name="world"/>, the camera on its start and the pug standing there.</summary>
    public static GameObject Spot(TiledMap map, string world, Camera camera)
    {
        GameObject level = LevelMapBuilder.Build(map, world);
        Vector3 start = Vector3.Zero;
        foreach (LevelProp prop in level.GetComponentsInChildren<LevelProp>(includeInactive: true))
        {
            if (prop.ObjectType == ObjectType.Start)
            {
                start = prop.transform.position;
            }
        }

        var pug = new GameObject(PlayerTemplate.Name);
        pug.transform.SetParent(level.transform, worldPositionStays: false);
        pug.transform.position = new Vector3(start.X + 3f, start.Y, -0.5f);
        SkeletonRenderer look = pug.AddComponent<SkeletonRenderer>();
        look.skeletonPath = PlayerTemplate.PugSkeleton;
        look.initialSkin = PlayerTemplate.PugSkin;
        look.initialClip = PugMovementClips.Idle;
        look.sortingOrder = 10;
        pug.AddComponent<PugDimensionSkin>();

        camera.transform.position = new Vector3(start.X + 7f, start.Y + 2f, camera.transform.position.Z);
        return level;
    }

    private static string[] Pictures(string folder)
    {
        string? full = ContentRoot.ResolveFile(folder);
        return full is null || !Directory.Exists(full)
            ? []
            : [.. Directory.EnumerateFiles(full, "*.png").Order(StringComparer.Ordinal).Select(f => $"{folder}/{Path.GetFileName(f)}")];
    }

    private static void Picture(GameObject parent, string path, Vector3 at, float shown)
    {
        Texture2D texture = Texture2D.Load(path);
        var go = new GameObject(Path.GetFileNameWithoutExtension(path));
        go.transform.SetParent(parent.transform, worldPositionStays: false);
        go.transform.localPosition = at;
        SpriteRenderer look = go.AddComponent<SpriteRenderer>();
        look.sprite = Sprite.Create(texture, Math.Max(texture.width, texture.height) / shown);
        look.sortingOrder = 20;
    }

    private static void Label(GameObject parent, string text, Vector3 at, float size)
    {
        var go = new GameObject($"Label {text}");
        go.transform.SetParent(parent.transform, worldPositionStays: false);
        go.transform.localPosition = at;
        TextRenderer t = go.AddComponent<TextRenderer>();
        t.text = text;
        t.size = size;
        t.color = Ink;
        t.sortingOrder = 21;
    }

    /// <summary>A dark plate behind the board, so the pictures and names read over any background.</summary>
    private static void Backing(GameObject parent, Vector3 at, Vector2 size)
    {
        var go = new GameObject("Plate");
        go.transform.SetParent(parent.transform, worldPositionStays: false);
        go.transform.localPosition = at;
        SpriteRenderer look = go.AddComponent<SpriteRenderer>();
        look.sprite = PlaceholderLook.Box(size, Plate);
        look.sortingOrder = 15;
    }
}
