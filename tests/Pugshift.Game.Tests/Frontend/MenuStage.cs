/*
 * Gives the menu tests a headless world with a canvas and simulated input. The constructor makes
 * the runner first, then sets its frame length and adds the canvas. Box places elements, while Key
 * and Tap each run two frames, one pressed and one released, so a caller's clock moves on by that
 * much.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Input;
using Pugshift.Engine.Platform;
using Pugshift.Engine.UI;

namespace Pugshift.Game.Tests.Frontend;

/// <summary>A headless world at a chosen frame rate with a screen canvas, keys and a pointer.</summary>
internal sealed class MenuStage : IDisposable
{
    public MenuStage(int fps = 60)
    {
        Run = new HeadlessRunner();
        Run.Backend.FrameSeconds = 1.0 / fps;
        Canvas = new GameObject("Canvas").AddComponent<Canvas>();
        Canvas.matchWidthOrHeight = 1f;
    }

    public HeadlessRunner Run { get; }

    public Canvas Canvas { get; }

    /// <summary>
    /// Without a parent the box hangs on the canvas. With stretched anchors, a zero size means
    /// exactly as large as the anchored area.
    /// </summary>
    public RectTransform Box(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, RectTransform? parent = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent((parent ?? Canvas.rectTransform).transform, worldPositionStays: false);
        RectTransform rt = go.AddComponent<RectTransform>();
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    public void Key(KeyCode key)
    {
        InputState.Current.SetKey(key, true);
        Run.RunFrames(1);
        InputState.Current.SetKey(key, false);
        Run.RunFrames(1);
    }

    /// <summary>Presses and releases the pointer at a screen point (pixels from the bottom-left).</summary>
    public void Tap(Vector2 point)
    {
        // Pointer input counts from the top, so y is flipped: on a screen 720 high, a point at 100
        // becomes 620.
        var screen = new Vector2(point.X, Screen.height - point.Y);
        InputState.Current.SetPointer(screen, true);
        Run.RunFrames(1);
        InputState.Current.SetPointer(screen, false);
        Run.RunFrames(1);
    }

    public void Dispose() => Run.Dispose();
}
