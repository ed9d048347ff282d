/*
 * Builds the whole --help text as one string: usage, options, scenes and exit codes. Option rows
 * come straight from CommandLineParser.Options, while the caller supplies the scenes.
 */
using System.Text;

namespace Pugshift.CommandLine;

internal static class HelpText
{
    public static string Build(IEnumerable<(string Name, string Description)> scenes)
    {
        var text = new StringBuilder();
        text.AppendLine("Pugshift: a side-scrolling platform game.");
        text.AppendLine();
        text.AppendLine("Usage: Pugshift [options]   (from the repository: dotnet run --project src/Pugshift -- [options])");
        text.AppendLine();
        text.AppendLine("Options:");
        foreach (OptionInfo o in CommandLineParser.Options)
        {
            // The left column is padded to 22 characters but never cut: "--content DIR" gets nine
            // spaces, while "--service-switches LIST" has 23 characters and pushes its description
            // one column right.
            string left = o.Value is null ? o.Name : $"{o.Name} {o.Value}";
            text.AppendLine($"  {left,-22} {o.Description}");
        }

        text.AppendLine();
        text.AppendLine("Scenes:");
        foreach ((string name, string description) in scenes)
        {
            text.AppendLine($"  {name,-22} {description}");
        }

        text.AppendLine();
        text.AppendLine("Exit codes: 0 done, 1 the run failed (no usable display or GL, a failed screenshot), 2 bad arguments");
        text.AppendLine("(also a --level not in the catalogue, a --data-dir that is a file or cannot be made, an --input script that cannot be read or is wrong).");
        return text.ToString();
    }
}
