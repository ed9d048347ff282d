using System.Globalization;
using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Runtime;

namespace Pugshift.Game.Frontend.Hud;

/// <summary>Shows how far the pug ran each time it is enabled, in whole metres through <see cref="Format"/>.</summary>
public sealed class GameRunDistanceText : Behaviour
{
    public string Format = "{0}M";

    [SerializeField]
    private TextElement? _text;

    public TextElement? Text
    {
        get => _text;
        set => _text = value;
    }

    protected override void OnEnable()
    {
        _text ??= GetComponent<TextElement>();
        if (_text is not null && world.Find<GameManager>() is { } gm)
        {
            // Whole metres: a player reads "37M", not the float's full digits.
            _text.text = string.Format(CultureInfo.InvariantCulture, Format, (int)MathF.Floor(gm.DistanceRun));
        }
    }
}
