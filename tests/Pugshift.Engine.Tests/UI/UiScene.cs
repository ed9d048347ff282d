using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Input;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.UI;

namespace Pugshift.Engine.Tests.UI;

/// <summary>A headless world with a screen-space canvas and helpers to build elements and move the pointer.</summary>
internal sealed class UiScene : IDisposable
{
    public UiScene(int width = 1920, int height = 1080)
    {
        Run = new HeadlessRunner();
        RenderWorld.Current.SetScreenSize(width, height);
        Canvas = new GameObject("Canvas").AddComponent<Canvas>();
    }

    public HeadlessRunner Run { get; }

    public Canvas Canvas { get; }

    public int ScreenHeight => RenderWorld.Current.ScreenHeight;

    public static RectTransform Rect(string name, Transform parent, Vector2 anchoredPosition, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, worldPositionStays: false);
        RectTransform rt = go.AddComponent<RectTransform>();
        rt.anchoredPosition = anchoredPosition;
        rt.sizeDelta = size;
        return rt;
    }

    public Image Image(string name, Vector2 anchoredPosition, Vector2 size, Transform? parent = null) =>
        Rect(name, parent ?? Canvas.transform, anchoredPosition, size).gameObject.AddComponent<Image>();

    public Button Button(string name, Vector2 anchoredPosition, Vector2 size, Transform? parent = null)
    {
        Image image = Image(name, anchoredPosition, size, parent);
        return image.gameObject.AddComponent<Button>();
    }

    /// <summary>Where a canvas point (from the canvas centre, in canvas units) is on the screen, top-left pixels for the input state.</summary>
    public Vector2 ScreenOf(Vector2 canvasFromCentre)
    {
        Canvas.ForceUpdateCanvases();
        Vector3 p = Canvas.transform.TransformPoint(new Vector3(canvasFromCentre, 0f));
        return new Vector2(p.X, ScreenHeight - p.Y);
    }

    /// <summary>Puts the pointer at a canvas point, held or not, then runs a frame.</summary>
    public void Pointer(Vector2 canvasFromCentre, bool down)
    {
        InputState.Current.SetPointer(ScreenOf(canvasFromCentre), down);
        Run.RunFrames(1);
    }

    public void Tap(Vector2 canvasFromCentre)
    {
        Pointer(canvasFromCentre, true);
        Pointer(canvasFromCentre, false);
    }

    /// <summary>Presses and releases a key over two frames.</summary>
    public void Key(KeyCode key)
    {
        InputState.Current.SetKey(key, true);
        Run.RunFrames(1);
        InputState.Current.SetKey(key, false);
        Run.RunFrames(1);
    }

    public void Dispose() => Run.Dispose();
}
