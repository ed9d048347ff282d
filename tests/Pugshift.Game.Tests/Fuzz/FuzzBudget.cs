using System.Globalization;

namespace Pugshift.Game.Tests.Fuzz;

/// <summary>
/// How long each fuzz target runs: a few seconds in the normal test run, longer when
/// PUGSHIFT_FUZZ_SECONDS asks for it (docs/fuzzing.md).
/// </summary>
internal static class FuzzBudget
{
    public const string Variable = "PUGSHIFT_FUZZ_SECONDS";

    private const int DefaultSeconds = 2;

    public static int Seconds =>
        int.TryParse(Environment.GetEnvironmentVariable(Variable), NumberStyles.None, CultureInfo.InvariantCulture, out int seconds) && seconds > 0
            ? seconds
            : DefaultSeconds;
}
