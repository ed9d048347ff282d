namespace Pugshift.Game.Frontend.Console;

/// <summary>One console command: how it is typed (shown when it is typed wrong) and what it does with its arguments, giving the line it reports.</summary>
internal sealed record ConsoleCommand(string Usage, Func<string[], string> Run);
