/*
 * Loads the main menu scene headless and checks its navigation, settings, profile reset, balance,
 * store button and the pug on the settings page. Most tests start from Open, which returns a
 * MenuRun once the main view is visible, and the caller disposes it. OpenSettings then walks the
 * focus down from Play, so it has to come before anything else moves the focus. Results are read
 * from the profile, the save system's dirty flag, the views and the popup manager's visible
 * popups.
 */
using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;
using Pugshift.Engine.Input;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Economy.Store;
using Pugshift.Game.Frontend.Controls;
using Pugshift.Game.Frontend.Menus;
using Pugshift.Game.Frontend.Store;
using Pugshift.Game.Scenes;
using Pugshift.Game.Services.Localisation;
using Pugshift.Game.Services.Prompts;
using Pugshift.Game.Story.Agents;
using Pugshift.Game.Tests.Utilities;
using Pugshift.Services.Local;

namespace Pugshift.Game.Tests.Menus;

public sealed class MainMenuTests
{
    [Fact]
    public void TheMenuOpensOnPlayAndContinueStartsTheChosenLevel()
    {
        using MenuRun run = Open();
        Assert.Equal("Play", MenuRun.Focused);
        // The desired level is set before Continue is pressed, and Continue is expected to load
        // exactly that one.
        LevelManager.SetDesiredLevelReference(run.Level.Level("lab-3").GetReference(), false);

        run.Tap(KeyCode.DownArrow);
        Assert.Equal("Continue", MenuRun.Focused);
        run.Tap(KeyCode.Return);
        Assert.True(run.RunUntil(() => EngineRuntime.Current.Find<LevelManager>()?.ActiveLevelConfiguration?.UniqueId == "lab-3"));
    }

    [Fact]
    public void VolumesGoIntoTheProfileAtOnceAndAreSavedOnceWhenTheSettingsClose()
    {
        using MenuRun run = Open();
        OpenSettings(run);
        VolumeSettingsBehaviour volumes = EngineObject.FindObjectOfType<VolumeSettingsBehaviour>()!;

        volumes.MusicSlider!.value = 0.4f;
        // Two changes in a row: the last one counts, and zero must be stored like any other
        // volume.
        volumes.MusicSlider.value = 0f;
        volumes.SoundSlider!.value = 0.7f;
        run.Level.Runner.RunFrames(2);
        Assert.Equal(0f, run.Save.ActiveProfile.FMusicVolume);
        Assert.Equal(0.7f, run.Save.ActiveProfile.FSoundVolume);
        // The profile already holds the new values, yet no save is asked for while the page is
        // open. Closing it with Escape sets the flag.
        Assert.False(run.Save.IsDirty);

        run.Tap(KeyCode.Escape);
        Assert.True(run.RunUntil(() => MenuRun.View(MainMenuScene.MainViewName).IsVisible));
        Assert.True(run.Save.IsDirty);
    }

    [Fact]
    public void TheLanguageStepperShowsEachLanguageByItsOwnNameInItsOwnFontAndSwitchesAtOnce()
    {
        using MenuRun run = Open();
        OpenSettings(run);
        ValueStepper stepper = EngineObject.FindObjectOfType<ActiveLanguageStepper>()!.ValueStepper!;
        LocalisationManager localisation = run.Level.Runner.Runtime.Get<LocalisationManager>();
        // Kept from the English state, to compare with the fonts used for the other language
        // names.
        Font design = stepper.Text!.font;
        Assert.Equal("English", stepper.Text.text);

        stepper.NextButton!.Click();
        Assert.Equal(Language.German, localisation.CurrentLanguage);
        Assert.Equal("Deutsch", stepper.Text.text);
        Assert.Equal("Zurück", GameObject.Find("Back")!.GetComponentInChildren<TextElement>()!.text);

        // Puts the stepper one place before Japanese without raising its event, so the click on
        // Next makes the real change. The stepper's indexes follow the order of the Language
        // values.
        stepper.SetIndex(Array.IndexOf(Enum.GetValues<Language>(), Language.Japanese) - 1, sendEvent: false);
        stepper.NextButton.Click();
        Assert.Equal("日本語", stepper.Text.text);
        Assert.NotSame(design, stepper.Text.font);
        // No missing glyphs means the swapped font can really draw the Japanese name.
        Assert.Empty(stepper.Text.font.missingGlyphs);

        // The language before Japanese is shown in the design font again, so the swap must be
        // undone and not left behind.
        stepper.PreviousButton!.Click();
        Assert.Same(design, stepper.Text.font);
    }

