/*
 * Checks what the end of a level writes to the player's profile: coins, progress, completion state
 * and the next level's unlocking. The constructor puts the listeners in a scene beside a fake
 * level run, and each test raises that run's events and reads the profile, the dirty flag and the
 * two lists filled by the results service. A test calls Load before Fail or Complete, since the
 * listeners work on the level that was loaded last.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Scenes;
using Pugshift.Game.Tests.Utilities;

namespace Pugshift.Game.Tests.Profile;

/// <summary>The four level-end listeners and the deathless tracker in a headless scene, driven by a stand-in level runtime.</summary>
public sealed class LevelEndTests : IDisposable
{
    /// <summary>
    /// Field initializers run from top to bottom, so the data directory is made before the runner;
    /// Dispose takes them down in the opposite order.
    /// </summary>
    private readonly TempDataDirectory _data = new();
    private readonly HeadlessRunner _run = new();
    private readonly FakeLevelRun _level;
    private readonly PlayerProfile _profile = new("PlayerData");
    private readonly ProfileSaveSystem _save;
    private readonly LevelResults _results = new();
    private readonly EpisodesDatabase _catalogue = EpisodesDatabase.Load()!;
    private readonly List<(string, SavedLevelState)> _completed = [];
    private readonly List<string> _unlocked = [];

    public LevelEndTests()
    {
        _save = _run.UseProfile(_profile);
        _run.Runtime.Services.Add(_results);
        var play = new GameObject("GameManager");
        _level = play.AddComponent<FakeLevelRun>();
        var listeners = new GameObject("LevelEnd");
        DeathlessTrackBehaviour tracker = listeners.AddComponent<DeathlessTrackBehaviour>();
        listeners.AddComponent<SaveLevelProgressBehaviour>();
        listeners.AddComponent<SavePlayerCoinsBehaviour>();
        // The completion listener asks this tracker whether the level was ever died in, so the two
        // have to be joined before the first event.
        listeners.AddComponent<SetLevelCompleteBehaviour>().DeathlessTracker = tracker;
        listeners.AddComponent<UnlockNextLevelBehaviour>();
        ProfileInstaller.AfterFirstScene();
        _results.LevelCompleted += OnCompleted;
        _results.LevelUnlocked += OnUnlocked;
        // One frame lets the new components start before a test raises an event.
        _run.RunFrames(1);
    }

    public void Dispose()
    {
        _run.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// Two runs with 5 gold coins each give 10. The first banks purple coin 1; the second brings 1
    /// and 2, but only 2 is new, so the purple total is 2 and not 3.
    /// </summary>
    [Fact]
    public void PurpleCoinIsBankedOncePerProfileAndGoldEveryRun()
    {
        LevelConfiguration lab1 = Level("lab", "lab-1");
        for (int run = 0; run < 2; run++)
        {
            _level.Load(lab1, isReset: run > 0);
            _level.CollectedCoinCount = 5;
            _level.PurpleCoins.Clear();
            _level.PurpleCoins.AddRange(run == 0 ? [1] : [1, 2]);
            _level.Complete();
        }

        Assert.Equal(10, _profile.GetCurrency(CurrencyType.Coin));
        Assert.Equal(10, _profile.TotalGenericCoinsCollected);
        Assert.Equal(2, _profile.GetCurrency(CurrencyType.PurpleCoin));
        Assert.Equal(2, _profile.TotalPurpleCoinsCollected);
        Assert.True(_profile.HasCollectedCoin(lab1.GetReference(), 2));
        Assert.True(_save.IsDirty);
    }

    /// <summary>
    /// A completion counts as deathless only if no death is on record, and the better of the stored
    /// and the earned state wins. Played with a death becomes Completed, Completed without one
    /// rises to CompletedNoDeaths, and CompletedNoDeaths stays even after a death.
    /// </summary>
    [Theory]
    [InlineData(SavedLevelState.CompletedNoDeaths, true, SavedLevelState.CompletedNoDeaths)]
    [InlineData(SavedLevelState.Completed, false, SavedLevelState.CompletedNoDeaths)]
    [InlineData(SavedLevelState.Played, true, SavedLevelState.Completed)]
    [InlineData(SavedLevelState.Completed, true, SavedLevelState.Completed)]
    [InlineData(SavedLevelState.NotCompleted, false, SavedLevelState.CompletedNoDeaths)]
    public void CompletionUpgradesTheStateButNeverDowngradesIt(SavedLevelState stored, bool diedBefore, SavedLevelState expected)
    {
        LevelConfiguration lab3 = Level("lab", "lab-3");
        _profile.SetLevelState(lab3.GetReference(), stored);
        // The death is put in the saved level data before the load, as if it came from an earlier
        // session.
        _profile.GetPlayerProfileData().GetLevelData(lab3.GetReference()).Died = diedBefore;
        _level.Load(lab3);

        _level.Complete();

        Assert.Equal(expected, _profile.GetLevelState(lab3.GetReference()));
        // The event carries the state that ends up stored, not the one this run earned, and it's
        // raised once.
        Assert.Equal([("lab-3", expected)], _completed);
    }

    [Fact]
    public void AlreadyDeathlessLevelCompletedAfterADeathStaysAndIsNotMarkedDirty()
    {
        // The full set of listeners has to go, because others such as the unlocking one mark the
        // profile dirty on completion and would hide what is tested here.
        EngineObject.Destroy(GameObject.Find("LevelEnd"));
        var only = new GameObject("CompletionOnly");
        only.AddComponent<SetLevelCompleteBehaviour>().DeathlessTracker = only.AddComponent<DeathlessTrackBehaviour>();
        _run.RunFrames(1);
        LevelConfiguration lab4 = Level("lab", "lab-4");
        _profile.SetLevelState(lab4.GetReference(), SavedLevelState.CompletedNoDeaths);
        _level.Load(lab4);
        _level.Fail(3f);
        _level.Load(lab4, isReset: true);
        // Saving clears the dirty flag left by the failed run, so the last assertion speaks of the
        // completion alone.
        Assert.True(_run.RunUntilSaved());

        _level.Complete();

        Assert.Equal(SavedLevelState.CompletedNoDeaths, _profile.GetLevelState(lab4.GetReference()));
        Assert.Equal([("lab-4", SavedLevelState.CompletedNoDeaths)], _completed);
        Assert.False(_save.IsDirty);
    }

    [Fact]
    public void FailedRunsKeepTheFurthestDistanceAndCountEveryDeath()
    {
        LevelConfiguration lab2 = Level("lab", "lab-2");
        _level.Load(lab2);

        // The furthest distance keeps the larger value, 40, while the total adds both, 40 + 25 =
        // 65.
        _level.Fail(40f);
        _level.Fail(25f);

        LevelReference reference = lab2.GetReference();
        Assert.Equal(40f, _profile.GetLevelProgress(reference));
        Assert.Equal(65f, _profile.TotalDistance);
        Assert.Equal(2, _profile.TotalDeaths);
        Assert.True(_profile.GetPlayerProfileData().GetLevelData(reference).Died);

        // A reset load doesn't wipe the recorded deaths, so the clean finish that follows earns
        // Completed and not CompletedNoDeaths.
        _level.Load(lab2, isReset: true);
        _level.Complete();
        Assert.Equal(SavedLevelState.Completed, _profile.GetLevelState(reference));
    }

    [Fact]
    public void CompletionUnlocksTheNextLevelAndTheLastLevelUnlocksNothingButStillMarksDirty()
    {
        List<LevelConfiguration> levels = [.. GameScenes.Levels(_catalogue)];
        LevelConfiguration first = levels[0];
        LevelConfiguration next = first.NextLevel!;
        _level.Load(first);
        _level.Complete();
        Assert.Equal([next.UniqueId], _unlocked);
        Assert.True(_profile.HasUnlockedLevel(next.GetReference()));

        _level.Load(levels.First(l => l.IsLastGameLevel));
        // Saved here so that the dirty flag checked at the end can't be left over from the first
        // level.
        Assert.True(_run.RunUntilSaved());
        _level.Complete();

        // Still the single entry from the first completion: the last level added none.
        Assert.Equal([next.UniqueId], _unlocked);
        Assert.True(_save.IsDirty);
    }

    [Fact]
    public void ListenersLetGoOfTheRuntimeWhenDestroyed()
    {
        EngineObject.Destroy(GameObject.Find("LevelEnd"));
        // The frame lets the destruction take effect; after it the events must find no listener,
        // and the profile stays untouched.
        _run.RunFrames(1);
        _level.Load(Level("lab", "lab-1"));

        _level.Complete();

        Assert.Empty(_completed);
        Assert.Equal(SavedLevelState.NotCompleted, _profile.GetLevelState(new LevelReference("ep1", "lab", "lab-1")));
    }

    /// <summary>
    /// Looks only in episode ep1, and fails the test at once if the catalogue lacks the level.
    /// </summary>
    private LevelConfiguration Level(string dimension, string level)
    {
        Assert.True(new LevelReference("ep1", dimension, level).TryResolve(_catalogue, out LevelConfiguration? found));
        return found!;
    }

    private void OnCompleted(LevelConfiguration level, SavedLevelState state) => _completed.Add((level.UniqueId, state));

    private void OnUnlocked(LevelConfiguration level) => _unlocked.Add(level.UniqueId);
}
