/*
 * Registers damaged bytes as the English language resource, builds a LocalisationManager and looks
 * up two keys. Nothing may throw, and each warning or error logged must contain ENGLISH.
 */
using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Game.Services.Localisation;

namespace Pugshift.Game.Tests.Fuzz;

[Trait("Category", "Fuzz")]
public sealed class LanguageFileFuzzTests
{
    [Fact]
    public void ADamagedLanguageFileKeepsTheGameGoingAndEveryErrorNamesIt()
    {
        List<byte[]> seeds = FuzzCorpus.Files("content/languages", "*.json");
        using var run = new HeadlessRunner();

        Fuzzer.Run("languages", FuzzInputs.Json(seeds), bytes =>
        {
            Resources.Register("languages/ENGLISH", new TextAsset("ENGLISH", bytes));
            // The capture opens before the manager is built, so messages logged during its
            // construction are checked too.
            using var log = new LogCapture();
            var manager = new LocalisationManager(Language.English);
            _ = manager.GetTranslation("DIMENSION_LAB_NAME");
            _ = manager.GetTranslation("CURRENCY_COIN_NAME", 3);
            Refusal.LoggedNaming(log.Entries, "ENGLISH");
        });
    }
}