    [Fact]
    public void ResetAsksFirstNoKeepsTheProfileAndYesStartsItOverKeepingTheSettings()
    {
        using MenuRun run = Open();
        PlayerProfile profile = run.Save.ActiveProfile;
        profile.AddCurrency(CurrencyType.Coin, 250);
        profile.FMusicVolume = 0.3f;
        OpenSettings(run);
        Button reset = GameObject.Find("Reset")!.GetComponent<Button>()!;

        reset.Click();
        Assert.True(run.RunUntil(PromptUp));
        // Gives the prompt a little more time after it becomes visible before its text is read and
        // a key answers it.
        run.Level.Runner.RunSeconds(0.3);
        Assert.Equal("All your progress, coins and hats will be lost. This cannot be undone.", PromptMessage());
        run.Tap(KeyCode.Escape);
        // Leaves time for the settings page to close, in case the Escape that answered no had
        // reached it too.
        run.Level.Runner.RunFrames(30);
        Assert.Equal(250, profile.GetCurrency(CurrencyType.Coin));
        Assert.True(MenuRun.View(MainMenuScene.SettingsViewName).IsVisible, "the back key that answered the prompt also closed the page behind it");

        reset.Click();
        Assert.True(run.RunUntil(PromptUp));
        run.Level.Runner.RunSeconds(0.3);
        run.Tap(KeyCode.Return);
        // The profile reference taken at the start is still the one checked, so the reset has to
        // clear that same object. Coins go from 250 to 0 while the music volume stays at 0.3.
        Assert.True(run.RunUntil(() => profile.GetCurrency(CurrencyType.Coin) == 0));
        Assert.Equal(0.3f, profile.FMusicVolume);
        Assert.True(run.Save.IsDirty);
        // Either the old page's button is gone or the main view is up. The null check comes first,
        // so the view is not looked up once the button has gone.
        Assert.True(run.RunUntil(() => GameObject.Find("Reset") is null || MenuRun.View(MainMenuScene.MainViewName).IsUp), "the menu did not load again");
    }

    [Fact]
    public void ProfileOpensTheProfileScreenAndEscapeComesBack()
    {
        using MenuRun run = Open();
        run.Tap(KeyCode.DownArrow);
        run.Tap(KeyCode.DownArrow);
        Assert.Equal("Profile", MenuRun.Focused);
        run.Tap(KeyCode.Return);
        Assert.True(run.RunUntil(() => MenuRun.View("ProfileView").IsVisible));

        run.Tap(KeyCode.Escape);
        Assert.True(run.RunUntil(() => MenuRun.View(MainMenuScene.MainViewName).IsVisible));
        Assert.False(MenuRun.View("ProfileView").IsUp);
    }

