namespace Pugshift.Engine.Storage;

/// <summary>What the operating system says a path or an open handle is.</summary>
internal enum FileKind
{
    Regular,
    Other,
    Unknown,
}
