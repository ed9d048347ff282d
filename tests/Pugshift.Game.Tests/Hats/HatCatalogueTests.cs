/*
 * Checks the hat catalogue in three ways: the shipped hats as HatCatalogue.Load returns them,
 * lookup by name in a small database built by hand, and the parsing of faulty JSON. A bad price
 * costs a hat only that price and logs a warning, whereas unreadable JSON throws
 * InvalidDataException. The first test also ties the hats to the language files, where their
 * names, descriptions and group titles must exist as keys.
 */
using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Storage;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Economy.Hats;
using Pugshift.Game.Services.Localisation;

namespace Pugshift.Game.Tests.Hats;

public class HatCatalogueTests
{
    [Fact]
    public void TheShippedHatsLoadWholeWithTheirPicturesAndTexts()
    {
        using var run = new HeadlessRunner();
        using var log = new LogCapture();

        PugAspectDatabase hats = HatCatalogue.Load()!;

        // A bad price is dropped with no more than a warning, so a clean log is needed to show
        // that the hats loaded whole.
        Assert.Empty(log.Messages(LogLevel.Warning).Concat(log.Messages(LogLevel.Error)));
        Assert.True(hats.TotalHatsCount >= 25, $"{hats.TotalHatsCount} hats");
        Assert.Equal(5, hats.Configurations.Count);
        Assert.Null(hats.Configurations[0].AttachedDimension);
        // This first entry is hidden and free, so the picture and price checks below both pass
        // over it.
        Assert.True(hats.Configurations[0].Aspects[0] is { DoNotDisplay: true, IsFree: true });
        ScriptablePugAspect[] all = [.. hats.Configurations.SelectMany(g => g.Aspects)];
        // Names must differ across all groups, not just within one, because Find returns the first
        // match and would hide a later hat of the same name.
        Assert.Equal(all.Length, all.Select(a => a.Name).Distinct(StringComparer.Ordinal).Count());
        Assert.All(all.Where(a => !a.DoNotDisplay), a => Assert.NotNull(a.LoadHatSprite()));
        Assert.All(all.Where(a => !a.IsFree), a => Assert.NotEmpty(a.Prices));
        // Each currency must buy at least one hat, so a new CurrencyType value fails here until
        // some hat is priced in it.
        foreach (CurrencyType currency in Enum.GetValues<CurrencyType>())
        {
            Assert.Contains(all, a => a.TryGetPrice(currency, out _));
        }

        // Groups may go without a title, so empty title keys are left out; names and descriptions
        // are all looked up.
        string[] keys = [.. all.SelectMany(a => new[] { a.Name, a.Description }), .. hats.Configurations.Select(g => g.TitleKey).Where(k => k.Length > 0)];
        foreach (Language language in Enum.GetValues<Language>())
        {
            string path = Path.Combine(ContentRoot.Path, LocalisationManager.LanguagesFolder, StoredNames.Of(language) + ".json");
            HashSet<string> present = [.. JsonUtility.FromJson<LanguageDefinition>(File.ReadAllText(path))!.Translations.Select(t => t.Key)];
            // The missing keys are turned into text such as "English: HAT_CAP", so that a failure
            // shows the language and the key.
            Assert.Empty(keys.Where(k => !present.Contains(k)).Select(k => $"{language}: {k}"));
        }
    }

    [Fact]
    public void FindMatchesTheExactNameFirstInDisplayOrder()
    {
        var first = new ScriptablePugAspect { Name = "Cap" };
        var again = new ScriptablePugAspect { Name = "Cap" };
        // Bow stands before the first Cap, so returning simply the first hat would not pass; the
        // second Cap sits in a later group.
        var database = new PugAspectDatabase(new PugAspectsGroup(new ScriptablePugAspect { Name = "Bow" }, first), new PugAspectsGroup(again));

        Assert.True(database.Find("Cap", out ScriptablePugAspect? found));
        Assert.Same(first, found);
        // A miss must also reset the out value, which still holds the hat from the call before.
        Assert.False(database.Find("cap", out found));
        Assert.Null(found);
        Assert.False(database.Find("Cap ", out _));
        // The repeated name is counted too: Bow, Cap and Cap make 3.
        Assert.Equal(3, database.TotalHatsCount);
    }

    [Theory]
    [InlineData("""{"Currency": 7, "Price": 10}""", "currency 7 is unknown")]
    [InlineData("""{"Currency": 2, "Price": -5}""", "the price -5 in PugCoin is negative")]
    public void ABadPriceIsRefusedNamingTheHatAndTheRestStaysOnSale(string bad, string warning)
    {
        using var run = new HeadlessRunner();
        using var log = new LogCapture();
        // The bad price comes first and a valid one, 30 in currency 0, follows it. That second
        // price must survive as Coin, which shows that parsing goes on after the refusal.
        string json = $$"""
            {"_configurations": [{"_aspects": [
              {"Name": "HAT_TEST", "Prices": [{{bad}}, {"Currency": 0, "Price": 30}]}
            ]}]}
            """;

        PugAspectDatabase hats = HatCatalogue.Parse(json);

        ScriptablePugAspect hat = hats.Configurations[0].Aspects[0];
        Assert.Equal([CurrencyType.Coin], hat.Prices.Select(p => p.Currency));
        // In the second case this shows that the price of -5 was dropped and not kept or set to
        // zero.
        Assert.False(hat.TryGetPrice(CurrencyType.PugCoin, out _));
        string message = Assert.Single(log.Messages(LogLevel.Warning));
        Assert.Contains("'HAT_TEST'", message, StringComparison.Ordinal);
        Assert.Contains(warning, message, StringComparison.Ordinal);
    }

    [Fact]
    public void UnreadableHatsFailToLoadWithTheReason()
    {
        // A number in place of the name is valid JSON of the wrong type and refuses the whole
        // catalogue, unlike a bad price.
        Assert.Throws<InvalidDataException>(() => HatCatalogue.Parse("""{"_configurations": [{"_aspects": [{"Name": 5}]}]}"""));
        Assert.Throws<InvalidDataException>(() => HatCatalogue.Parse("not json"));
    }
}
