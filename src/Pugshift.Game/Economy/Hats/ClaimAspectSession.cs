namespace Pugshift.Game.Economy.Hats;

/// <summary>What the free hat offer remembers for the run of the app: whether it was shown.</summary>
public sealed class ClaimAspectSession
{
    public bool AlreadyDisplayed { get; set; }
}
