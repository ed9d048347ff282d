namespace Pugshift.Engine.Narrative.State;

/// <summary>Why a call-stack element was pushed, which decides what may pop it.</summary>
internal enum PushPopType
{
    Tunnel,
    Function,
}
