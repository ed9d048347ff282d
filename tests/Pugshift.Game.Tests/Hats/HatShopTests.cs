/*
 * Drives the hat shop through the running main menu scene and checks buying, refusal, flipping and
 * wearing. The tests begin with OpenShop, which registers the Fixture catalogue, loads the scene,
 * clicks through to the shop and returns a MenuRun that the test must dispose. Flip, Buy and
 * Answer then play the part of the user and advance frames, so that animations and prompts have
 * moved on before the asserts. Prompts are found by name in the static UIPopupManager list, not
 * through the shop view.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Input;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Economy.Hats;
using Pugshift.Game.Scenes;
using Pugshift.Game.Services.Prompts;
using Pugshift.Game.Services.Utilities;
using Pugshift.Game.Tests.Menus;
using Pugshift.Game.Tests.Utilities;

namespace Pugshift.Game.Tests.Hats;

/// <summary>The hat shop of the real main menu, over a small catalogue of real hat pictures.</summary>
public sealed class HatShopTests
{
    /// <summary>
    /// Each row repeats one of the crown's prices in Fixture. The profile receives exactly that
    /// amount, so a full payment leaves a balance of 0 and a spent total equal to the price.
    /// </summary>
    [Theory]
    [InlineData(CurrencyType.Coin, 300)]
    [InlineData(CurrencyType.PugCoin, 12)]
    [InlineData(CurrencyType.PurpleCoin, 2)]
    public void BuyingWithEachCurrencyAsksThenPaysAndOwnsTheHatWithoutPuttingItOn(CurrencyType currency, int price)
    {
        using MenuRun run = OpenShop(out HatSelectionView shop);
        PlayerProfile profile = run.Save.ActiveProfile;
        profile.AddCurrency(currency, price);
        var purchased = new List<string>();
        shop.Purchased += (_, hat) => purchased.Add(hat.Name);
        // The shop opens on index 0, so two flips go HAT_NONE, HAT_CAP, HAT_CROWN.
        Flip(run, shop, 2);
        Assert.Equal("HAT_CROWN", shop.CurrentAspectData!.Name);
        Assert.True(shop.LockImage!.gameObject.activeSelf);
        Assert.All(shop.PriceEntries, e => Assert.True(e.Parent!.activeSelf, $"{e.Currency} has a price"));

        // Buy stops with the confirmation prompt open; payment waits for the Return key sent by
        // Answer.
        Buy(run, shop, currency);
        Assert.Contains(price.ToString(System.Globalization.CultureInfo.InvariantCulture), MainMenuTests.PromptMessage(), StringComparison.Ordinal);
        Answer(run, KeyCode.Return);

        Assert.True(run.RunUntil(() => purchased.Count == 1));
        Assert.Equal(0, profile.GetCurrency(currency));
        Assert.Equal(price, profile.GetSpentCurrency(currency));
        Assert.Contains("HAT_CROWN", profile.HatsOwned);
        // Owning and wearing are separate states: the purchase adds the name to HatsOwned but
        // selects nothing.
        Assert.False(profile.IsUsingAspect());
        Assert.True(run.Save.IsDirty);
        Assert.False(shop.LockImage.gameObject.activeSelf);
        Assert.True(shop.SelectObject!.activeSelf, "a bought hat can be put on");
        Assert.False(shop.PurchaseObject!.activeSelf);
        // The crown is the one owned hat. The group total of 3 includes HAT_NONE, and the
        // catalogue total of 6 is 3 + 2 + 1 over the groups in Fixture. The free hats count
        // towards the totals but not as owned.
        Assert.Equal("1 / 3", shop.CurrentDimensionOwnedHats!.text);
        Assert.Equal("1/6", EngineObject.FindObjectOfType<OwnedHatsText>()!.Text!.text);
    }

    /// <summary>
    /// The 300 coins cover the crown's price exactly, so the first attempt can fail only through
    /// the declined prompt. The 11 pug coins are one short of 12, so the second attempt is
    /// confirmed and then refused for lack of funds.
    /// </summary>
    [Fact]
    public void DecliningOrHavingTooFewChangesNothingAndTheRefusalOffersTheStoreOnlyForPugCoins()
    {
        using MenuRun run = OpenShop(out HatSelectionView shop);
        PlayerProfile profile = run.Save.ActiveProfile;
        profile.AddCurrency(CurrencyType.Coin, 300);
        profile.AddCurrency(CurrencyType.PugCoin, 11);
        var failed = new List<string>();
        shop.FailedToPurchase += (_, hat) => failed.Add(hat.Name);
        Flip(run, shop, 2);

        Buy(run, shop, CurrencyType.Coin);
        Answer(run, KeyCode.Escape);
        // The extra frames give a purchase that went ahead despite Escape time to show up in the
        // balance.
        run.Level.Runner.RunFrames(30);
        Assert.Equal(300, profile.GetCurrency(CurrencyType.Coin));
        Assert.Empty(profile.HatsOwned);

        Buy(run, shop, CurrencyType.PugCoin);
        Answer(run, KeyCode.Return);
        // The confirmation prompt has the same popup name as the refusal, so PromptUp alone could
        // match the wrong one; the failure count ties the wait to the refusal.
        Assert.True(run.RunUntil(() => failed.Count == 1 && PromptUp()));
        run.Level.Runner.RunSeconds(0.3);
        Assert.Equal("Not enough coins", PromptTitle());
        Answer(run, KeyCode.Return);
        Assert.Equal(11, profile.GetCurrency(CurrencyType.PugCoin));
        Assert.Equal(0, profile.GetSpentCurrency(CurrencyType.PugCoin));
        Assert.Empty(profile.HatsOwned);
        // Stays false although AddCurrency was called above, so adding to the profile directly
        // does not mark the save as changed, and neither do the declined and refused purchases.
        Assert.False(run.Save.IsDirty);

        // With a store to sell pug coins, the refusal offers it.
        var store = new GameObject("Store");
        store.AddComponent<RectTransform>();
        store.AddComponent<UIPopup>();
        // The balance is still 11, so this registration is what makes the second refusal differ
        // from the first. The name must be the one HatViewFeedback looks for.
        UIPopupManager.Register(HatViewFeedback.DefaultStorePopupName, store);
        Buy(run, shop, CurrencyType.PugCoin);
        Answer(run, KeyCode.Return);
        // The list keeps growing through the test, so the second refusal is entry 2.
        Assert.True(run.RunUntil(() => failed.Count == 2 && PromptUp()));
        run.Level.Runner.RunSeconds(0.3);
        Assert.Contains("store", MainMenuTests.PromptMessage(), StringComparison.Ordinal);
        Answer(run, KeyCode.Return);
        // Return accepts the offer and opens the store popup. Opening it sells nothing, hence the
        // unchanged 11 below.
        Assert.True(run.RunUntil(() => UIPopupManager.visiblePopups.Any(p => p.popupName == HatViewFeedback.DefaultStorePopupName)));
        Assert.Equal(11, profile.GetCurrency(CurrencyType.PugCoin));
    }

    [Fact]
    public void FlippingWrapsFastFlipsFinishTheLastOneAndAOneHatGroupStaysOnItsHat()
    {
        using MenuRun run = OpenShop(out HatSelectionView shop);
        // HAT_NONE is a real entry at index 0, flagged DoNotDisplay, and it is shown as an empty
        // sprite.
        Assert.Equal("HAT_NONE", shop.CurrentAspectData!.Name);
        Assert.Null(shop.PlayersHat!.Hat!.HatRenderer!.sprite);

        // No frame runs between the two calls, so the second one arrives while the first flip is
        // unfinished. In the group of 3 the index goes 0, 2, 1: past the front to the crown, then
        // to the cap.
        shop.Previous();
        shop.Previous();
        run.Level.Runner.RunFrames(1);
        Assert.Equal("HAT_CAP", shop.CurrentAspectData.Name);
        // Exactly one active flying image shows the crown, the hat passed over between the two
        // calls; a leftover from the interrupted flip would make a second.
        Assert.Single(EngineObject.FindObjectsOfType<Image>(), i => i.name.StartsWith("FlyingHat(Clone)", StringComparison.Ordinal) && i.isActiveAndEnabled && i.sprite?.texture.name == "crown");
        // Waits slightly longer than one flip, after which the preview must hold the final hat at
        // full white and the flying clones must be gone.
        run.Level.Runner.RunSeconds(HatSelectionView.AnimationSpeed + 0.1);
        Assert.Equal("cap", shop.PlayersHat.Hat.HatRenderer.sprite!.texture.name);
        Assert.Equal(Color.White, shop.PlayersHat.Hat.HatRenderer.color);
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<Image>(), i => i.name.StartsWith("FlyingHat(Clone)", StringComparison.Ordinal));

        // Group sizes in Fixture are 3, 2 and 1, so a size identifies a group; here it picks the
        // one holding just the bowler.
        HatSelectionDimensionSelectElement steam = shop.SelectInstances.Single(g => g.Key.Count == 1).Value;
        steam.Button!.Click();
        run.Level.Runner.RunFrames(1);
        Assert.True(steam.IsSelected);
        Assert.False(shop.GenericButton!.IsSelected);
        // With one hat, stepping on from index 0 wraps to 0, so the hat is its own neighbour on
        // both sides.
        Flip(run, shop, 1);
        Assert.Equal("HAT_BOWLER", shop.CurrentAspectData.Name);
        Assert.Same(shop.NextAspect, shop.PreviousAspect);
        Assert.Equal(shop.PreviousHatImage!.sprite!.texture, shop.NextHatImage!.sprite!.texture);
    }

    [Fact]
    public void WearingAnOwnedHatDressesTheMenuPugAtOnceAndTheShopOpensOnItNextTime()
    {
        using MenuRun run = OpenShop(out HatSelectionView shop);
        // This calls Fixture again, so the aspect is a different object from the one the shop
        // shows. The test therefore relies on ownership being matched by name and not by
        // reference.
        run.Save.ActiveProfile.AddOwnedAspect(Fixture().Configurations[1].Aspects[0]);
        shop.SelectDimension(shop.SelectInstances.First(g => g.Key.Count == 2).Value, shop.SelectInstances.First(g => g.Key.Count == 2).Key);
        run.Level.Runner.RunFrames(1);
        Assert.Equal("HAT_GOGGLES", shop.CurrentAspectData!.Name);

        run.Click(GameObject.Find(HatShopScreen.WearName)!.GetComponent<Button>()!);
        Assert.Equal("HAT_GOGGLES", run.Save.ActiveProfile.SelectedAspectName);
        Assert.True(shop.SelectedObject!.activeSelf);
        Assert.False(shop.SelectObject!.activeSelf);
        // The shop's preview pug has an EquipableHat too; FollowsProfile singles out the one that
        // dresses itself from the profile.
        EquipableHat menuPug = EngineObject.FindObjectsOfType<EquipableHat>().Single(h => h.FollowsProfile);
        Assert.Equal("goggles", menuPug.HatRenderer!.sprite!.texture.name);
        Assert.Equal("goggles-necklace", menuPug.NecklaceRenderer!.sprite!.texture.name);

        run.Tap(KeyCode.Escape);
        Assert.True(run.RunUntil(() => MenuRun.View(MainMenuScene.MainViewName).IsVisible));
        // Moves the hidden shop to the generic group first. Without this it would still stand on
        // the goggles, and reopening would prove nothing.
        shop.SelectDimension(shop.GenericButton!, shop.GenericButton!.Group!);
        MenuRun.View(HatShopScreen.ViewName).Show();
        Assert.True(run.RunUntil(() => MenuRun.View(HatShopScreen.ViewName).IsVisible));
        // Group 1, hat 0 is where Fixture places HAT_GOGGLES.
        Assert.Equal((1, 0), (shop.CurrentConfigIndex, shop.CurrentHatIndex));
        Assert.Equal("goggles", shop.PlayersHat!.Hat!.HatRenderer!.sprite!.texture.name);
    }

    /// <summary>
    /// The tests depend on the order and sizes here: adding or moving a hat changes the flip
    /// counts, the "1 / 3" and "1/6" texts, the lookups by group size and the (1, 0) position. The
    /// first group has no dimension and is the one behind GenericButton.
    /// </summary>
    internal static PugAspectDatabase Fixture() => new(
        new PugAspectsGroup(
            Hat("HAT_NONE", "none", AspectFlags.IsFree | AspectFlags.DoNotDisplay),
            Hat("HAT_CAP", "cap", AspectFlags.IsFree),
            Hat("HAT_CROWN", "crown", AspectFlags.None, new(CurrencyType.Coin, 300), new(CurrencyType.PugCoin, 12), new(CurrencyType.PurpleCoin, 2))),
        new PugAspectsGroup(new DimensionReference("ep1", "lab"), Hat("HAT_GOGGLES", "goggles", AspectFlags.None, new PriceEntry(CurrencyType.Coin, 120)), Hat("HAT_FOIL", "foil-hat", AspectFlags.None)),
        new PugAspectsGroup(new DimensionReference("ep1", "steam"), Hat("HAT_BOWLER", "bowler", AspectFlags.None, new PriceEntry(CurrencyType.Coin, 200))));

    /// <summary>
    /// The necklace is set only when a matching "-necklace.png" exists in the content folder, as
    /// for the goggles; other hats get an empty reference.
    /// </summary>
    internal static ScriptablePugAspect Hat(string name, string picture, AspectFlags flags, params PriceEntry[] prices) => new()
    {
        Name = name,
        Description = name + "_DESC",
        Flags = flags,
        HatSpriteReference = new ResourcesObject("sprites/hats/" + picture, picture),
        NecklaceSpriteReference = File.Exists(Path.Combine(Engine.Assets.ContentRoot.Path, "sprites", "hats", picture + "-necklace.png"))
            ? new ResourcesObject("sprites/hats/" + picture + "-necklace", picture + "-necklace")
            : new ResourcesObject(),
        Prices = prices,
    };

    internal static MenuRun OpenShop(out HatSelectionView shop)
    {
        var run = new MenuRun();
        // Must come before LoadScene, so that the menu is built over this catalogue.
        run.Level.Runner.Runtime.Services.Add(Fixture());
        SceneManager.LoadScene(MainMenuScene.Name);
        // The object check comes first because && skips the view lookup while the scene is still
        // loading.
        Assert.True(run.RunUntil(() => GameObject.Find("MainMenu") is not null && MenuRun.View(MainMenuScene.MainViewName).IsVisible));
        run.Click(GameObject.Find("Shop")!.GetComponent<Button>()!);
        Assert.True(run.RunUntil(() => MenuRun.View(HatShopScreen.ViewName).IsVisible));
        shop = EngineObject.FindObjectOfType<HatSelectionView>()!;
        return run;
    }

    /// <summary>
    /// Lets each flip finish before the next, unlike the test of fast flips, which calls Previous
    /// twice in a row.
    /// </summary>
    private static void Flip(MenuRun run, HatSelectionView shop, int times)
    {
        for (int i = 0; i < times; i++)
        {
            shop.Next();
            run.Level.Runner.RunSeconds(HatSelectionView.AnimationSpeed + 0.05);
        }
    }

    /// <summary>
    /// Requires that the current hat has a price in this currency, since First throws otherwise.
    /// Returns with the prompt still open, for Answer to confirm or decline.
    /// </summary>
    private static void Buy(MenuRun run, HatSelectionView shop, CurrencyType currency)
    {
        Button button = shop.PriceEntries.First(e => e.Currency == currency).Button!;
        button.Click();
        Assert.True(run.RunUntil(PromptUp));
        run.Level.Runner.RunSeconds(0.3);
    }

    /// <summary>
    /// Return confirms and Escape declines; the 20 frames let the prompt's result reach the shop.
    /// </summary>
    private static void Answer(MenuRun run, KeyCode key)
    {
        run.Tap(key);
        run.Level.Runner.RunFrames(20);
    }

    private static bool PromptUp() => UIPopupManager.visiblePopups.Any(p => p.popupName == SimplePopupBox.PopupName);

    /// <summary>
    /// Single throws unless exactly one prompt is visible, so call it only after PromptUp has held.
    /// </summary>
    private static string PromptTitle() =>
        UIPopupManager.visiblePopups.Single(p => p.popupName == SimplePopupBox.PopupName).GetComponent<SimplePopupBox>()!.Title!.text;
}
