/*
 * Checks when gameplay counts such as jumps and switches reach the profile file.
 * MarkStatisticsChanged lets a count wait up to StatisticsDelaySeconds, whereas MarkDirty asks for
 * a save in the next frame, which takes waiting counts with it. The first test drives both marks
 * by hand on a bare runner. The second plays a real level and shows that pausing asks for the
 * save.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Services;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Tests.Levels;
using Pugshift.Game.Tests.Utilities;

namespace Pugshift.Game.Tests.Profile;

public sealed class StatisticsSaveTests
{
    [Fact]
    public void CountsWaitForTheNextSaveAndAtMostTheirDelay()
    {
        using var data = new TempDataDirectory();
        using var run = new HeadlessRunner();
        ServicesInstaller.BeforeFirstScene();
        ProfileSaveSystem save = run.UseProfile(new PlayerProfile("PlayerData"));
        var saved = new List<string>();
        save.ActiveProfileSaved += saved.Add;
        // Starts the save loop; the listener is attached before it so that no save goes uncounted.
        ProfileInstaller.AfterFirstScene();

        save.ActiveProfile.TotalJumps++;
        save.MarkStatisticsChanged();
        run.RunSeconds(ProfileSaveSystem.StatisticsDelaySeconds / 2);
        save.ActiveProfile.TotalSwitches++;
        save.MarkStatisticsChanged();
        // The two waits add up to 0.1 seconds less than the full delay, so the first count is
        // almost due while the second has waited barely half its time.
        run.RunSeconds((ProfileSaveSystem.StatisticsDelaySeconds / 2) - 0.1);
        Assert.Empty(saved);
        Assert.True(save.HasUnsavedStatistics);

        // Due from the first count waiting, not pushed back by later ones.
        Assert.True(run.RunUntil(() => save.IsSaving || saved.Count > 0, 12), "no save began when the first count fell due");
        Assert.True(run.RunUntilSaved());
        // Both counts are in one save, although the second alone would not have been due yet.
        Assert.Contains("\"TotalJumps\":1,", Assert.Single(saved));
        Assert.Contains("\"TotalSwitches\":1,", saved[0]);
        Assert.False(save.HasUnsavedStatistics);

        // Any other change saves the next frame and takes the waiting counts along.
        save.ActiveProfile.TotalJumps++;
        save.MarkStatisticsChanged();
        save.ActiveProfile.AddCurrency(CurrencyType.Coin, 1);
        save.MarkDirty();
        Assert.True(run.RunUntilSaved());
        Assert.Contains("\"TotalJumps\":2,", saved[1]);
        Assert.False(save.HasUnsavedStatistics);
        // Waits past a full delay once more: a deadline left over from the counts already saved
        // would show up here as a third save.
        run.RunSeconds(ProfileSaveSystem.StatisticsDelaySeconds + 1);
        Assert.Equal(2, saved.Count);
    }

    [Fact]
    public void APauseInALevelWritesTheJumpsCountedSoFar()
    {
        using var run = new LevelRun();
        ProfileInstaller.BeforeFirstScene();
        run.StartPlaying("lab-1");
        ProfileInstaller.AfterFirstScene();
        ProfileSaveSystem save = run.Runner.Runtime.Get<ProfileSaveSystem>();
        // Lets the saves from start-up finish first, so the file holds zero jumps and a later
        // write can be told apart.
        Assert.True(run.Runner.RunUntilSaved());
        string file = ProfileSaveSystem.GetProfilePath(save.ActiveProfile.ProfileName);

        // Past the short hold on the controls that follows the level's start.
        run.Runner.RunSeconds(1);
        // The jump is held until the count rises and is released when the handle is disposed, so
        // exactly one jump is made.
        using (run.Runner.Runtime.Get<InputChannels>().Get(InputChannels.Jump).GetPressHandle())
        {
            Assert.True(run.Runner.RunUntil(() => save.ActiveProfile.TotalJumps == 1, 120));
        }

        run.Runner.RunSeconds(0.5);
        // The jump alone has not been written after half a second, so the later change in the file
        // comes from the pause.
        Assert.Contains("\"TotalJumps\":0,", File.ReadAllText(file));

        Assert.True(run.Runner.Runtime.Get<PauseControl>().TryPause());
        Assert.True(save.IsDirty, "the pause asked for no save");
        // The save has to complete while the game is paused, which is why the helper asks for due
        // saves by unscaled time.
        Assert.True(run.Runner.RunUntilSaved());
        Assert.Contains("\"TotalJumps\":1,", File.ReadAllText(file));
        Assert.Equal(GameManager.GameState.Paused, run.Game.State);
    }
}
