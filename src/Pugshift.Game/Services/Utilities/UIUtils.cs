using Pugshift.Engine.Core;
using Pugshift.Engine.UI;

namespace Pugshift.Game.Services.Utilities;

/// <summary>Layout helpers for screens that change their content in code.</summary>
public static class UIUtils
{
    /// <summary>
    /// Rebuilds at once every outermost horizontal or vertical layout group in the object and its
    /// children (inactive ones too); a rebuild covers the groups nested in it.
    /// </summary>
    public static void UpdateLayout(object target)
    {
        GameObject? root = target switch
        {
            GameObject go => go,
            Component c => c.gameObject,
            _ => null,
        };
        if (root is null)
        {
            return;
        }

        foreach (HorizontalOrVerticalLayoutGroup group in root.GetComponentsInChildren<HorizontalOrVerticalLayoutGroup>(includeInactive: true))
        {
            Transform? parent = group.transform.parent;
            if (parent is null || parent.gameObject.GetComponentInParent<LayoutGroup>(includeInactive: true) is null)
            {
                LayoutRebuilder.ForceRebuildLayoutImmediate(group.rectTransform);
            }
        }
    }
}
