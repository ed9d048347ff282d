using System.Globalization;
using Pugshift.Engine.Core;

namespace Pugshift.Game.Services.Utilities;

/// <summary>
/// The log facade: a call writes to the engine log only when it passes <c>debugLog</c> true,
/// so the game's own calls (which leave it false) stay silent in normal play.
/// The debug console's commands are the other part of this class.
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

    public static void Log(float message, bool debugLog = false) =>
        Log(message.ToString(CultureInfo.CurrentCulture), debugLog);

    /// <summary>Coloured messages are a console-window feature we do not have; the call is accepted and dropped.</summary>
    public static void Log(string message, Color colour, bool debugLog = false)
    {
    }

    public static void LogWarning(string message, bool debugLog = false)
    {
        if (debugLog)
        {
            Engine.Core.Log.Warning(message);
        }
    }

    public static void LogError(string message, bool debugLog = false)
    {
        if (debugLog)
        {
            Engine.Core.Log.Error(message);
        }
    }
}
