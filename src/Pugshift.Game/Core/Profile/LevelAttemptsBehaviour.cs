using Pugshift.Game.Core.Catalogue;

namespace Pugshift.Game.Core.Profile;

/// <summary>
/// Counts the tries at a level, keeps how far the best one got (in percent of the level's length)
/// and where the failed ones ended, in <see cref="Stretches"/> equal stretches of the level. A
/// practice run counts nothing.
/// </summary>
public sealed class LevelAttemptsBehaviour : LevelRunListener
{
    public const int Stretches = 20;

    /// <summary>The middle of the stretch the most deaths fell in, as a share of the level (0 to 1); null before any.</summary>
    public static float? MostDeathsAt(SavedLevelData saved)
    {
        int most = -1;
        for (int i = 0; i < saved.DeathsAlong.Count; i++)
        {
            if (saved.DeathsAlong[i] > 0 && (most < 0 || saved.DeathsAlong[i] > saved.DeathsAlong[most]))
            {
                most = i;
            }
        }

        return most < 0 ? null : (most + 0.5f) / Math.Max(Stretches, saved.DeathsAlong.Count);
    }

    /// <summary>The stretch a death at <paramref name="percent"/> of the way falls in.</summary>
    public static int StretchOf(float percent) => Math.Clamp((int)(percent / 100f * Stretches), 0, Stretches - 1);

    protected override void OnLevelLoaded(LevelConfiguration level, bool isReset)
    {
        if (Run?.Practising != false || Profile is not { } profile)
        {
            return;
        }

        profile.GetPlayerProfileData().GetLevelData(level.GetReference()).Attempts++;
        MarkDirty();
    }

    protected override void OnRunFailed(float distance)
    {
        if (!TryGetActive(out LevelConfiguration level, out PlayerProfile profile) || Run is not { LevelLength: > 0f } run)
        {
            return;
        }

        float percent = Math.Clamp(distance / run.LevelLength * 100f, 0f, 100f);
        SavedLevelData saved = profile.GetPlayerProfileData().GetLevelData(level.GetReference());
        saved.BestPercent = Math.Max(saved.BestPercent, percent);
        while (saved.DeathsAlong.Count < Stretches)
        {
            saved.DeathsAlong.Add(0);
        }

        saved.DeathsAlong[StretchOf(percent)]++;
        MarkDirty();
    }

    protected override void OnRunCompleted()
    {
        if (TryGetActive(out LevelConfiguration level, out PlayerProfile profile))
        {
            profile.GetPlayerProfileData().GetLevelData(level.GetReference()).BestPercent = 100f;
            MarkDirty();
        }
    }
}
