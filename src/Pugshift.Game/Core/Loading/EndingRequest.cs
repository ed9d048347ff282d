namespace Pugshift.Game.Core.Loading;

/// <summary>
/// Made as the episode's last level hands over to the credits, so that they open with the game's
/// ending video; the credits take it once, so opening them later from the main menu rolls them at
/// once. A world service, so it outlives the scene load between the two.
/// </summary>
public sealed class EndingRequest
{
    public const string DefaultClip = "video/ending";

    private bool _pending;

    /// <summary>The clip the ending plays: a clip folder's resource path.</summary>
    public string Clip { get; set; } = DefaultClip;

    public void Request() => _pending = true;

    /// <summary>The clip to play once, or null when no ending is owed.</summary>
    public string? Take()
    {
        bool pending = _pending;
        _pending = false;
        return pending ? Clip : null;
    }
}
