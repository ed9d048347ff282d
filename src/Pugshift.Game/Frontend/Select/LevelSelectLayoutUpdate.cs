using Pugshift.Engine.UI;
using Pugshift.Game.Core.Catalogue;

namespace Pugshift.Game.Frontend.Select;

/// <summary>Lays the header's rows out again at once when their texts change with the page.</summary>
public sealed class LevelSelectLayoutUpdate : LevelSelectHeader
{
    public LayoutGroup[] LayoutGroups = [];

    protected override void Show(DimensionConfiguration dimension)
    {
        foreach (LayoutGroup group in LayoutGroups)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(group.GetComponent<RectTransform>()!);
        }
    }
}
