using System.Globalization;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.Tweening;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Services.Localisation;

namespace Pugshift.Game.Frontend.Select;

/// <summary>A piece of the level screen's header that follows the page in view.</summary>
public abstract class LevelSelectHeader : Behaviour
{
    public LevelSelectView? View;

    protected PlayerProfile? Profile => world.Find<ProfileSaveSystem>()?.ActiveProfile;

    protected LocalisationManager Localisation => world.Get<LocalisationManager>();

    /// <summary>Listens from its first frame: the screen's builder sets <see cref="View"/> after adding it.</summary>
    protected override void Start()
    {
        if (View is not null)
        {
            View.DimensionChanged += Show;
            if (View.Index >= 0 && View.Index < View.Pages.Count)
            {
                Show(View.Pages[View.Index]);
            }
        }
    }

    protected override void OnDestroy()
    {
        if (View != null)
        {
            View.DimensionChanged -= Show;
        }
    }

    protected abstract void Show(DimensionConfiguration dimension);

    protected SavedDimensionData? Saved(DimensionConfiguration dimension) =>
        Profile?.GetPlayerProfileData().GetDimensionData(dimension.GetReference());

    /// <summary>"{0}%" rounded to one decimal place, halves to even, no trailing zero.</summary>
    protected static string Percent(float value) =>
        Math.Round(value, 1, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) + "%";
}
