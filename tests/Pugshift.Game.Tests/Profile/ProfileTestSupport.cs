using Pugshift.Engine.Hosting;
using Pugshift.Game.Core.Profile;

namespace Pugshift.Game.Tests.Profile;

internal static class ProfileTestSupport
{
    /// <summary>
    /// Runs frames until no save is dirty or running. The file write happens on a worker in real
    /// time while headless frames take microseconds, so each frame gives it a moment.
    /// </summary>
    public static bool RunUntilSaved(this HeadlessRunner run, int maxFrames = 5000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            run.RunFrames(1);
            if (!ProfileSaveSystem.IsDirty && !ProfileSaveSystem.IsSaving)
            {
                return true;
            }

            Thread.Sleep(1);
        }

        return false;
    }
}
