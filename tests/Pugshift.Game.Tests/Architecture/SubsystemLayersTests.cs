using System.Text.RegularExpressions;
using Pugshift.Engine.Assets;

namespace Pugshift.Game.Tests.Architecture;

/// <summary>
/// The game's subsystems depend one way only, lower to higher as listed: a subsystem may use the
/// ones before it and never the ones after, so there are no cycles between them.
/// </summary>
public partial class SubsystemLayersTests
{
    private static readonly string[] Layers = ["Services", "Core", "Player", "World", "Story", "Economy", "Online", "Frontend", "Scenes"];

    [Fact]
    public void NoSubsystemUsesOneAboveIt()
    {
        string source = Path.GetFullPath(Path.Combine(ContentRoot.Path, "..", "src", "Pugshift.Game"));
        var problems = new List<string>();
        foreach (string file in Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(source, file).Replace('\\', '/');
            if (relative.StartsWith("obj/", StringComparison.Ordinal) || relative.StartsWith("bin/", StringComparison.Ordinal))
            {
                continue;
            }

            int own = Array.IndexOf(Layers, relative.Split('/')[0]);
            Assert.True(own >= 0, $"{relative} is outside the subsystem folders ({string.Join(", ", Layers)})");
            foreach (Match use in GameNamespace().Matches(File.ReadAllText(file)))
            {
                int used = Array.IndexOf(Layers, use.Groups[1].Value);
                if (used > own)
                {
                    problems.Add($"{relative} uses {use.Value}");
                }
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    // Both using directives and fully qualified names.
    [GeneratedRegex(@"\bPugshift\.Game\.(\w+)(?:\.\w+)*")]
    private static partial Regex GameNamespace();
}
