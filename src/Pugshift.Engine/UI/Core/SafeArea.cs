using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Platform;
using Pugshift.Engine.Rendering;

namespace Pugshift.Engine.UI;

/// <summary>
/// Keeps its rectangle inside the device's safe area (clear of notches and rounded corners) by
/// setting its anchors each frame; its parent should fill the screen. The area is read as a share
/// of the device screen, so it holds whatever size the window has.
/// </summary>
public sealed class SafeArea : Behaviour
{
    protected internal override void Awake() => UiParts.RectOf(gameObject);

    protected internal override void OnEnable() => Apply();

    protected internal override void LateUpdate() => Apply();

    internal void Apply()
    {
        Rect area = Screen.safeArea;
        float w = Screen.width, h = Screen.height;
        if (w <= 0f || h <= 0f)
        {
            return;
        }

        RectTransform rt = UiParts.RectOf(gameObject);
        rt.anchorMin = Vector2.Clamp(new Vector2(area.XMin / w, area.YMin / h), Vector2.Zero, Vector2.One);
        rt.anchorMax = Vector2.Clamp(new Vector2(area.XMax / w, area.YMax / h), Vector2.Zero, Vector2.One);
        rt.anchoredPosition = Vector2.Zero;
        rt.sizeDelta = Vector2.Zero;
    }
}
