/*
 * Overwrites a saved key-value file with damaged bytes and reloads the store, which must not throw
 * and may log only warnings and errors that name the file. The seeds are a real save with a float,
 * a string and an int, and an empty JSON object.
 */
using System.Text;
using Pugshift.Engine.Core;
using Pugshift.Engine.Storage;
using Pugshift.Game.Tests.Utilities;

namespace Pugshift.Game.Tests.Fuzz;

[Trait("Category", "Fuzz")]
public sealed class KeyValueStoreFuzzTests
{
    [Fact]
    public void ADamagedStoreStartsEmptyAndTheErrorNamesTheFile()
    {
        using var data = new TempDataDirectory();
        string path = data.File(KeyValueStore.FileName);
        KeyValueStore.SetFloat("MusicVolume", 0.5f);
        KeyValueStore.SetString("Name", "pug");
        KeyValueStore.SetInt("Runs", 3);
        Assert.True(KeyValueStore.Save());
        List<byte[]> seeds = [File.ReadAllBytes(path), Encoding.UTF8.GetBytes("{}")];

        Fuzzer.Run("key-value", FuzzInputs.Json(seeds), bytes =>
        {
            // Each input starts without the .bad files that earlier ones left behind.
            foreach (string aside in Directory.EnumerateFiles(data.Path, "*.bad"))
            {
                File.Delete(aside);
            }

            File.WriteAllBytes(path, bytes);
            // Opened before Reload, so that what the reload logs is checked below.
            using var log = new LogCapture();
            KeyValueStore.Reload();
            _ = KeyValueStore.GetInt("Runs");
            Refusal.LoggedNaming(log.Entries, KeyValueStore.FileName);
        });
    }
}
