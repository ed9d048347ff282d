using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.UI;

namespace Pugshift.Game.Services.Localisation;

/// <summary>
/// A text element whose font follows the language: the element's design font, captured when it is
/// first given, is replaced by the current language's override, or put back when there is none.
/// Refreshed when enabled, when it starts and on a language change.
/// </summary>
public abstract class LocalizedElement : Behaviour, ILocalized
{
    [SerializeField]
    private TextElement? _text;

    private Font? _currentFont;
    private LocalisationFontOverrides? _fonts;
    private LocalisationManager? _localisation;

    /// <summary>The element it drives; setting it captures the element's font as the design font.</summary>
    public TextElement? Text
    {
        get => _text;
        set
        {
            _text = value;
            _currentFont = value?.font;
        }
    }

    /// <summary>The element's font as designed, before any override.</summary>
    public Font? DesignFont => _currentFont;

    public abstract void ApplyLocalization();

    /// <summary>Found on first use, so a text set up on an inactive menu (not awake yet) still shows its translation.</summary>
    protected LocalisationManager Localisation => _localisation ??= world.Get<LocalisationManager>();

    private LocalisationFontOverrides Fonts => _fonts ??= world.Get<LocalisationFontOverrides>();

    protected override void Awake()
    {
        if (_text is null)
        {
            Text = GetComponent<TextElement>();
        }
    }

    protected override void OnEnable() => ApplyLocalization();

    protected override void Start() => ApplyLocalization();

    /// <summary>The element to write to; null, with an error naming the component, when there is none.</summary>
    protected TextElement? Element()
    {
        if (_text is null && GetComponent<TextElement>() is { } own)
        {
            Text = own;
        }

        if (_text is null)
        {
            Log.Error($"{GetType().Name} on '{gameObject.name}' has no text element.");
        }

        return _text;
    }

    protected void ApplyFont(TextElement element)
    {
        _currentFont ??= element.font;
        Font font = Fonts.TryGetOverride(_currentFont, out Font replacement) ? replacement : _currentFont;
        if (!ReferenceEquals(element.font, font))
        {
            element.font = font;
        }
    }
}
