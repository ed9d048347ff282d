/*
 * Checks how the rewards list is parsed and whether the shipped list agrees with the store
 * catalogue. Two theories feed hand-written JSON to IAPRewardsDatabase.Parse: one bad entry costs
 * only itself and an error in the log, while text of the wrong shape makes the parse throw. The
 * last test loads the shipped resources and compares their product identifiers platform by
 * platform.
 */
using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Platform;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Economy.Store;
using Pugshift.Services.Local;

namespace Pugshift.Game.Tests.Store;

public sealed class RewardsDatabaseTests
{
    [Theory]
    [InlineData("\"Currency\": 7, \"Amount\": 100", "the currency 7 is not one of the game's")]
    [InlineData("\"Currency\": 2, \"Amount\": -50", "it grants -50, not a positive amount")]
    [InlineData("\"Currency\": 0, \"Amount\": 0", "it grants 0, not a positive amount")]
    public void ARewardThatWouldPayOutWronglyIsLeftOutAndNamed(string fields, string problem)
    {
        // With two dollar signs, single braces are literal JSON and only {{fields}} is filled in.
        // BAD stands before GOOD, so the test also shows that parsing goes on past a rejected
        // entry.
        string json = $$"""
            {"_rewards": [
              {"_titleKey": "BAD", {{fields}}, "LinuxIdentifier": "bad"},
              {"_titleKey": "GOOD", "Currency": 0, "Amount": 10, "LinuxIdentifier": "good"}
            ]}
            """;
        using var log = new LogCapture();

        IAPRewardsDatabase database = IAPRewardsDatabase.Parse(json);

        Assert.Equal("GOOD", Assert.Single(database.Rewards).TitleKey);
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains("'BAD'", StringComparison.Ordinal) && m.Contains(problem, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("""{"_rewards": [{"Currency": "Gold"}]}""")]
    public void AFileThatIsNoRewardsDatabaseIsRefusedWhole(string json) =>
        Assert.Throws<InvalidDataException>(() => IAPRewardsDatabase.Parse(json));

    [Fact]
    public void EveryShippedRewardAnswersOneProductOfEachPlatformAndTheTestStoreSellsEachDesktopOne()
    {
        IAPRewardsDatabase database = IAPRewardsDatabase.Parse(Resources.Load<TextAsset>(IAPSystem.ResourcesPath)!.text);
        IReadOnlyList<StoreProduct> sold = StoreCatalogue.Load();
        // Cast throws on a reward of another type, so this line also requires the shipped list to
        // hold nothing but currency packs.
        List<CurrencyIAPReward> packs = [.. database.Rewards.Cast<CurrencyIAPReward>()];

        Assert.True(packs.Count >= 4);
        Assert.Contains(packs, p => p.Currency == CurrencyType.Coin);
        Assert.Contains(packs, p => p.Currency == CurrencyType.PugCoin);
        Assert.All(packs, p => Assert.NotNull(p.Sprite));
        foreach (RuntimePlatform platform in Enum.GetValues<RuntimePlatform>())
        {
            List<string> ids = [.. packs.Select(p => p.IdentifierOn(platform))];
            Assert.All(ids, id => Assert.False(string.IsNullOrEmpty(id), $"a pack has no {platform} product"));
            Assert.Equal(ids.Count, ids.Distinct().Count());
            if (platform.IsDesktop())
            {
                // Both sides are sorted, so order is free but the contents must match exactly: a
                // pack without a catalogue product fails, and so does a product without a pack.
                Assert.Equal(ids.Order(), sold.Select(p => p.Identifier).Order());
            }
        }
    }
}
