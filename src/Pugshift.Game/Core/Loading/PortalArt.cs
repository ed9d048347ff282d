using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Game.Core.Loading;

/// <summary>
/// The portal's picture (drawn by tools/art/make_portal_art.py), white so each portal's sprite
/// colour tints it; made for the intro's closest zoom, where the spawn portal fills the view.
/// </summary>
public static class PortalArt
{
    public const string Path = "sprites/portal/portal.png";

    /// <summary>The ring's outer glow across, in world units at scale 1.</summary>
    public const float Diameter = 0.6f;

    /// <summary>Through the texture cache, so every level and every die portal share one texture; a missing file gives the magenta stand-in and a warning naming it.</summary>
    public static Sprite Sprite()
    {
        Texture2D texture = Texture2D.Load(Path);
        return Engine.Rendering.Sprite.Create(texture, texture.width / Diameter);
    }

    /// <summary>The spawn portal's tint.</summary>
    public static readonly Color Spawn = new(0.5f, 0.92f, 1f);

    /// <summary>The die portal's tint.</summary>
    public static readonly Color Die = new(1f, 0.42f, 0.36f);
}
