using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Profile;

namespace Pugshift.Game.Frontend.Progress;

/// <summary>
/// A dimension's icon in the completion colour once every level of it that is not a tutorial is
/// completed; a level never played counts as not completed.
/// </summary>
public sealed class ProgressCompletedDimensionsElement : Behaviour
{
    public Image? Image;
    public Color CompleteColor = new(0f, 0f, 1f, 1f);
    public Color IncompleteColor = Color.White;

    public bool IsComplete { get; private set; }

    public void Setup(DimensionConfiguration dimension)
    {
        ArgumentNullException.ThrowIfNull(dimension);
        SavedDimensionData? saved = SavedProgress.Dimension(SavedProgress.Profile(world), dimension);
        IsComplete = dimension.LevelConfigurations
            .Where(l => !l.IsTutorial)
            .All(l => SavedProgress.Level(saved, l)?.IsComplete() == true);
        if (Image is not null)
        {
            DimensionIcon.Apply(Image, dimension);
            Image.color = IsComplete ? CompleteColor : IncompleteColor;
        }
    }
}
