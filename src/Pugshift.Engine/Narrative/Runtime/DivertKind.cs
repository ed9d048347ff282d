/*
 * Selects how a divert moves: jump, pushed frame or game call.
 */
namespace Pugshift.Engine.Narrative.Runtime;

internal enum DivertKind
{
    Plain,
    Function,
    Tunnel,
    External,
}
