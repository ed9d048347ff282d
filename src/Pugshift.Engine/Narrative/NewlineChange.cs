namespace Pugshift.Engine.Narrative;

/// <summary>What happened to the line since its newline, while looking ahead.</summary>
internal enum NewlineChange
{
    NoChange,
    ExtendedBeyondNewline,
    NewlineRemoved,
}
