using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Frontend.Hud;
using Pugshift.Game.Services.Localisation;
using Pugshift.Game.Services.Prompts;
using Pugshift.Game.World.Collectables;

namespace Pugshift.Game.Scenes;

/// <summary>
/// The gameplay scene's screen texts: the level title as a level starts, and the distance run after
/// a failure. Each follows the language's font; the level names also come translated. While
/// playing, the top-right corner (clear of the pause button's corner and the progress bar at the
/// top centre) shows the run's gold coins and the purple-coin strip with its count, and under
/// them the running power-ups with their time left.
/// </summary>
public static class PlayHud
{
    public const string CoinsName = "CoinCounters";
    public const string PowerUpsName = "PowerUpTimers";

    private const float IconSize = 56f;
    private const float SlotSize = 44f;

    private static readonly Color CounterBack = new(0.1f, 0.12f, 0.22f, 0.7f);

    private static readonly Color SlotUnlit = new(0.16f, 0.12f, 0.22f, 0.55f);

    /// <summary>Builds the texts, and the coin counters into the playing view of the gameplay menus, built before it in <paramref name="scene"/>.</summary>
    public static void Build(Scene scene)
    {
        BuildCoins(scene);
        BuildPowerUps(scene);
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

    /// <summary>The power-ups' row, its right end under the coin counters' and clear of their bottom.</summary>
    private static void BuildPowerUps(Scene scene)
    {
        RectTransform row = PromptStyle.Box(PowerUpsName, PlayingView(scene), Vector2.One, Vector2.One, new Vector2(-200f, -214f), new Vector2(340f, 72f));
        row.gameObject.AddComponent<PowerUpTimers>();
    }

    private static UIView PlayingView(Scene scene) => scene.GetRootGameObjects()
        .SelectMany(root => root.GetComponentsInChildren<UIView>(includeInactive: true))
        .First(v => v.viewName == PlayMenus.PlayingViewName);

    private static void BuildCoins(Scene scene)
    {
        UIView playing = PlayingView(scene);
        RectTransform corner = PromptStyle.Box(CoinsName, playing, Vector2.One, Vector2.One, new Vector2(-200f, -96f), new Vector2(340f, 136f));

        RectTransform gold = PromptStyle.Box("Gold", corner, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -34f), new Vector2(0f, IconSize));
        Back(gold);
        Image goldIcon = Icon(gold, CoinArt.Icon(purple: false), new Vector2(1f, 0.5f), new Vector2(-IconSize / 2f, 0f), IconSize);
        gold.gameObject.AddComponent<LevelCoinIcon>().Icons = [goldIcon];
        TextElement goldCount = Count(gold, "GoldCount", IconSize + 12f);
        InGameCollectedCoinsText goldText = corner.gameObject.AddComponent<InGameCollectedCoinsText>();
        goldText.Text = goldCount;
        goldText.HideObject = gold.gameObject;

        RectTransform purple = PromptStyle.Box("Purple", corner, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, 34f), new Vector2(0f, IconSize));
        Back(purple);
        RectTransform strip = PromptStyle.Box("Strip", purple, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(0f, SlotSize));
        HorizontalLayoutGroup row = strip.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 6f;
        row.childAlignment = TextAnchor.MiddleRight;
        row.controlChildWidth = false;
        row.controlChildHeight = false;
        row.childForceExpandWidth = false;
        row.childForceExpandHeight = false;
        strip.pivot = new Vector2(1f, 0.5f);
        ContentSizeFitter fit = strip.gameObject.AddComponent<ContentSizeFitter>();
        fit.horizontalFit = FitMode.PreferredSize;
        // The count reads from the row's left end, clear of a strip of up to four slots at its right.
        TextElement purpleCount = Count(purple, "PurpleCount", 0f);
        purpleCount.rectTransform.anchorMin = purpleCount.rectTransform.anchorMax = new Vector2(0f, 0.5f);
        purpleCount.rectTransform.sizeDelta = new Vector2(110f, IconSize);
        purpleCount.rectTransform.anchoredPosition = new Vector2(14f + 55f, 0f);
        purpleCount.alignment = TextAnchor.MiddleLeft;
        InGameCollectedPurpleCoins purpleText = corner.gameObject.AddComponent<InGameCollectedPurpleCoins>();
        purpleText.Text = purpleCount;
        purpleText.HideObject = purple.gameObject;

        PurpleCoinDisplay display = purple.gameObject.AddComponent<PurpleCoinDisplay>();
        display.ElementsParent = strip.transform;
        display.ElementTemplate = Slot(purple);
        LevelCoinIcon purpleIcons = purple.gameObject.AddComponent<LevelCoinIcon>();
        purpleIcons.Purple = true;
    }

    /// <summary>The pause button's dark behind a row: white numbers vanish over the A worlds' pale skies.</summary>
    private static void Back(RectTransform row)
    {
        RectTransform back = PromptStyle.Box("Back", row, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(12f, 8f));
        PromptStyle.Current.Panel(back.gameObject, CounterBack).raycastTarget = false;
    }

    /// <summary>An unlit purple coin with the lit picture over it; the template stays inactive outside the strip.</summary>
    private static PurpleCoinDisplayElement Slot(RectTransform parent)
    {
        Sprite coin = CoinArt.Icon(purple: true);
        Image unlit = Icon(parent, coin, new Vector2(0.5f, 0.5f), Vector2.Zero, SlotSize);
        unlit.gameObject.name = "PurpleCoinSlot";
        unlit.color = SlotUnlit;
        Image lit = Icon(unlit.rectTransform, coin, new Vector2(0.5f, 0.5f), Vector2.Zero, SlotSize);
        lit.gameObject.name = "Collected";
        PurpleCoinDisplayElement element = unlit.gameObject.AddComponent<PurpleCoinDisplayElement>();
        element.CollectedImage = lit;
        element.SetCollected(false);
        unlit.gameObject.SetActive(false);
        return element;
    }

    private static Image Icon(Component parent, Sprite sprite, Vector2 anchor, Vector2 position, float size)
    {
        RectTransform rect = PromptStyle.Box("Icon", parent, anchor, anchor, position, new Vector2(size, size));
        Image image = rect.gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A right-aligned count left of whatever takes <paramref name="rightInset"/> pixels at the row's right end.</summary>
    private static TextElement Count(RectTransform row, string name, float rightInset)
    {
        TextElement text = Text(row, name, new Vector2(1f, 0.5f), new Vector2(200f, IconSize), 40f);
        text.rectTransform.anchoredPosition = new Vector2(-rightInset - 100f, 0f);
        text.alignment = TextAnchor.MiddleRight;
        text.gameObject.AddComponent<LocalizedFont>();
        return text;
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
