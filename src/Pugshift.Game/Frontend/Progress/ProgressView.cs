using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Profile;

namespace Pugshift.Game.Frontend.Progress;

/// <summary>
/// The cards of an episode, one per dimension in catalogue order, filled from the saved profile
/// each time the view opens. Hats come from <see cref="PugAspectDatabase"/>, or the world's hat
/// catalogue when none is set; without either, every card shows 0/0 hats.
/// </summary>
public sealed class ProgressView : Behaviour
{
    /// <summary>The card copied when the cards already under the view run out.</summary>
    public ProgressViewElement? CardTemplate;
    public RectTransform? ElementsParent;
    public EpisodeConfiguration? EpisodeConfiguration;
    public PugAspectDatabase? PugAspectDatabase;

    private readonly ElementPool<ProgressViewElement> _pool = new();

    public IReadOnlyList<ProgressViewElement> Cards => _pool.Elements;

    /// <summary>Every card made in the scene is taken in, hidden until the view fills.</summary>
    protected override void Awake() => _pool.Gather(transform);

    protected override void OnEnable()
    {
        if (EpisodeConfiguration is null || CardTemplate is null)
        {
            return;
        }

        PlayerProfile profile = SavedProgress.Profile(world);
        PugAspectDatabase? hats = PugAspectDatabase ?? world.Find<PugAspectDatabase>();
        Transform parent = ElementsParent?.transform ?? transform;
        foreach (DimensionConfiguration dimension in EpisodeConfiguration.Configurations.Where(d => !d.IsTutorialOnly))
        {
            DimensionReference reference = dimension.GetReference();
            PugAspectsGroup? group = hats?.Configurations.FirstOrDefault(g => reference.Equals(g.AttachedDimension));
            _pool.Take(CardTemplate, parent).Setup(dimension, group, SavedProgress.Dimension(profile, dimension));
        }
    }

    protected override void OnDisable() => _pool.HideAll();
}
