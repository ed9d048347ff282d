using CsCheck;

namespace Pugshift.Game.Tests.Fuzz;

/// <summary>Runs one fuzz target for its time budget on one thread (the loaders share the engine's current world).</summary>
internal static class Fuzzer
{
    public static void Run(Gen<byte[]> inputs, Action<byte[]> property) =>
        inputs.Sample(property, iter: long.MaxValue, time: FuzzBudget.Seconds, threads: 1, print: FuzzInputs.Print);

    /// <summary>Each kept regression input and then the generated ones.</summary>
    public static void Run(string target, Gen<byte[]> inputs, Action<byte[]> property)
    {
        foreach (byte[] kept in FuzzCorpus.Regressions(target))
        {
            property(kept);
        }

        Run(inputs, property);
    }
}
