/*
 * Checks that UIUtils.UpdateLayout positions the children of a layout group under a canvas within
 * the call itself, even when the group is switched off and holds another group.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.UI;
using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.Tests.Utilities;

public class UIUtilsTests
{
    private static RectTransform Rect(string name, Transform parent, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, worldPositionStays: false);
        RectTransform rect = go.AddComponent<RectTransform>();
        rect.sizeDelta = size;
        return rect;
    }

    [Fact]
    public void UpdateLayoutLaysOutTheOutermostGroupsAtOnceInactiveOnesToo()
    {
        using var run = new HeadlessRunner();
        Canvas canvas = new GameObject("Canvas").AddComponent<Canvas>();
        RectTransform list = Rect("List", canvas.transform, new Vector2(300f, 600f));
        VerticalLayoutGroup group = list.gameObject.AddComponent<VerticalLayoutGroup>();
        group.spacing = 10f;
        group.childAlignment = TextAnchor.UpperCenter;
        RectTransform first = Rect("First", list.transform, new Vector2(100f, 50f));
        RectTransform row = Rect("Row", list.transform, new Vector2(200f, 70f));
        row.gameObject.AddComponent<HorizontalLayoutGroup>();
        // Inner makes the row a group with content of its own. The row must still count with its
        // own height of 70: with Inner's 40 the gap would be 25 + 10 + 20 = 55.
        Rect("Inner", row.transform, new Vector2(40f, 40f));
        list.gameObject.SetActive(false);
        run.RunFrames(1);

        // No frame runs after this call, so the positions must be in place when it returns.
        UIUtils.UpdateLayout(canvas);

        Assert.NotEqual(first.anchoredPosition, row.anchoredPosition);
        Assert.Equal(first.anchoredPosition.Y - 70f, row.anchoredPosition.Y, 3); // half of 50, 10 apart, half of 70
    }
}
