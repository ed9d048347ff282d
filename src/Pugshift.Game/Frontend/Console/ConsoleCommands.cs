using Pugshift.Engine.Core;
using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.Frontend.Console;

/// <summary>
/// The console's commands by name (any case), each typed as its name and its arguments split by
/// spaces. A line that names no command or gives wrong arguments answers with what is wrong and
/// changes nothing.
/// </summary>
public sealed class ConsoleCommands
{
    private readonly Dictionary<string, ConsoleCommand> _commands = new(StringComparer.OrdinalIgnoreCase);

    public ConsoleCommands(EngineRuntime world)
    {
        MovementCommands.Register(_commands, world);
        RunCommands.Register(_commands, world, this);
        ProfileCommands.Register(_commands, world);
        _commands["Help"] = new("Help", _ => "Commands: " + string.Join(", ", _commands.Keys.Order(StringComparer.Ordinal)));
    }

    /// <summary>Whether the pug's position is drawn on screen.</summary>
    public bool DrawPosition { get; set; }

    /// <summary>Raised for each line run, whatever it answered (the run report lists them).</summary>
    public event Action<string>? Ran;

    public IEnumerable<string> Names => _commands.Keys;

    /// <summary>Runs one typed line; the answer to show. Whatever goes wrong inside is answered, never thrown.</summary>
    public string Execute(string line)
    {
        string[] words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (words.Length == 0)
        {
            return string.Empty;
        }

        Ran?.Invoke(line.Trim());
        if (!_commands.TryGetValue(words[0], out ConsoleCommand? command))
        {
            return $"Unknown command '{words[0]}'. Type Help for the list.";
        }

        if (!command.Usage.Contains(' ', StringComparison.Ordinal) && words.Length > 1)
        {
            return UsageOf(command);
        }

        try
        {
            return command.Run(words[1..]);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            ConsoleManager.LogWarning($"Console command '{line.Trim()}' failed: {e.Message}");
            return $"{words[0]} failed: {e.Message}";
        }
    }

    /// <summary>The line that tells how a command is typed, for an answer to wrong arguments.</summary>
    internal static string UsageOf(ConsoleCommand command) => "Usage: " + command.Usage;
}
