namespace Pugshift.Engine.Core;

/// <summary>Resumes after the frame is drawn, before per-frame input flags reset.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}
