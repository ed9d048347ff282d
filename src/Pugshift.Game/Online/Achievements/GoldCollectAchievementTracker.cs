using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Profile;

namespace Pugshift.Game.Online.Achievements;

/// <summary>
/// Counts the gold coins levels bank into the balance. Only coins collected in play count:
/// purchases and a cloud copy laid over the profile raise the balance without collecting anything.
/// </summary>
public sealed class GoldCollectAchievementTracker : AchievementTracker
{
    private LevelResults? _results;

    protected override void Awake()
    {
        _results = world.Find<LevelResults>();
        if (_results is not null)
        {
            _results.CoinsBanked += OnCoinsBanked;
        }
    }

    protected override void OnDestroy()
    {
        if (_results is not null)
        {
            _results.CoinsBanked -= OnCoinsBanked;
        }
    }

    private void OnCoinsBanked(LevelConfiguration level, int gold) => Increment(gold);
}
