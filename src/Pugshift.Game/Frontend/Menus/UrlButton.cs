using Pugshift.Engine.Platform;

namespace Pugshift.Game.Frontend.Menus;

/// <summary>Opens a web page with the desktop's browser.</summary>
public sealed class UrlButton : MenuButton
{
    public string Url = string.Empty;

    protected override void Clicked() => UrlOpener.Open(Url);
}
