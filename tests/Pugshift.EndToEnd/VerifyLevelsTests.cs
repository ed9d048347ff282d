using Pugshift.Engine.Assets;

namespace Pugshift.EndToEnd;

/// <summary>--verify-levels as CI runs it: the shipped levels pass, a broken solution is caught.</summary>
public sealed class VerifyLevelsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pugshift-verify-").FullName;

    public void Dispose()
    {
        ContentRoot.Reset();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Every_shipped_level_with_a_solution_completes()
    {
        (int code, string output, string error) = Run(["--verify-levels"]);

        Assert.True(code == GameLauncher.Ok, output + error);
        Assert.Equal(["OK ep1/lab/lab-1", "OK ep1/lab/lab-2", "OK ep1/lab/lab-3", "OK ep1/lab/lab-4", "OK ep1/city/city-1", "OK ep1/city/city-2"], Lines(output));
    }

    [Theory]
    [InlineData("Lab3.solution.json", "[]", "FAIL ep1/lab/lab-3 finalState=GameFailed x=")]
    [InlineData("Lab4.solution.json", "[ { \"x\": 24.2, \"press\": \"jump\" }, { \"x\": 30, \"release\": \"jump\" } ]", "FAIL ep1/lab/lab-4 finalState=GameFailed x=")]
    [InlineData("Lab2.solution.json", "[ { \"x\": 1, \"press\": \"warp\" } ]", "FAIL ep1/lab/lab-2 finalState=None x=none error=")]
    public void A_broken_solution_fails_its_level_and_the_run(string file, string solution, string expected)
    {
        string content = CopyContent();
        File.WriteAllText(Path.Combine(content, "levels", file), solution);
        string data = Path.Combine(_folder, "data");

        (int code, string output, _) = Run(["--verify-levels", "--content", content, "--data-dir", data]);

        Assert.Equal(GameLauncher.Failed, code);
        List<string> lines = Lines(output);
        Assert.Equal(6, lines.Count);
        Assert.Single(lines, l => l.StartsWith(expected, StringComparison.Ordinal));
        Assert.Equal(5, lines.Count(l => l.StartsWith("OK ", StringComparison.Ordinal)));
    }

    [Fact]
    public void Content_without_any_solution_is_a_failure_not_a_pass()
    {
        string content = CopyContent();
        foreach (string solution in Directory.EnumerateFiles(Path.Combine(content, "levels"), "*.solution.json"))
        {
            File.Delete(solution);
        }

        (int code, string output, string error) = Run(["--verify-levels", "--content", content]);

        Assert.Equal(GameLauncher.Failed, code);
        Assert.Empty(Lines(output));
        Assert.Contains("no catalogue level has a solution script", error, StringComparison.Ordinal);
    }

    private static List<string> Lines(string text) => [.. text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r'))];

    private string CopyContent()
    {
        string target = Path.Combine(_folder, "content");
        foreach (string file in Directory.EnumerateFiles(ContentRoot.Path, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(target, Path.GetRelativePath(ContentRoot.Path, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        return target;
    }

    private static (int Code, string Output, string Error) Run(string[] args)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        int code = GameLauncher.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }
}