    [Fact]
    public void AButtonNamingAMissingSceneSaysSoAndStays()
    {
        using MenuRun run = Open();
        var go = new GameObject("Gallery button");
        OpenSceneButton button = go.AddComponent<OpenSceneButton>();
        button.SceneName = "Gallery";
        button.Button = go.AddComponent<Button>();
        // The button is assigned after the component is added, so a frame passes before the click.
        run.Level.Runner.RunFrames(1);

        using var log = new LogCapture();
        button.Button.Click();
        run.Level.Runner.RunFrames(2);
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains("'Gallery', which does not exist", StringComparison.Ordinal));
        Assert.Equal(MainMenuScene.Name, SceneManager.GetActiveScene().name);
    }

    /// <summary>
    /// Single throws unless exactly one prompt is visible, so callers wait for PromptUp first.
    /// </summary>
    internal static string PromptMessage() =>
        UIPopupManager.visiblePopups.Single(p => p.popupName == SimplePopupBox.PopupName).GetComponent<SimplePopupBox>()!.Description!.text;

    [Fact]
    public void TheBalanceShowsEachCurrencyOfTheProfileAndFollowsItsChanges()
    {
        using MenuRun run = Open();
        PlayerProfile profile = run.Save.ActiveProfile;
        profile.AddCurrency(CurrencyType.Coin, 1054);
        profile.AddCurrency(CurrencyType.PurpleCoin, 3);
        profile.AddCurrency(CurrencyType.PugCoin, 12);
        run.Level.Runner.RunFrames(1);
        // Keyed by currency, so two texts for the same currency under Balance would throw here.
        Dictionary<CurrencyType, TextElement> shown = GameObject.Find("Balance")!.GetComponentsInChildren<Pugshift.Game.Frontend.Menus.CurrencyText>(true).ToDictionary(t => t.Currency, t => t.Text!);
        Assert.Equal(("1,054", "3", "12"), (shown[CurrencyType.Coin].text, shown[CurrencyType.PurpleCoin].text, shown[CurrencyType.PugCoin].text));

        // A negative amount subtracts: 12 becomes 10, and the coin text must stay at 1,054.
        profile.AddCurrency(CurrencyType.PugCoin, -2);
        run.Level.Runner.RunFrames(1);
        Assert.Equal(("10", "1,054"), (shown[CurrencyType.PugCoin].text, shown[CurrencyType.Coin].text));
    }

    [Fact]
    public void TheStoreShowsOnlyWhereAPurchaseSystemRunsAndUpFromPlayOpensIt()
    {
        // The first run has no purchase system and is disposed before the second one is created.
        using (MenuRun bare = Open())
        {
            Assert.Null(GameObject.Find(StorePopup.PopupName));
            Assert.False(UIPopupManager.IsRegistered(StorePopup.PopupName));
        }

        using var run = new MenuRun();
        // The purchase system has to be running before the menu scene loads, which is why this
        // part does not use Open.
        IAPSystem.AutoInitialize(new LocalPurchaseStore(new LocalServiceSwitches(), StoreCatalogue.Load()));
        SceneManager.LoadScene(MainMenuScene.Name);
        Assert.True(run.RunUntil(() => GameObject.Find("MainMenu") is not null && MenuRun.View(MainMenuScene.MainViewName).IsVisible));

        run.Tap(KeyCode.UpArrow);
        // The button's object and the popup share one name, so the same constant serves for the
        // focus and for the popup.
        Assert.Equal(StorePopup.PopupName, MenuRun.Focused);
        run.Tap(KeyCode.Return);
        Assert.True(run.RunUntil(() => UIPopupManager.visiblePopups.Any(p => p.popupName == StorePopup.PopupName)));
    }

    private static bool PromptUp() => UIPopupManager.visiblePopups.Any(p => p.popupName == SimplePopupBox.PopupName);

    /// <summary>A click from the game's own thread, where the prompt's awaits come back.</summary>
    [Fact]
    public void TheSettingsPugPopsInNapsAfterAMinuteAndWakesWhenTapped()
    {
        using MenuRun run = Open();
        OpenSettings(run);
        SwapPugMenuAgentCanvas pug = EngineObject.FindObjectOfType<SwapPugMenuAgentCanvas>()!;
        SkeletonAnimation look = pug.GetComponent<SkeletonCanvasRenderer>()!.animation!;
        Assert.Equal(SwapPugMenuAgentCanvas.MenuStart, look.clipName);
        Assert.True(DrawList.Current.TryFind(pug.GetComponent<SkeletonCanvasRenderer>()!, out _), "the pug is drawn on the card");

        // Up to 4200 frames in place of the default 600, because the pug falls asleep only after a
        // long idle time.
        Assert.True(run.RunUntil(() => pug.Cycle.IsAsleep, 70 * 60));
        Assert.Equal(SwapPugMenuAgent.Sleep, look.clipName);
        run.Click(pug);
        Assert.False(pug.Cycle.IsAsleep);
        // The tap may start any clip from Picks, so the test checks membership and not one given
        // clip.
        Assert.Contains(look.clipName, SwapPugMenuAgentCanvas.Picks.Select(static p => p.Clip));
    }

    internal static MenuRun Open()
    {
        var run = new MenuRun();
        SceneManager.LoadScene(MainMenuScene.Name);
        // The object check has to come first: MenuRun.View asserts that the view exists, so
        // calling it before the menu is built would fail the test instead of polling on.
        Assert.True(run.RunUntil(() => GameObject.Find("MainMenu") is not null && MenuRun.View(MainMenuScene.MainViewName).IsVisible));
        return run;
    }

    /// <summary>
    /// Expects the focus on Play, three steps above Settings, and returns once the settings page is
    /// visible.
    /// </summary>
    private static void OpenSettings(MenuRun run)
    {
        run.Tap(KeyCode.DownArrow);
        run.Tap(KeyCode.DownArrow);
        run.Tap(KeyCode.DownArrow);
        Assert.Equal("Settings", MenuRun.Focused);
        run.Tap(KeyCode.Return);
        Assert.True(run.RunUntil(() => MenuRun.View(MainMenuScene.SettingsViewName).IsVisible));
    }
}
