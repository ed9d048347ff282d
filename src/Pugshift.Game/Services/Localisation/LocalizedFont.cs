using Pugshift.Engine.UI;

namespace Pugshift.Game.Services.Localisation;

/// <summary>Gives a text element the current language's font and leaves its text to others (formatted texts).</summary>
public sealed class LocalizedFont : LocalizedElement
{
    public override void ApplyLocalization()
    {
        if (Element() is TextElement element)
        {
            ApplyFont(element);
        }
    }
}
