/*
 * Writes each generated input, seeded from the levels' solution scripts, to one temporary file and
 * loads it through ScriptedInput. The load must succeed or throw an InvalidDataException whose
 * message contains script.json.
 */
using Pugshift.Engine.Input;

namespace Pugshift.Game.Tests.Fuzz;

[Trait("Category", "Fuzz")]
public sealed class InputScriptFuzzTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pugshift-fuzz-script-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void ADamagedScriptLoadsOrIsRefusedNamingItsFile()
    {
        List<byte[]> seeds = FuzzCorpus.Files("content/levels", "*.solution.json");
        InputBindings bindings = InputBindings.CreateDefaults();
        string path = Path.Combine(_folder, "script.json");

        Fuzzer.Run("scripts", FuzzInputs.Json(seeds), bytes =>
        {
            File.WriteAllBytes(path, bytes);
            // An exception of another type passes through Refusal and fails the run.
            Refusal.OnlyAs(() => ScriptedInput.Load(path, bindings), "script.json", typeof(InvalidDataException));
        });
    }
}
