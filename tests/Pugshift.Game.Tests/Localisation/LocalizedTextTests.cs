/*
 * Checks LocalizedText and LocalizedFont in a live headless scene. The constructor registers three
 * small languages and a font override table, installs the services and makes a canvas; each test
 * then adds elements through Localized and Element. Results are read either from the last frame's
 * draw list or straight from the TextElement. English is not registered, so its texts are the
 * shipped ones.
 */
using System.Numerics;
using System.Text;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.Storage;
using Pugshift.Engine.UI;
using Pugshift.Game.Services;
using Pugshift.Game.Services.Localisation;

namespace Pugshift.Game.Tests.Localisation;

/// <summary>Localised texts and fonts in a running headless scene, with a small language and font-override fixture.</summary>
public sealed class LocalizedTextTests : IDisposable
{
    private const string Bold = "fonts/DejaVuSans-Bold.ttf";

    // Japanese replaces the regular design font by pair; German names only another font, so its
    // fallback applies; French has no entry, so the design font stays.
    private const string Overrides = """
        {"_overrides": [
          {"Language": "JAPANESE", "TargetedOverrides": [{"From": "fonts/DejaVuSans.ttf", "To": {"_guid": "fonts/DejaVuSans-Bold.ttf"}}]},
          {"Language": "GERMAN", "TargetedOverrides": [{"From": "fonts/Other.ttf", "To": {"_guid": "fonts/Other.ttf"}}],
           "Fallback": {"_guid": "fonts/DejaVuSans-Bold.ttf"}}
        ]}
        """;

    /// <summary>
    /// A field initialiser runs before the constructor's body, so the runtime exists by the time
    /// resources are registered.
    /// </summary>
    private readonly HeadlessRunner _run = new();
    private readonly Canvas _canvas;
    private readonly LocalisationManager _localisation;

    public LocalizedTextTests()
    {
        // A static switch that outlives this object; Dispose turns it on again.
        Log.WriteToStandardError = false;
        RegisterLanguage("JAPANESE", ("LEVEL_LAB_1_NAME", "はじめの一歩"), ("LEVEL_LAB_2_NAME", "すきまに注意"));
        RegisterLanguage("GERMAN", ("LEVEL_LAB_1_NAME", "Erste Schritte"), ("LEVEL_LAB_2_NAME", "Vorsicht, Lücke"));
        // French has no second level name, which is what brings out the miss-key text in the tests
        // below.
        RegisterLanguage("FRENCH", ("LEVEL_LAB_1_NAME", "Premiers pas"));
        // Registered before the services are installed, so that they start with this table and not
        // the shipped one.
        Resources.Register(LocalisationFontOverrides.ResourcePath, new TextAsset("overrides", Encoding.UTF8.GetBytes(Overrides)));
        ServicesInstaller.BeforeFirstScene();
        _localisation = _run.Runtime.Get<LocalisationManager>();
        _canvas = new GameObject("Canvas").AddComponent<Canvas>();
    }

    public void Dispose()
    {
        _run.Dispose();
        Log.WriteToStandardError = true;
    }

    [Fact]
    public void A_language_change_updates_every_visible_text_and_its_font_in_the_same_frame()
    {
        LocalizedText first = Localized("LEVEL_LAB_1_NAME");
        LocalizedText second = Localized("LEVEL_LAB_2_NAME");
        // Has no key, so its text must stay "1234 m" while its font follows the language.
        LocalizedFont fontOnly = Element("1234 m").gameObject.AddComponent<LocalizedFont>();
        // DrawnTexts reads the last frame drawn, so a frame has to run before each look at it.
        _run.RunFrames(1);
        Assert.Equal(["First Steps", "Mind the Gap", "1234 m"], DrawnTexts().Select(t => t.Text));
        Assert.All(DrawnTexts(), t => Assert.Same(Font.Default, t.Font));

        _localisation.UpdateUsedLanguage(Language.Japanese);
        _run.RunFrames(1);

        Font japanese = Font.Load(Bold);
        Assert.Equal(["はじめの一歩", "すきまに注意", "1234 m"], DrawnTexts().Select(t => t.Text));
        Assert.All(DrawnTexts(), t => Assert.Same(japanese, t.Font));
        // The component remembers the font it was designed with; that is how French, which has no
        // override, gets back to it.
        Assert.Same(Font.Default, fontOnly.DesignFont);

        _localisation.UpdateUsedLanguage(Language.French);
        _run.RunFrames(1);

        Assert.Equal(["Premiers pas", "<MISS_KEY> \"LEVEL_LAB_2_NAME\"", "1234 m"], DrawnTexts().Select(t => t.Text));
        Assert.All(DrawnTexts(), t => Assert.Same(Font.Default, t.Font));
        // The drawn texts still belong to the first elements, so they were updated in place and
        // not built anew.
        Assert.Same(first.Text, DrawnTexts()[0].Owner);
        Assert.Same(second.Text, DrawnTexts()[1].Owner);
    }

