/*
 * Severity that separates a story warning from a story error.
 */
namespace Pugshift.Engine.Narrative;

public enum ErrorType
{
    Warning,
    Error,
}
