/*
 * Checks the coin counters in the corner of the play HUD and the strip of purple coin slots
 * against the state of a run. Counters are found by object name under the coins corner, and slots
 * through Strip. Both lookups include inactive objects, because a hidden counter or slot is itself
 * a result to check.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.UI;
using Pugshift.Game.Frontend.Hud;
using Pugshift.Game.Scenes;

namespace Pugshift.Game.Tests.Collectables;

public sealed class CoinHudTests
{
    [Fact]
    public void ALevelWithoutCoinsHidesTheCountersReadingNoneOfNone()
    {
        // CoinRun takes the level's own coins out, so asking for none leaves a level with no coins
        // at all.
        using var run = new CoinRun();
        run.Start();

        GameObject corner = GameObject.Find(PlayHud.CoinsName, includeInactive: true)!;
        Assert.Equal("0/0", corner.transform.Find("Purple")!.Find("PurpleCount")!.GetComponent<TextElement>()!.text);
        Assert.False(corner.transform.Find("Gold")!.gameObject.activeSelf);
        Assert.False(corner.transform.Find("Purple")!.gameObject.activeSelf);
        Assert.DoesNotContain(Strip(), e => e.gameObject.activeSelf);
    }

    [Fact]
    public void TheCountersFollowTheRunAndTheStripLightsEachTakenPurpleCoin()
    {
        using var run = new CoinRun().Gold(2f, 3f).Purple(4f, 40f, 50f);
        // Index 2 is the purple coin at 50, held from an earlier run.
        run.Profile.GetPlayerProfileData().GetLevelData(run.Reference).PurpleCoinsCollected.Add(2);
        run.Start();
        run.RunTo(4.5f);
        run.Level.Runner.RunFrames(1);

        GameObject corner = GameObject.Find(PlayHud.CoinsName, includeInactive: true)!;
        Assert.True(corner.transform.Find("Gold")!.gameObject.activeSelf);
        Assert.Equal("2", corner.transform.Find("Gold")!.Find("GoldCount")!.GetComponent<TextElement>()!.text);
        // One purple coin taken now at 4 and one held by the profile make 2 of 3.
        Assert.Equal("2/3", corner.transform.Find("Purple")!.Find("PurpleCount")!.GetComponent<TextElement>()!.text);
        PurpleCoinDisplayElement[] shown = [.. Strip().Where(e => e.gameObject.activeSelf)];
        // Slots go by index, not by order of taking: 0 was taken, 1 still waits at 40, 2 comes
        // from the profile.
        Assert.Equal([true, false, true], shown.Select(e => e.IsCollected));
    }

    [Fact]
    public void TheCountersShowTheWorldsOwnCoins()
    {
        // A plain LevelRun, since CoinRun would replace the level's coins with its own.
        using var run = new Levels.LevelRun();
        run.StartPlaying("steam-1");

        GameObject corner = GameObject.Find(PlayHud.CoinsName, includeInactive: true)!;
        Image gold = corner.transform.Find("Gold")!.GetComponent<LevelCoinIcon>()!.Icons.Single();
        Assert.EndsWith("coins/steam/a/gold.png", ((Texture2D)gold.sprite!.texture!).filePath!.Replace('\\', '/'), StringComparison.Ordinal);
        PurpleCoinDisplayElement slot = Strip().First(e => e.gameObject.activeSelf);
        Assert.EndsWith("coins/steam/a/purple.png", ((Texture2D)slot.CollectedImage!.sprite!.texture!).filePath!.Replace('\\', '/'), StringComparison.Ordinal);
    }

    private static IEnumerable<PurpleCoinDisplayElement> Strip() =>
        EngineObject.FindObjectOfType<PurpleCoinDisplay>(includeInactive: true)!.Elements;
}
