namespace Pugshift.Engine.Input;

internal enum ScriptAction
{
    Press,
    Release,

    /// <summary>Press this frame, release the next: held for exactly one frame.</summary>
    Tap,

    /// <summary>Types a line of text, ended by a line break.</summary>
    Type,
}
