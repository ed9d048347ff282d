using System.Globalization;
using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Services.Localisation;

namespace Pugshift.Game.Frontend.Hud;

/// <summary>Shows how far the pug ran each time it is enabled, in whole metres through the language's <see cref="FormatKey"/> text.</summary>
public sealed class GameRunDistanceText : Behaviour
{
    public const string FormatKey = "DISTANCE_RUN";

    [SerializeField]
    private TextElement? _text;

    private LocalisationManager _localisation = null!;

    public TextElement? Text
    {
        get => _text;
        set => _text = value;
    }

    protected override void Awake() => _localisation = world.Get<LocalisationManager>();

    protected override void OnEnable()
    {
        _text ??= GetComponent<TextElement>();
        if (_text is not null && world.Find<GameManager>() is { } gm)
        {
            // Whole metres: a player reads "37M", not the float's full digits.
            _text.text = string.Format(CultureInfo.InvariantCulture, _localisation.GetTranslation(FormatKey), _localisation.FormatNumber((int)MathF.Floor(gm.DistanceRun)));
        }
    }
}
