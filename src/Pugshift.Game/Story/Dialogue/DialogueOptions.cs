namespace Pugshift.Game.Story.Dialogue;

/// <summary>Run-wide dialogue settings from the command line, a service of the world.</summary>
public sealed class DialogueOptions
{
    /// <summary>Lines go on by themselves once shown in full (unattended runs).</summary>
    public bool AutoContinue { get; set; }
}
