/*
 * Puts a hat name into the local remote configuration, opens the main menu and watches for the
 * popup that offers the hat. One test follows an offer through collecting it with Return and
 * loading the menu again; the other checks which names lead to an offer. Both start with OpenMenu,
 * which sets up the catalogue, the owned hats and the configuration before it loads the scene, and
 * both wait with WaitReal.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Input;
using Pugshift.Engine.Storage;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Economy.Hats;
using Pugshift.Game.Scenes;
using Pugshift.Game.Services.Prompts;
using Pugshift.Game.Services.Utilities;
using Pugshift.Game.Tests.Menus;
using Pugshift.Services.Local;

namespace Pugshift.Game.Tests.Hats;

/// <summary>The free hat of the remote configuration, offered by the real main menu.</summary>
public sealed class ClaimAspectTests
{
    [Fact]
    public void TheFreeHatIsOfferedOnceARunWornOnCollectAndNotAgainWhenTheMenuComesBack()
    {
        using MenuRun run = OpenMenu("HAT_GOGGLES");
        PlayerProfile profile = run.Save.ActiveProfile;

        Assert.True(WaitReal(run, OfferUp), "the offer never showed");
        UIPopup offer = UIPopupManager.visiblePopups.Single(p => p.popupName == CollectAspectPopup.PopupName);
        Assert.Equal("Lab goggles", offer.GetComponent<SimplePopupBox>()!.Title!.text);
        Assert.NotNull(offer.GetComponent<CollectAspectPopup>()!.Photo!.texture);
        // Showing the offer grants nothing yet; the hat becomes owned only after Return.
        Assert.Empty(profile.HatsOwned);
        run.Level.Runner.RunSeconds(0.3);
        run.Tap(KeyCode.Return);

        Assert.True(run.RunUntil(() => profile.HatsOwned.Contains("HAT_GOGGLES")));
        Assert.Equal("HAT_GOGGLES", profile.SelectedAspectName);
        Assert.True(run.Save.IsDirty);
        // The pug shown with the offer wears a hat that doesn't follow the profile, so the
        // condition holds once that pug is gone.
        Assert.True(WaitReal(run, () => EngineObject.FindObjectsOfType<EquipableHat>().All(h => h.FollowsProfile)), "the offer's pug stayed");

        // The worn hat is cleared before the menu loads again, so the missing offer can't be put
        // down to the hat being worn.
        profile.SetActiveAspect(null);
        profile.Refresh();
        SceneManager.LoadScene(MainMenuScene.Name);
        Assert.False(WaitReal(run, OfferUp, seconds: 2.5), "offered twice in one run");
    }

    /// <summary>
    /// HAT_CAP is the one case with an offer. HAT_BOWLER is held back because it is owned,
    /// HAT_MISSING isn't in the catalogue and logs an error, and an empty name gives neither an
    /// offer nor an error.
    /// </summary>
    [Theory]
    [InlineData("HAT_BOWLER", true, null)]
    [InlineData("HAT_CAP", false, null)]
    [InlineData("HAT_MISSING", false, "Could not find aspect HAT_MISSING")]
    [InlineData("", false, null)]
    public void TheOfferIsMadeOnlyForAHatInTheCatalogueNotBoughtYet(string name, bool bought, string? error)
    {
        using var log = new LogCapture();
        using MenuRun run = OpenMenu(name, bought ? "HAT_BOWLER" : null);

        bool shown = WaitReal(run, OfferUp, seconds: 2.5);

        // A free hat not bought yet is offered: collecting puts it in the owned set.
        Assert.Equal(name == "HAT_CAP", shown);
        // The whole list is compared, so a stray error fails the cases that expect none.
        Assert.Equal(error is null ? [] : [error], log.Messages(LogLevel.Error));
    }

    /// <summary>
    /// Returns once the menu's view is visible. The caller owns the run and disposes it.
    /// </summary>
    private static MenuRun OpenMenu(string freeAspect, string? owned = null)
    {
        var run = new MenuRun();
        run.Level.Runner.Runtime.Services.Add(HatShopTests.Fixture());
        if (owned is not null)
        {
            // An aspect with nothing but a name will do, because the profile keeps owned hats by
            // name.
            run.Save.ActiveProfile.AddOwnedAspect(new ScriptablePugAspect { Name = owned });
        }

        // With HAT_CAP the file holds {"free_aspect": "HAT_CAP"}. It is written before the service
        // is created and the scene loaded, so the value is there whenever they read it.
        File.WriteAllText(Path.Combine(DataDirectory.Path, LocalRemoteConfigService.FileName), $$"""{"free_aspect": "{{freeAspect}}"}""");
        RemoteConfigProvider.Initialize(new LocalRemoteConfigService());
        SceneManager.LoadScene(MainMenuScene.Name);
        Assert.True(run.RunUntil(() => GameObject.Find("MainMenu") is not null && MenuRun.View(MainMenuScene.MainViewName).IsVisible));
        return run;
    }

    private static bool OfferUp() => UIPopupManager.visiblePopups.Any(p => p.popupName == CollectAspectPopup.PopupName);

    /// <summary>Frames until the condition holds, for up to some real seconds: the offer waits on the real clock.</summary>
    private static bool WaitReal(MenuRun run, Func<bool> condition, double seconds = 5)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            // A frame runs before the first check, so a condition that already holds still costs
            // one frame.
            run.Level.Runner.RunFrames(1);
            if (condition())
            {
                return true;
            }

            // Lets real time pass between frames; without it the loop would spin through far more
            // frames in the same number of seconds.
            Thread.Sleep(5);
        }

        return false;
    }
}
