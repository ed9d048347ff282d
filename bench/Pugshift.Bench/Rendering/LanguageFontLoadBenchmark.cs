using BenchmarkDotNet.Attributes;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Raylib.Rendering;
using Pugshift.Engine.Raylib.Window;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.Storage;
using Pugshift.Engine.UI;
using Pugshift.Game.Services.Localisation;

namespace Pugshift.Bench.Rendering;

/// <summary>
/// What a CJK language costs at start: reading its font (the subset the font-override record names),
/// taking in the code points of every text of its language file and measuring them; in the window
/// (<see cref="Window"/>, run it under xvfb-run) also rasterising the atlases at the HUD's two raster
/// sizes (48 and 96 px). Each invocation starts from a fresh font, as a start does.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 2, iterationCount: 10)]
public class LanguageFontLoadBenchmark
{
    private static readonly float[] HudSizes = [40f, 72f];

    private EngineHost? _host;
    private string _fontPath = string.Empty;
    private string _texts = string.Empty;

    [Params("JAPANESE")]
    public string Language { get; set; } = "JAPANESE";

    [GlobalSetup(Target = nameof(Window))]
    public void SetUpWindow() =>
        SetUp(new RaylibBackend(new WindowSettings { Title = "Pugshift bench", PaceFrames = false }));

    [GlobalSetup(Target = nameof(Headless))]
    public void SetUpHeadless() => SetUp(new HeadlessBackend());

    [GlobalCleanup]
    public void CleanUp()
    {
        _host?.Quit();
        _host?.Dispose();
    }

    [Benchmark]
    public int Headless() => FontMetrics.For(LoadFont()).Width(_texts, HudSizes[0]) > 0f ? 1 : 0;

    [Benchmark]
    public int Window()
    {
        Font font = LoadFont();
        using var store = new FontStore();
        int glyphs = 0;
        foreach (float size in HudSizes)
        {
            glyphs += store.Get(font, size, out _).GlyphCount;
        }

        return glyphs;
    }

    private Font LoadFont()
    {
        Font font = Font.FromFile(_fontPath, GlyphRange.Ascii);
        font.RequestGlyphs(_texts);
        return font;
    }

    private void SetUp(IWindowBackend backend)
    {
        _host = new EngineHost(backend);
        string file = ContentRoot.ResolveFile($"{LocalisationManager.LanguagesFolder}{Language}.json")
            ?? throw new FileNotFoundException($"content/languages/{Language}.json is not in the content folder.");
        LanguageDefinition definition = JsonUtility.FromJson<LanguageDefinition>(File.ReadAllText(file))!;
        _texts = string.Concat(definition.Translations.Select(t => t.TranslatedValue));
        var localisation = new LocalisationManager(StoredNames.TryParse(Language, out Language language) ? language : throw new ArgumentException(Language));
        Font design = Font.Load(Font.DefaultPath);
        _fontPath = LocalisationFontOverrides.Load(localisation).TryGetOverride(language, design, out Font cjk) && !cjk.isBuiltin
            ? cjk.filePath!
            : throw new FileNotFoundException($"No readable override font for {Language}: run tools/fonts/make_fonts.py.");
    }
}
