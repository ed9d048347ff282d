using Pugshift.Engine.Core;
using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.Tests.Utilities;

public class ConsoleManagerTests
{
    [Fact]
    public void WritesOnlyWhenTheDebugFlagIsOn()
    {
        using var log = new LogCapture();

        ConsoleManager.Log("quiet");
        ConsoleManager.LogWarning("quiet");
        ConsoleManager.LogError("quiet");
        ConsoleManager.Log(1.5f);
        ConsoleManager.Log("coloured", Color.Red, debugLog: true);
        Assert.Empty(log.Entries);

        ConsoleManager.Log("info", debugLog: true);
        ConsoleManager.LogWarning("warn", debugLog: true);
        ConsoleManager.LogError("err", debugLog: true);
        Assert.Equal([(LogLevel.Info, "info"), (LogLevel.Warning, "warn"), (LogLevel.Error, "err")], log.Entries);
    }
}
