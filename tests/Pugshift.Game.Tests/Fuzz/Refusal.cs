namespace Pugshift.Game.Tests.Fuzz;

/// <summary>The fuzz property: a loader either succeeds or refuses with one of its documented types, naming its file.</summary>
internal static class Refusal
{
    public static void OnlyAs(Action load, string fileName, params Type[] refusals)
    {
        try
        {
            load();
        }
        catch (Exception e) when (refusals.Contains(e.GetType()))
        {
            if (!e.Message.Contains(fileName, StringComparison.Ordinal))
            {
                throw new InvalidOperationException($"The refusal does not name {fileName}: {e.Message}", e);
            }
        }
    }

    /// <summary>For loaders that log and go on: every warning and error they log names the file.</summary>
    public static void LoggedNaming(IEnumerable<(Engine.Core.LogLevel Level, string Message)> entries, string fileName)
    {
        foreach ((Engine.Core.LogLevel level, string message) in entries)
        {
            if (level >= Engine.Core.LogLevel.Warning && !message.Contains(fileName, StringComparison.Ordinal))
            {
                throw new InvalidOperationException($"A {level} does not name {fileName}: {message}");
            }
        }
    }
}