    [Fact]
    public void Text_and_font_are_applied_on_enable_and_on_SetText()
    {
        _localisation.UpdateUsedLanguage(Language.German);
        LocalizedText title = Localized("LEVEL_LAB_1_NAME");
        Assert.Equal("Erste Schritte", title.Text!.text);
        // German names no pair for the regular font, so the bold one comes from its Fallback.
        Assert.Same(Font.Load(Bold), title.Text.font);

        // Takes effect at once, with no frame run in between.
        title.SetText("LEVEL_LAB_2_NAME");
        Assert.Equal("Vorsicht, Lücke", title.Text.text);

        title.gameObject.SetActive(false);
        _localisation.UpdateUsedLanguage(Language.French);
        // A hidden text misses the language change and keeps its German; it catches up in text and
        // font when enabled again.
        Assert.Equal("Vorsicht, Lücke", title.Text.text);
        title.gameObject.SetActive(true);

        Assert.Equal("<MISS_KEY> \"LEVEL_LAB_2_NAME\"", title.Text.text);
        Assert.Same(Font.Default, title.Text.font);
    }

    [Fact]
    public void An_empty_key_keeps_the_elements_text_and_font()
    {
        // This is the very font that Japanese replaces, so keeping it shows that the empty key
        // prevented the swap.
        Font designed = Font.Load("fonts/DejaVuSans.ttf");
        TextElement element = Element("Pug");
        element.font = designed;
        LocalizedText localized = element.gameObject.AddComponent<LocalizedText>();

        _localisation.UpdateUsedLanguage(Language.Japanese);

        Assert.Equal(string.Empty, localized.Identifier);
        Assert.Equal("Pug", element.text);
        Assert.Same(designed, element.font);
    }

    [Fact]
    public void Without_a_text_element_the_component_logs_and_does_nothing()
    {
        using var log = new LogCapture();
        var bare = new GameObject("Bare");
        LocalizedText localized = bare.AddComponent<LocalizedText>();

        // The call must not throw, although there is nothing to write the text to.
        localized.SetText("LEVEL_LAB_1_NAME");

        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains("LocalizedText on 'Bare' has no text element", StringComparison.Ordinal));
    }

    private static void RegisterLanguage(string name, params (string Key, string Text)[] entries)
    {
        var definition = new LanguageDefinition();
        definition.Translations.AddRange(entries.Select(e => new TranslationEntry { Key = e.Key, TranslatedValue = e.Text }));
        // Folder and name are joined with no separator, so LanguagesFolder must end in one to give
        // paths such as languages/GERMAN.
        Resources.Register(LocalisationManager.LanguagesFolder + name, new TextAsset(name, Encoding.UTF8.GetBytes(JsonUtility.ToJson(definition))));
    }

    /// <summary>The texts drawn in the last frame, top line first (draw positions are in screen pixels, y down).</summary>
    private static List<DrawCommand> DrawnTexts() =>
        [.. DrawList.Current.Commands.ToArray().Where(c => c.Kind == DrawCommandKind.Text).OrderBy(c => c.Position.Y)];

    /// <summary>
    /// The component is added with an empty key and then given its key by SetText, so the text is
    /// already in place when this returns.
    /// </summary>
    private LocalizedText Localized(string key)
    {
        LocalizedText localized = Element(string.Empty).gameObject.AddComponent<LocalizedText>();
        localized.SetText(key);
        return localized;
    }

    private TextElement Element(string text)
    {
        var go = new GameObject(text.Length == 0 ? "Localized" : text);
        go.transform.SetParent(_canvas.transform, worldPositionStays: false);
        RectTransform rect = go.AddComponent<RectTransform>();
        // The new object is already a child here and counts itself: the first sits at 100, the
        // second at 0, the third at -100. With a height of 80 they do not overlap, and sorting by
        // draw position gives the order of creation.
        rect.anchoredPosition = new Vector2(0f, 200f - (100f * _canvas.transform.childCount));
        rect.sizeDelta = new Vector2(900f, 80f);
        TextElement element = go.AddComponent<TextElement>();
        element.text = text;
        return element;
    }
}
