/*
 * Lays out a grid with one panel per language whose file loads, for comparing scripts and fonts
 * side by side. For each language, Build reads the file into a key-to-text dictionary, wraps it in
 * a lookup function and passes that to BuildPanel, which fills the header, prompt card and loading
 * line. UseLanguageFonts then walks the finished panel and swaps fonts, so it has to come after
 * every text element exists. The texts come straight from each file and not from a current game
 * language.
 */
using System.Numerics;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.Storage;
using Pugshift.Engine.UI;
using Pugshift.Game.Services.Localisation;
using Pugshift.Game.Services.Prompts;
using static Pugshift.Game.Services.Prompts.SimplePopupBox;

namespace Pugshift.Scenes;

/// <summary>
/// One screen's texts in every language at once, so a single picture shows each script: per
/// language file a small panel headed by the language's own name, with the reset question in
/// the prompt box's card and the loading overlay's line, both built as the game builds them.
/// Each panel reads its language's file itself; a language without a file has no panel.
/// </summary>
internal static class LanguagesScene
{
    public const string Name = "languages";

    private const float CardScale = 0.37f;
    private static readonly Vector2 CellSize = new(372f, 344f);
    private static readonly Color Background = new(0.07f, 0.08f, 0.13f);
    private static readonly Color Cell = new(0.2f, 0.24f, 0.36f);

    public static void Build(Scene scene)
    {
        Time.targetFrameRate = 60;
        Camera camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.tag = Camera.MainCameraTag;
        camera.backgroundColor = Background;

        Canvas canvas = new GameObject("Canvas").AddComponent<Canvas>();
        canvas.matchWidthOrHeight = 1f;
        RectTransform grid = PromptStyle.Box("Languages", canvas.rectTransform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        GridLayoutGroup layout = grid.gameObject.AddComponent<GridLayoutGroup>();
        layout.constraint = GridConstraint.FixedColumnCount;
        // Five cells of 372 with four gaps of 10 make a row 1900 units wide; changing the cell
        // size or the column count changes that sum.
        layout.constraintCount = 5;
        layout.cellSize = CellSize;
        layout.spacing = new Vector2(10f, 10f);
        layout.childAlignment = TextAnchor.MiddleCenter;

        PromptStyle style = PromptStyle.Current;
        // English here only serves to construct the manager that the overrides are loaded through;
        // the language that matters is passed to each TryGetOverride call.
        LocalisationFontOverrides fonts = LocalisationFontOverrides.Load(new LocalisationManager(Language.English));
        foreach (Language language in Enum.GetValues<Language>())
        {
            if (Translations(language) is { } texts)
            {
                // A key the file lacks shows as the miss marker followed by the quoted key, so a
                // gap in a translation is visible in the picture instead of leaving an empty
                // label.
                RectTransform panel = BuildPanel(grid, style, StoredNames.Of(language), key => texts.TryGetValue(key, out string? text) ? text : $"{LocalisationManager.MissKeyMarker} \"{key}\"");
                UseLanguageFonts(panel, language, fonts);
            }
        }
    }

    /// <summary>
    /// Returns null when the language has no file, which makes Build skip its panel.
    /// </summary>
    private static Dictionary<string, string>? Translations(Language language)
    {
        if (!Resources.TryLoad(LocalisationManager.LanguagesFolder + StoredNames.Of(language), out TextAsset file))
        {
            return null;
        }

        // JSON that deserialises to null becomes a default definition, so the language still
        // counts as having a file and gets a panel.
        LanguageDefinition definition = JsonUtility.FromJson<LanguageDefinition>(file.text) ?? new LanguageDefinition();
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (TranslationEntry entry in definition.Translations)
        {
            // TryAdd keeps the first entry when a key occurs twice, where Add would throw and stop
            // the whole scene from building. Keys are compared ordinally, so their case matters.
            texts.TryAdd(entry.Key, entry.TranslatedValue);
        }

        return texts;
    }

    /// <summary>Each panel is in its own language, so each takes that language's fonts, whatever the game's language is.</summary>
    private static void UseLanguageFonts(RectTransform panel, Language language, LocalisationFontOverrides fonts)
    {
        // Inactive children are included so that hidden text gets the right font as well. Text
        // whose font has no override for this language keeps the one it was built with.
        foreach (TextElement text in panel.GetComponentsInChildren<TextElement>(includeInactive: true))
        {
            if (fonts.TryGetOverride(language, text.font, out Font replacement))
            {
                text.font = replacement;
            }
        }
    }

    private static RectTransform BuildPanel(RectTransform grid, PromptStyle style, string name, Func<string, string> translate)
    {
        RectTransform cell = PromptStyle.Box(name, grid, Vector2.Zero, Vector2.Zero, Vector2.Zero, CellSize);
        style.Panel(cell.gameObject, Cell);

        RectTransform header = PromptStyle.Box("Name", cell, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -30f), new Vector2(-24f, 44f));
        TextElement title = PromptStyle.Text(header, 30f, PromptStyle.Ink, style.Bold);
        // Language names differ in length, so the header may shrink from 30 down to 14 to stay
        // within its box.
        title.autoSize = true;
        title.minFontSize = 14f;
        title.maxFontSize = 30f;
        title.text = translate("LANGUAGE_NAME");

        RectTransform promptArea = PromptStyle.Box("Prompt", cell, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -162f), Vector2.Zero);
        PromptCard card = SimplePopupBoxMaker.BuildCard(promptArea, style);
        // The card is built by the game's own maker and then scaled as a whole to 0.37, which
        // keeps its inner proportions while fitting it in the cell.
        card.Panel.transform.localScale = new Vector3(CardScale);
        card.Title.text = translate("RESET_GAME_WARNING_TITLE");
        card.Message.text = translate("RESET_GAME_WARNING");
        foreach (ButtonType kind in (ButtonType[])[ButtonType.Yes, ButtonType.No])
        {
            Button button = SimplePopupBoxMaker.BuildButton(card.Buttons, kind, style);
            // Writes this panel's translation into the label after the button is built. The lookup
            // relies on BuildButton putting a TextElement at or below the button.
            button.gameObject.GetComponentInChildren<TextElement>(includeInactive: true)!.text = translate(SimplePopupBoxMaker.LabelKey(kind));
        }

        RectTransform loadingArea = PromptStyle.Box("Loading", cell, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 44f), Vector2.Zero);
        (RectTransform loadingCard, TextElement line, TextElement dots) = LoadingPopupMaker.BuildCard(loadingArea, style);
        // The loading card is drawn a little larger than the prompt, at 0.37 × 1.2 = 0.444.
        loadingCard.transform.localScale = new Vector3(CardScale * 1.2f);
        line.text = translate(LoadingPopupView.DefaultMessage);
        dots.text = "...";
        return cell;
    }
}
