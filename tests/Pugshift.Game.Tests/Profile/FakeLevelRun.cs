/*
 * Stands in for the running level in the profile tests: a test sets the coin counts and raises the
 * load, fail and complete events by hand, and the listeners react at once. Counts carry over from
 * one Load to the next, so a test that plays several runs must reset them itself.
 */
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Profile;

namespace Pugshift.Game.Tests.Profile;

/// <summary>A level runtime reduced to the events and coin counts the profile listeners read.</summary>
public sealed class FakeLevelRun : Behaviour, ILevelRunEvents, IRunCoinTally
{
    public event Action<LevelConfiguration, bool>? LevelLoaded;

    public event Action<float>? RunFailed;

    public event Action? RunCompleted;

    public LevelConfiguration? ActiveLevelConfiguration { get; set; }

    public bool Practising { get; set; }

    public float LevelLength { get; set; } = 100f;

    public int CollectedCoinCount { get; set; }

    public List<int> PurpleCoins { get; } = [];

    public IEnumerable<int> CollectedPurpleCoinIndices => PurpleCoins;

    public void Load(LevelConfiguration level, bool isReset = false)
    {
        // Set before the event, so a listener that reads the active level while handling it
        // already sees the new one.
        ActiveLevelConfiguration = level;
        LevelLoaded?.Invoke(level, isReset);
    }

    public void Fail(float distance) => RunFailed?.Invoke(distance);

    public void Complete() => RunCompleted?.Invoke();
}
