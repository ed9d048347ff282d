using System.Numerics;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Assets.Tiled;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Game.World.Map;
using Pugshift.Game.World.Parallax;

namespace Pugshift.Game.World.Hazards;

/// <summary>
/// A world's pictures of danger (drawn by tools/art/make_hazard_art.py), at 256 px a unit:
/// <c>sprites/hazards/WORLD/a|b/spikes/one|two.png</c>, a tile wide with the points up, and the
/// hazard zones' looks <c>sprites/hazards/WORLD/a|b/hazards/NAME.png</c>, a unit square each.
/// </summary>
public static class HazardArt
{
    public const float PixelsPerUnit = 256f;

    public const string Root = "sprites/hazards";

    /// <summary>The map's world as the background reads it, without repeating its warning for every object.</summary>
    public static string WorldOf(TiledMap map)
    {
        string world = map.Properties.GetString(LevelMapBuilder.WorldProperty, string.Empty);
        return WorldArt.IsWorld(world) ? world : WorldArt.Lab;
    }

    /// <summary>The names of a world's hazard looks, in order (none when it has no art).</summary>
    public static IReadOnlyList<string> LooksOf(string world)
    {
        string? folder = ContentRoot.ResolveFile(Folder(world, dimensionB: false, "hazards"));
        if (folder is null || !Directory.Exists(folder))
        {
            return [];
        }

        return [.. Directory.GetFiles(folder, "*.png").Select(Path.GetFileNameWithoutExtension).OfType<string>().Order(StringComparer.Ordinal)];
    }

    public static Sprite Spike(string world, bool dimensionB, SpikeType type) =>
        Load(world, dimensionB, "spikes", type == SpikeType.One ? "one" : "two", new Vector2(0.5f, 0f));

    public static Sprite Hazard(string world, bool dimensionB, string look) =>
        Load(world, dimensionB, "hazards", look, new Vector2(0.5f, 0.5f));

    /// <summary>Through the texture cache; a missing file gives the magenta stand-in and a warning naming it.</summary>
    internal static Sprite Load(string world, bool dimensionB, string set, string name, Vector2 pivot)
    {
        Texture2D texture = Texture2D.Load($"{Folder(world, dimensionB, set)}/{name}.png");
        return Sprite.Create(texture, new Rect(0f, 0f, texture.width, texture.height), pivot, PixelsPerUnit);
    }

    private static string Folder(string world, bool dimensionB, string set) => $"{Root}/{world}/{(dimensionB ? "b" : "a")}/{set}";
}
