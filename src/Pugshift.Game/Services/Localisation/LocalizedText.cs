using Pugshift.Engine.Core;
using Pugshift.Engine.UI;

namespace Pugshift.Game.Services.Localisation;

/// <summary>Puts the current language's text for a key, in the language's font, on a text element. An empty key leaves the element alone.</summary>
public sealed class LocalizedText : LocalizedElement
{
    [SerializeField]
    private string _identifier = string.Empty;

    public string Identifier => _identifier;

    /// <summary>Sets the key and shows its text at once.</summary>
    public void SetText(string identifier)
    {
        _identifier = identifier ?? string.Empty;
        ApplyLocalization();
    }

    public override void ApplyLocalization()
    {
        if (_identifier.Length == 0 || Element() is not TextElement element)
        {
            return;
        }

        element.text = Localisation.GetTranslation(_identifier);
        ApplyFont(element);
    }
}
