using Pugshift.Engine.Assets;
using Pugshift.Engine.Rendering;

namespace Pugshift.Game.Frontend.Select;

/// <summary>The select screens' badges from "sprites/menu/badges/" (made by tools/art/make_menu_art.py); null while one is missing.</summary>
public static class MenuArt
{
    public const string Folder = "sprites/menu/badges/";

    public static Sprite? Badge(string name) =>
        ContentRoot.ResolveFile(Folder + name + ".png") is { } file && File.Exists(file) ? Resources.Load<Sprite>(Folder + name) : null;
}
