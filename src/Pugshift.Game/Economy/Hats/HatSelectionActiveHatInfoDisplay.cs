/*
 * Keeps two text elements in step with the hat shop by subscribing to the view's ActiveHatChanged
 * in Awake and writing the translated name and description on each event. View must be assigned
 * before Awake runs, otherwise nothing is subscribed.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Services.Localisation;

namespace Pugshift.Game.Economy.Hats;

/// <summary>The name and description of the hat on show in the shop.</summary>
public sealed class HatSelectionActiveHatInfoDisplay : Behaviour
{
    private LocalisationManager? _localisation;

    public HatSelectionView? View { get; set; }

    public TextElement? HatNameText { get; set; }

    public TextElement? HatDescriptionText { get; set; }

    protected override void Awake() => View?.ActiveHatChanged += Show;

    protected override void OnDestroy() => View?.ActiveHatChanged -= Show;

    private void Show(PugAspectsGroup group, ScriptablePugAspect aspect)
    {
        // Looked up on the first event and kept for the later ones.
        _localisation ??= world.Get<LocalisationManager>();
        HatNameText?.text = _localisation.GetTranslation(aspect.Name);
        HatDescriptionText?.text = _localisation.GetTranslation(aspect.Description);
    }
}
