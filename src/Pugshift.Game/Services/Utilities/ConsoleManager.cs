using Pugshift.Engine.Core;

namespace Pugshift.Game.Services.Utilities;

/// <summary>
/// The game's log facade over the engine log (the log file and standard error). Warnings and
/// errors always reach it; a plain message is debug chatter and is written only when its call
/// passes <c>debugLog</c> true, so normal play stays quiet.
/// </summary>
public partial class ConsoleManager : Behaviour
{
    public static void Log(string message, bool debugLog = false)
    {
        if (debugLog)
        {
            Engine.Core.Log.Info(message);
        }
    }

    public static void LogWarning(string message) => Engine.Core.Log.Warning(message);

    public static void LogError(string message) => Engine.Core.Log.Error(message);
}
