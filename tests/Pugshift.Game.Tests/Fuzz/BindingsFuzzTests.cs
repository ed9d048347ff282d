/*
 * Feeds damaged copies of a valid bindings file to InputBindings.Load, which must still return
 * channels and name the file in what it logs.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Input;

namespace Pugshift.Game.Tests.Fuzz;

[Trait("Category", "Fuzz")]
public sealed class BindingsFuzzTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pugshift-fuzz-bindings-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void ADamagedBindingsFileFallsBackToDefaultsAndEveryWarningNamesIt()
    {
        string path = Path.Combine(_folder, InputBindings.FileName);
        // Loading from the empty folder writes the file that serves as the only seed.
        _ = InputBindings.Load(_folder);
        List<byte[]> seeds = [File.ReadAllBytes(path)];

        Fuzzer.Run("bindings", FuzzInputs.Json(seeds), bytes =>
        {
            // Clears what the previous input left behind, so each load sees just its own bytes.
            foreach (string stale in Directory.EnumerateFiles(_folder))
            {
                File.Delete(stale);
            }

            File.WriteAllBytes(path, bytes);
            using var log = new LogCapture();
            InputBindings loaded = InputBindings.Load(_folder);
            Assert.NotEmpty(loaded.Channels);
            Refusal.LoggedNaming(log.Entries, InputBindings.FileName);
        });
    }
}
