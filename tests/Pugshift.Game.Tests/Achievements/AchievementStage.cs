using Pugshift.Engine.Core;
using Pugshift.Engine.Platform;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Online.Achievements;
using Pugshift.Game.Tests.Levels;
using Pugshift.Services.Local;

namespace Pugshift.Game.Tests.Achievements;

/// <summary>
/// The headless game with the shipped levels, a profile, the local platform services (with their
/// switches) and the achievements as the executable starts them; every change the manager records is listed.
/// </summary>
internal sealed class AchievementStage : IDisposable
{
    public AchievementStage(bool signedIn = true, Action? beforeStart = null)
    {
        Run = new LevelRun();
        LocalServices.Install(Switches);
        beforeStart?.Invoke();
        ProfileInstaller.BeforeFirstScene();
        Manager = AchievementManager.AutoInitialize();
        Manager.Progressed += Progressed.Add;
        if (signedIn)
        {
            SignIn();
        }
    }

    public LevelRun Run { get; }

    public LocalServiceSwitches Switches { get; } = new();

    public AchievementManager Manager { get; }

    public List<Achievement> Progressed { get; } = [];

    public PlayerProfile Profile => Run.Runner.Runtime.Get<ProfileSaveSystem>().ActiveProfile;

    public ISignInService SignInService => Run.Runner.Runtime.Get<ISignInService>();

    public int Count(Achievement achievement) => Progressed.Count(a => a == achievement);

    public void SignIn()
    {
        PlatformResult? answer = null;
        SignInService.SignIn(silent: false, r => answer = r);
        Assert.True(Run.Runner.RunUntil(() => answer is not null, 10), "the sign-in never answered");
        Assert.True(answer!.Value.IsSuccess, answer.Value.Error);

        // The flush's reports answer in the next frame.
        Run.Runner.RunFrames(2);
    }

    /// <summary>What the platform's service holds, in percent by identifier.</summary>
    public IReadOnlyDictionary<string, double> Reported()
    {
        IReadOnlyDictionary<string, double>? progress = null;
        Run.Runner.Runtime.Get<IAchievementsService>().LoadProgress((_, p) => progress = p);
        Assert.True(Run.Runner.RunUntil(() => progress is not null, 10), "the service never answered");
        return progress!;
    }

    public void Dispose() => Run.Dispose();
}
