using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Frontend.Hud;
using Pugshift.Game.Services.Localisation;

namespace Pugshift.Game.Scenes;

/// <summary>
/// The gameplay scene's screen texts: the level title as a level starts, and the distance run after
/// a failure. Each follows the language's font; the level names also come translated.
/// </summary>
public static class PlayHud
{
    public static void Build()
    {
        Canvas canvas = new GameObject("HUD").AddComponent<Canvas>();
        canvas.sortingOrder = 10;

        TextElement title = Text(canvas.rectTransform, "LevelTitle", new Vector2(0.5f, 0.72f), new Vector2(900f, 90f), 40f);
        title.gameObject.AddComponent<LevelTitle>().Label = title.gameObject.AddComponent<LocalizedText>();

        var failed = new GameObject("RunInfo");
        failed.transform.SetParent(canvas.transform, worldPositionStays: false);
        RectTransform failedRect = failed.AddComponent<RectTransform>();
        failedRect.Stretch();
        TextElement name = Text(failedRect, "LevelName", new Vector2(0.5f, 0.62f), new Vector2(900f, 70f), 44f);
        name.gameObject.AddComponent<InGameActiveLevelName>().Label = name.gameObject.AddComponent<LocalizedText>();
        TextElement distance = Text(failedRect, "Distance", new Vector2(0.5f, 0.52f), new Vector2(900f, 90f), 72f);
        distance.gameObject.AddComponent<GameRunDistanceText>().Text = distance;
        distance.gameObject.AddComponent<LocalizedFont>();
        failed.AddComponent<ShowInStates>().States = [GameManager.GameState.GameFailed];
    }

    private static TextElement Text(RectTransform parent, string name, Vector2 anchor, Vector2 size, float fontSize)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, worldPositionStays: false);
        RectTransform rect = go.AddComponent<RectTransform>();
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
        rect.sizeDelta = size;
        TextElement text = go.AddComponent<TextElement>();
        text.fontSize = fontSize;
        text.alignment = TextAnchor.MiddleCenter;
        text.color = Color.White;
        text.raycastTarget = false;
        return text;
    }
}
