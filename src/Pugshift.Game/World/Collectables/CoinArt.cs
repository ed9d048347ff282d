using System.Numerics;
using Pugshift.Engine.Assets.Tiled;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Game.World.Map;
using Pugshift.Game.World.Parallax;

namespace Pugshift.Game.World.Collectables;

/// <summary>
/// The coins' pictures: <c>sprites/coins/WORLD/a|b/gold.png</c> and <c>purple.png</c>, a coin
/// <see cref="Diameter"/> units across, centred.
/// </summary>
public static class CoinArt
{
    public const string Folder = "sprites/coins";

    /// <summary>A coin's width in world units.</summary>
    public const float Diameter = 0.6f;

    /// <summary>Pixels of the coin's face across; the picture adds a margin for the rim's shine.</summary>
    public const float FacePixels = 160f;

    public const float PixelsPerUnit = FacePixels / Diameter;

    public static Sprite Load(string world, bool dimensionB, bool purple)
    {
        Texture2D texture = Texture2D.Load(PathOf(world, dimensionB, purple));
        return Sprite.Create(texture, new Rect(0f, 0f, texture.width, texture.height), new Vector2(0.5f, 0.5f), PixelsPerUnit);
    }

    /// <summary>The gold coin of the lab in A: the HUD's icon.</summary>
    public static Sprite Icon(bool purple) => Load(WorldArt.Lab, dimensionB: false, purple);

    public static string PathOf(string world, bool dimensionB, bool purple) =>
        $"{Folder}/{world}/{(dimensionB ? "b" : "a")}/{(purple ? "purple" : "gold")}.png";

    /// <summary>The map's world, without repeating the builder's warning for every coin.</summary>
    public static string WorldOf(TiledMap map)
    {
        string world = map.Properties.GetString(LevelMapBuilder.WorldProperty, string.Empty);
        return WorldArt.IsWorld(world) ? world : WorldArt.Lab;
    }
}
