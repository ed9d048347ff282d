using Pugshift.Game.World.Collectables;

namespace Pugshift.Game.Online.Achievements;

/// <summary>
/// Unlocks when the run holds every purple coin of a level that has more than two; a level whose
/// coins the profile already holds counts at its start again (sent again, the platform ignores it).
/// </summary>
public sealed class AllPurpleCoinsAchievementTracker : AchievementTracker
{
    private const int FewestCoins = 3;

    private CoinManager? _coins;

    protected override void Start()
    {
        _coins = world.Find<CoinManager>();
        if (_coins is not null)
        {
            _coins.PurpleCoinChanged += OnPurpleCoinChanged;
        }
    }

    protected override void OnDestroy()
    {
        if (_coins)
        {
            _coins!.PurpleCoinChanged -= OnPurpleCoinChanged;
        }
    }

    private void OnPurpleCoinChanged(int count)
    {
        int total = _coins!.LevelPurpleCoins.Count;
        if (count == total && total >= FewestCoins)
        {
            Achieve();
        }
    }
}
