using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Catalogue;

namespace Pugshift.Game.Frontend.Progress;

/// <summary>A row of the episode's dimension icons, each coloured by whether the dimension is completed, refreshed each time it opens.</summary>
public sealed class ProgressCompletedDimensions : Behaviour
{
    public EpisodeConfiguration? StoryConfiguration;
    public RectTransform? ElementsContainer;

    /// <summary>The icon copied when the icons already under the row run out.</summary>
    public ProgressCompletedDimensionsElement? IconTemplate;

    private readonly ElementPool<ProgressCompletedDimensionsElement> _elements = new();

    public IReadOnlyList<ProgressCompletedDimensionsElement> Elements => _elements.Elements;

    protected override void Awake() => _elements.Gather(transform);

    protected override void OnEnable()
    {
        if (StoryConfiguration is null || IconTemplate is null)
        {
            return;
        }

        Transform parent = ElementsContainer?.transform ?? transform;
        foreach (DimensionConfiguration dimension in StoryConfiguration.Configurations.Where(d => !d.IsTutorialOnly))
        {
            _elements.Take(IconTemplate, parent).Setup(dimension);
        }
    }

    protected override void OnDisable() => _elements.HideAll();
}
