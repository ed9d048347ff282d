using Pugshift.Engine.Core;
using Pugshift.Game.Core.Profile;

namespace Pugshift.Game.Frontend.InGame;

/// <summary>
/// On the completed view: the no-deaths badge shows exactly when the level was never failed, in
/// this run or any earlier one. Without the scene's tracker the badge is left as it is.
/// </summary>
public sealed class DeathlessRunBehaviour : Behaviour
{
    public const string MissingTracker = "Could not find DeathlessTrackBehaviour";

    [SerializeField]
    private GameObject? _deathlessBadge;

    private DeathlessTrackBehaviour? _tracker;

    public GameObject? DeathlessBadge
    {
        get => _deathlessBadge;
        set => _deathlessBadge = value;
    }

    protected override void OnEnable()
    {
        _tracker ??= FindObjectOfType<DeathlessTrackBehaviour>();
        if (_tracker is null)
        {
            Log.Error(MissingTracker);
            return;
        }

        _deathlessBadge?.SetActive(_tracker.Deathless);
    }
}
