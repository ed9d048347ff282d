namespace Pugshift.CommandLine;

/// <summary>One option as --help shows it.</summary>
internal sealed record OptionSpec(string Name, string? Value, string Description);
