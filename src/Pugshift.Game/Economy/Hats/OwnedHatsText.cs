using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Profile;

namespace Pugshift.Game.Economy.Hats;

/// <summary>"owned/total": the hats bought (a free hat once it is in the owned set) over every hat of the catalogue.</summary>
public sealed class OwnedHatsText : Behaviour
{
    public TextElement? Text { get; set; }

    /// <summary>The hats counted; the world's catalogue when not given.</summary>
    public PugAspectDatabase? PugAspectDatabase { get; set; }

    /// <summary>Counts again, after a purchase.</summary>
    public void Refresh()
    {
        if (Text is null || world.Find<ProfileSaveSystem>()?.ActiveProfile is not { } profile)
        {
            return;
        }

        PugAspectDatabase database = PugAspectDatabase ??= HatCatalogue.Shared;
        int owned = database.Configurations.SelectMany(g => g.Aspects).Count(a => profile.HatsOwned.Contains(a.Name));
        Text.text = $"{owned}/{database.TotalHatsCount}";
    }

    protected override void OnEnable() => Refresh();
}
