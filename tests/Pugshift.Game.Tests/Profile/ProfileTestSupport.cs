using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Game.Core.Profile;

namespace Pugshift.Game.Tests.Profile;

internal static class ProfileTestSupport
{
    /// <summary>Makes <paramref name="profile"/> the world's active profile, as start-up does with the loaded one.</summary>
    public static ProfileSaveSystem UseProfile(this HeadlessRunner run, PlayerProfile profile)
    {
        var save = new ProfileSaveSystem(profile);
        run.Runtime.Services.Add(save);
        return save;
    }

    /// <summary>
    /// Runs frames until no save is dirty, due or running. The file write happens on a worker in real
    /// time while headless frames take microseconds, so each frame gives it a moment.
    /// </summary>
    public static bool RunUntilSaved(this HeadlessRunner run, int maxFrames = 5000)
    {
        ProfileSaveSystem save = run.Runtime.Get<ProfileSaveSystem>();
        for (int i = 0; i < maxFrames; i++)
        {
            run.RunFrames(1);
            if (!save.IsSaveDue(Time.unscaledTime) && !save.IsSaving)
            {
                return true;
            }

            Thread.Sleep(1);
        }

        return false;
    }
}
