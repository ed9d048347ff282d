/*
 * Links a two-step ValueStepper to the profile's ShowGhost flag. Start subscribes and sets the
 * stepper to the stored value, Describe supplies the text of each step, and IndexChanged writes
 * the choice back. Without a stepper or a save system, Start leaves the stepper untouched.
 */
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Frontend.Controls;
using Pugshift.Game.Services.Localisation;

namespace Pugshift.Game.Frontend.Menus;

/// <summary>The ghost's setting, on or off, kept in the profile; it holds from the next level loaded.</summary>
public sealed class GhostSettingStepper : Behaviour
{
    public const string OnKey = "SETTING_ON";
    public const string OffKey = "SETTING_OFF";

    public ValueStepper? ValueStepper;

    private ProfileSaveSystem? _save;
    private LocalisationManager? _texts;

    protected override void Start()
    {
        _save = world.Find<ProfileSaveSystem>();
        _texts = world.Find<LocalisationManager>();
        if (ValueStepper is null || _save is null)
        {
            return;
        }

        ValueStepper.IndexChanged += IndexChanged;
        // Index 0 is off and 1 is on; Describe and IndexChanged rely on the same order.
        ValueStepper.Setup(2, _save.ActiveProfile.GetPlayerProfileData().ShowGhost ? 1 : 0, Describe);
    }

    protected override void OnDestroy()
    {
        if (ValueStepper is not null)
        {
            ValueStepper.IndexChanged -= IndexChanged;
        }
    }

    private (string Text, string Description) Describe(int index) =>
        (_texts?.GetTranslation(index == 1 ? OnKey : OffKey) ?? string.Empty, string.Empty);

    private void IndexChanged(int index)
    {
        if (_save is null)
        {
            return;
        }

        // The active profile is asked for at each change, not kept from Start; MarkDirty then
        // reports the changed data to the save system.
        _save.ActiveProfile.GetPlayerProfileData().ShowGhost = index == 1;
        _save.MarkDirty();
    }
}
