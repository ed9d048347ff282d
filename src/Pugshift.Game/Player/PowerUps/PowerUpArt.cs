using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Game.Player.PowerUps;

/// <summary>
/// The power-ups' pictures (drawn by tools/art/make_powerup_art.py): a token per kind,
/// <c>sprites/powerups/KIND.png</c>, shown <see cref="TokenSize"/> units across, and the pug's
/// two attachments, the shield's bubble and the slow fall's balloons.
/// </summary>
public static class PowerUpArt
{
    public const string Folder = "sprites/powerups";

    /// <summary>A pickup's width in world units.</summary>
    public const float TokenSize = 0.8f;

    /// <summary>Pixels of a token's picture across (it has a little room for the glow).</summary>
    public const float TokenPixels = 224f;

    /// <summary>The bubble's width in world units: round the whole pug with a little air.</summary>
    public const float ShieldSize = 1.75f;

    public const float ShieldPixels = 448f;

    /// <summary>The balloons' picture, 1.2 x 1.8 units, its strings meeting at the bottom middle.</summary>
    public static readonly Vector2 BalloonsSize = new(1.2f, 1.8f);

    public const float BalloonsPixelsPerUnit = 320f / 1.2f;

    public static Sprite Token(PowerUpType type) => Load($"{Folder}/{type}.png", new Vector2(0.5f, 0.5f), TokenPixels / TokenSize);

    public static Sprite Shield() => Load($"{Folder}/shield.png", new Vector2(0.5f, 0.5f), ShieldPixels / ShieldSize);

    public static Sprite Balloons() => Load($"{Folder}/balloons.png", new Vector2(0.5f, 0f), BalloonsPixelsPerUnit);

    private static Sprite Load(string path, Vector2 pivot, float pixelsPerUnit)
    {
        Texture2D texture = Texture2D.Load(path);
        return Sprite.Create(texture, new Rect(0f, 0f, texture.width, texture.height), pivot, pixelsPerUnit);
    }
}
