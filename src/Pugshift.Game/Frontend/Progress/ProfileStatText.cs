using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Services.Localisation;

namespace Pugshift.Game.Frontend.Progress;

/// <summary>
/// One of the profile's statistics by its name, refreshed each time it opens: a number in the
/// language's digits (rounded to a whole), or the name followed by " NOT FOUND" when the profile
/// has no such statistic, so a misspelt row is seen on screen.
/// </summary>
public sealed class ProfileStatText : Behaviour
{
    public const string NotFound = " NOT FOUND";

    public string StatName = string.Empty;
    public TextElement? Text;

    protected override void OnEnable()
    {
        if (Text is null)
        {
            return;
        }

        PlayerProfileData data = SavedProgress.Profile(world).GetPlayerProfileData();
        if (data.TryGetStat(StatName, out double number))
        {
            Text.text = world.Get<LocalisationManager>().FormatNumber(number, 0);
        }
        else
        {
            Text.text = data.TryGetStat(StatName, out string text) ? text : StatName + NotFound;
        }
    }
}
