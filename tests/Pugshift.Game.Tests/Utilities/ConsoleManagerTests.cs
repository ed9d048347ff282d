/*
 * Captures the log while ConsoleManager writes one message of each kind, and compares all the
 * entries, so the plain message without the flag must be missing.
 */
using Pugshift.Engine.Core;
using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.Tests.Utilities;

public class ConsoleManagerTests
{
    [Fact]
    public void WarningsAndErrorsAlwaysReachTheLogPlainMessagesOnlyWithTheDebugFlag()
    {
        using var log = new LogCapture();

        ConsoleManager.Log("quiet");
        ConsoleManager.Log("debug", debugLog: true);
        ConsoleManager.LogWarning("warn");
        ConsoleManager.LogError("err");

        Assert.Equal([(LogLevel.Info, "debug"), (LogLevel.Warning, "warn"), (LogLevel.Error, "err")], log.Entries);
    }
}
