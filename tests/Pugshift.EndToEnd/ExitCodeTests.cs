/*
 * Starts the built game as a child process for each row of Cases and compares its exit code and
 * standard error with what the row expects. Fill first turns placeholders such as {data} into real
 * paths, creating the file, folder or pipe behind them when one is needed. RunExecutable then runs
 * the game with a time limit, so a hang becomes a failure with its arguments in the message.
 */
using System.Diagnostics;
using Pugshift.Engine.Input;

namespace Pugshift.EndToEnd;

/// <summary>
/// The exit codes the README promises, from the real executable: 0 done, 1 the run failed,
/// 2 bad arguments with one line on standard error saying what was wrong.
/// </summary>
public sealed class ExitCodeTests : IDisposable
{
    /// <summary>
    /// The limit for one child process, not for the whole table.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly string _folder = Directory.CreateTempSubdirectory("pugshift-exit-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // {data} a fresh data folder, {file} a plain file, {fifo} a named pipe nobody writes to,
    // {empty} an empty folder, {big} a script one byte over the limit, {bad} a script that is not JSON, {unknown} a script pressing no such thing, {uncounted} one waiting for no such count.
    public static TheoryData<string, int, string> Cases => new()
    {
        { "--help", 0, "" },
        { "--headless --frames 5 --scene render-test --data-dir {data}", 0, "" },
        { "--headless --frames 5 --level ep1/lab/lab-1 --until GameCompleted --data-dir {data}", 0, "" },
        { "--frames 1 --scene render-test --data-dir {data}", 1, "No usable OpenGL context" },
        { "--headless --frames 5 --content {empty} --data-dir {data}", 1, "cannot be read" },
        { "--headless --frames 5 --level ep9/nowhere/none --data-dir {data}", 2, "ep9/nowhere/none" },
        { "--headless --frames 5 --scene render-test --data-dir {file}", 2, "The data folder cannot be used" },
        { "--headless --frames 5 --scene render-test --data-dir {file}/below", 2, "The data folder cannot be used" },
        { "--headless --frames 5 --until 3", 2, "--until needs a game state" },
        { "--headless --frames 5 --until Won", 2, "got 'Won'" },
        { "--headless --frames 5 --level ep1/lab/lab-1 --data-dir {data} --input {bad}", 2, "bad.json: not valid JSON (line 2" },
        { "--headless --frames 5 --level ep1/lab/lab-1 --data-dir {data} --input {unknown}", 2, "unknown.json, step 1" },
        { "--headless --frames 5 --level ep1/lab/lab-1 --data-dir {data} --input {uncounted}", 2, "uncounted.json, step 1: \"count\" names 'hats'" },
        { "--headless --frames 5 --level ep1/lab/lab-1 --data-dir {data} --input {big}", 2, "big.json: larger than the limit of 1048576 bytes" },
        { "--headless --frames 5 --level ep1/lab/lab-1 --data-dir {data} --input /dev/zero", 2, "/dev/zero: not a regular file" },
        { "--headless --frames 5 --level ep1/lab/lab-1 --data-dir {data} --input {fifo}", 2, "fifo: not a regular file" },
        { "--headless --frames 5 --level ep1/lab/lab-1 --data-dir {data} --input /proc/self/mem", 2, "/proc/self/mem: cannot be read" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_executable_exits_with_the_documented_code(string arguments, int expected, string said)
    {
        // The row is split before the placeholders are filled, so a temporary path with a space in
        // it stays one argument. For the same reason no argument in the table may itself contain a
        // space.
        string[] args = [.. arguments.Split(' ').Select(Fill)];

        (int code, string error) = RunExecutable(args);

        Assert.True(code == expected, $"exit {code}, expected {expected}; stderr:\n{error}");
        Assert.Contains(said, error, StringComparison.Ordinal);
        if (expected == GameLauncher.BadArguments)
        {
            // Only bad arguments promise a single line; runs that end with 0 or 1 may write more.
            Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
    }

    /// <summary>
    /// Turns one argument into what the game receives, and passes ordinary arguments through
    /// unchanged. Placeholders must be the whole argument, except {file}, which is matched as a
    /// prefix: "{file}/below" becomes a path that leads through a plain file. {data} only names a
    /// folder and does not create it.
    /// </summary>
    private string Fill(string arg)
    {
        string Place(string name, string text)
        {
            string path = Path.Combine(_folder, name);
            File.WriteAllText(path, text);
            return path;
        }

        return arg switch
        {
            "{data}" => Path.Combine(_folder, "data"),
            "{empty}" => Directory.CreateDirectory(Path.Combine(_folder, "empty")).FullName,
            "{bad}" => Place("bad.json", "[\n  { \"frame\": 1, \"tap\": jump }\n]"),
            "{unknown}" => Place("unknown.json", "[{ \"frame\": 1, \"tap\": \"NoSuchKey\" }]"),
            "{uncounted}" => Place("uncounted.json", "[{ \"count\": \"hats\", \"tap\": \"jump\" }]"),
            "{big}" => Place("big.json", "[" + new string(' ', ScriptedInput.MaxFileBytes) + "]"),
            "{fifo}" => MakeFifo(),
            _ when arg.StartsWith("{file}", StringComparison.Ordinal) => Place("file", "not a folder") + arg["{file}".Length..],
            _ => arg,
        };
    }

    /// <summary>
    /// Makes the pipe with the system's mkfifo command, which must be installed. Opening a pipe for
    /// reading normally blocks until a writer comes, so a game that tried to read it would run into
    /// the time limit.
    /// </summary>
    private string MakeFifo()
    {
        string path = Path.Combine(_folder, "fifo");
        using Process mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
        return path;
    }

    /// <summary>Runs the game with no display, so a window run fails the same way on every machine.</summary>
    private static (int Code, string Error) RunExecutable(string[] args)
    {
        string game = Path.Combine(AppContext.BaseDirectory, "Pugshift.dll");
        var start = new ProcessStartInfo("dotnet", [game, .. args])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");

        using Process process = Process.Start(start)!;
        // Both streams are read while the game runs. If they were left until after the wait, a
        // child that filled a pipe would block and never exit.
        Task<string> error = process.StandardError.ReadToEndAsync();
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            // The whole process tree is killed before the failure is raised, so that no game keeps
            // running and holding files in the folder Dispose deletes.
            process.Kill(entireProcessTree: true);
            Assert.Fail($"still running after {Patience.TotalSeconds} s: {string.Join(' ', args)}");
        }

        // The output is drained but not used; reading error.Result likewise waits until standard
        // error has been read to its end.
        output.Wait();
        return (process.ExitCode, error.Result);
    }
}
