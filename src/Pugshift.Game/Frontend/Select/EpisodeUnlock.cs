using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Profile;

namespace Pugshift.Game.Frontend.Select;

/// <summary>The one gate on play is price: an episode or a level with a price above zero stays locked until bought (a level also opens by finishing the one before it).</summary>
public static class EpisodeUnlock
{
    public static bool IsOpen(EpisodeConfiguration episode, PlayerProfile? profile) =>
        episode.UnlockPugCoinsPrice <= 0 || (profile?.GetPlayerProfileData().GetEpisodeData(episode.GetReference()).IsUnlocked ?? false);

    public static bool IsOpen(LevelConfiguration level, PlayerProfile? profile) =>
        level.UnlockPugCoinsPrice <= 0 || (profile?.HasUnlockedLevel(level.GetReference()) ?? false);
}
