namespace Pugshift.Game.Story.Dialogue;

/// <summary>Run-wide dialogue settings from the command line, a service of the world.</summary>
public sealed class DialogueOptions
{
    /// <summary>Lines go on by themselves once shown in full (unattended runs).</summary>
    public bool AutoContinue { get; set; }

    /// <summary>A story path every level opens with instead of its own opening (a writer's preview); null for the levels' own.</summary>
    public string? OpeningScene { get; set; }
}
