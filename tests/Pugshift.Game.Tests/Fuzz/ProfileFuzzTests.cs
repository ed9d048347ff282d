/*
 * Writes damaged profile JSON to PlayerData.json and loads it through ProfileSaveSystem. Trouble
 * may surface in two ways, and both must name the file: an InvalidDataException or IOException, or
 * logged warnings and errors.
 */
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Tests.Utilities;

namespace Pugshift.Game.Tests.Fuzz;

[Trait("Category", "Fuzz")]
public sealed class ProfileFuzzTests
{
    [Fact]
    public void ADamagedProfileLoadsInWholeOrInPartOrIsRefusedNamingItsFile()
    {
        List<byte[]> seeds = FuzzCorpus.Files("tests/Pugshift.Game.Tests/Profile", "*.golden.json");
        using var data = new TempDataDirectory();
        string path = data.File("PlayerData.json");

        Fuzzer.Run("profile", FuzzInputs.Json(seeds), bytes =>
        {
            File.WriteAllBytes(path, bytes);
            using var log = new LogCapture();
            Refusal.OnlyAs(
                () =>
                {
                    // A false result is accepted as it is; after a true one the data is read out
                    // too, under the same rule for exceptions.
                    if (ProfileSaveSystem.TryLoadPlayerProfile("PlayerData", out PlayerProfile? profile))
                    {
                        _ = profile!.GetPlayerProfileData();
                    }
                },
                "PlayerData.json",
                typeof(InvalidDataException),
                typeof(IOException));
            // Reached after an accepted refusal as well, since OnlyAs swallows it.
            Refusal.LoggedNaming(log.Entries, "PlayerData.json");
        });
    }
}
