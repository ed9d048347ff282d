using System.Numerics;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Game.World.Parallax;

namespace Pugshift.Game.World.Decorations;

/// <summary>
/// A world's decorations: <c>sprites/worlds/WORLD/a|b/deco/NAME.png</c>, drawn at 256 px per unit
/// with the foot at the picture's bottom edge.
/// </summary>
public static class DecorationArt
{
    public const float PixelsPerUnit = 256f;

    /// <summary>The names of a world's decorations, from its dimension-A folder (none when it has no art).</summary>
    public static IReadOnlyList<string> NamesOf(string world)
    {
        string? folder = ContentRoot.ResolveFile(Folder(world, dimensionB: false));
        if (folder is null || !Directory.Exists(folder))
        {
            return [];
        }

        return [.. Directory.GetFiles(folder, "*.png").Select(Path.GetFileNameWithoutExtension).OfType<string>().Order(StringComparer.Ordinal)];
    }

    /// <summary>Through the world's texture cache; a missing file gives the magenta stand-in and a warning naming it.</summary>
    public static Sprite Load(string world, bool dimensionB, string name)
    {
        Texture2D texture = Texture2D.Load($"{Folder(world, dimensionB)}/{name}.png");
        return Sprite.Create(texture, new Rect(0f, 0f, texture.width, texture.height), new Vector2(0.5f, 0f), PixelsPerUnit);
    }

    private static string Folder(string world, bool dimensionB) => $"{WorldArt.Folder}/{world}/{(dimensionB ? "b" : "a")}/deco";
}
