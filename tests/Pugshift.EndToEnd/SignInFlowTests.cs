/*
 * Starts the game against two kinds of dead game service and checks from the report that a level
 * is still reached. One test uses a port nobody listens on, the other a listener that is started
 * but never accepts or replies. Each uses a new data folder, sends its keys through Run, then
 * looks in prefs.json for the mark of a declined sign-in, which must be there in the first case
 * and absent in the second.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json;

namespace Pugshift.EndToEnd;

/// <summary>The game started on a game service that is not there, or that never answers: the main menu stays usable and a level plays.</summary>
public sealed class SignInFlowTests : IDisposable
{
    // A new profile's first Play goes to the tutorial.
    private const string NewPlayersFirstLevel = "ep1/tutorial/tutorial-1";

    private readonly string _folder = Directory.CreateTempSubdirectory("pugshift-signin-").FullName;
    /// <summary>
    /// Port 0 lets the system pick a free port. The system completes connections into the
    /// listener's backlog, so a client can connect and then waits for an answer that does not come.
    /// </summary>
    private readonly TcpListener _silent = new(IPAddress.Loopback, 0);

    /// <summary>
    /// The listener must be started before a test reads LocalEndpoint, which shows port 0 until the
    /// socket is bound.
    /// </summary>
    public SignInFlowTests() => _silent.Start();

    public void Dispose()
    {
        _silent.Stop();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void With_no_service_there_the_offer_is_declined_once_and_a_level_plays()
    {
        // The folder is not created or filled here, so the game starts with no kept account.
        string data = Path.Combine(_folder, "gone");
        using JsonDocument report = Run(data, $"http://127.0.0.1:{ClosedPort()}/", """
            [ { "frame": 300, "tap": "Escape" },
              { "frame": 330, "tap": "Return" },
              { "view": "EpisodeSelectView", "tap": "Return" },
              { "frame": 400, "tap": "Return" },
              { "frame": 410, "tap": "Return" } ]
            """);

        Assert.Contains("Play", Names(report, "scenes", "scene"));
        Assert.Equal(NewPlayersFirstLevel, report.RootElement.GetProperty("level").GetString());
        // The mark has to be on disk, not just in memory, for the decline to hold at a later
        // start.
        Assert.Contains("SKIP_AUTHENTICATION", File.ReadAllText(Path.Combine(data, "prefs.json")), StringComparison.Ordinal);
    }

    [Fact]
    public void With_a_kept_account_on_a_service_that_never_answers_the_menu_does_not_wait_and_a_level_plays()
    {
        string data = Path.Combine(_folder, "silent");
        string server = $"http://127.0.0.1:{((IPEndPoint)_silent.LocalEndpoint).Port}/";
        // The account file is written before the game starts, and WriteAllText does not create
        // folders.
        Directory.CreateDirectory(data);
        // The account names the same server address that Run passes with --server.
        File.WriteAllText(Path.Combine(data, "OnlineAccount.json"), $$"""{"server":"{{server}}","accountId":7,"name":"pug_fan","token":"kept-token"}""");
        using JsonDocument report = Run(data, server, """
            [ { "view": "MainMenuView", "tap": "Return" },
              { "view": "EpisodeSelectView", "tap": "Return" },
              { "frame": 400, "tap": "Return" },
              { "frame": 410, "tap": "Return" } ]
            """);

        Assert.Contains("Play", Names(report, "scenes", "scene"));
        Assert.Equal(NewPlayersFirstLevel, report.RootElement.GetProperty("level").GetString());
        // A missing prefs.json counts as empty text and passes, since then no decline was saved
        // either.
        Assert.DoesNotContain("SKIP_AUTHENTICATION", File.Exists(Path.Combine(data, "prefs.json")) ? File.ReadAllText(Path.Combine(data, "prefs.json")) : string.Empty, StringComparison.Ordinal);
    }

    /// <summary>
    /// Binds a free port, reads its number, and releases it when the listener is disposed on
    /// return, so a connection to it finds no listener.
    /// </summary>
    private static int ClosedPort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    private static List<string> Names(JsonDocument report, string list, string member) =>
        [.. report.RootElement.GetProperty(list).EnumerateArray().Select(e => e.GetProperty(member).GetString()!)];

    /// <summary>
    /// The 900 frames must cover the last scripted key, at frame 410, and the level start after it.
    /// The caller disposes the returned report.
    /// </summary>
    private JsonDocument Run(string data, string server, string script)
    {
        string reportPath = Path.Combine(_folder, $"report-{Guid.NewGuid():N}.json");
        string input = Path.Combine(_folder, $"input-{Guid.NewGuid():N}.json");
        File.WriteAllText(input, script);
        using var output = new StringWriter();
        using var error = new StringWriter();
        int code = GameLauncher.Run(["--headless", "--frames", "900", "--data-dir", data, "--server", server, "--input", input, "--report", reportPath], output, error);
        Assert.True(code == GameLauncher.Ok, error.ToString());
        return JsonDocument.Parse(File.ReadAllText(reportPath));
    }
}
