/*
 * Adds one to its achievement's count for each Purchased event of the hat shop view it was given,
 * listening from Start until OnDestroy.
 */
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Economy.Hats;

namespace Pugshift.Game.Online.Achievements;

/// <summary>Counts each hat bought in the shop (equipping one counts nothing); it drives <see cref="Achievement.BuyHats"/> unless set otherwise.</summary>
public sealed class BuyHatsAchievementTracker : AchievementTracker
{
    [SerializeField]
    private HatSelectionView? _hatSelectionView;

    public BuyHatsAchievementTracker() => Achievement = Achievement.BuyHats;

    public HatSelectionView? HatSelectionView
    {
        get => _hatSelectionView;
        set => _hatSelectionView = value;
    }

    /// <summary>
    /// The view must be assigned before this runs: one set later is not subscribed to, and with
    /// none the tracker counts nothing.
    /// </summary>
    protected override void Start()
    {
        if (_hatSelectionView)
        {
            _hatSelectionView!.Purchased += OnPurchased;
        }
    }

    protected override void OnDestroy()
    {
        if (_hatSelectionView)
        {
            _hatSelectionView!.Purchased -= OnPurchased;
        }
    }

    /// <summary>
    /// Group and aspect are ignored, so any purchase counts as one; Increment drops it during a
    /// practice run.
    /// </summary>
    private void OnPurchased(PugAspectsGroup group, ScriptablePugAspect aspect) => Increment(1);
}
