/*
 * Ranks messages by severity; as the minimum level, None drops everything.
 */
namespace Pugshift.Engine.Core;

public enum LogLevel
{
    Info = 0,
    Warning = 1,
    Error = 2,
    None = 3,
}
