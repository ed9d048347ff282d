using Pugshift.Engine.Storage;

namespace Pugshift.Game.Core.Loading;

/// <summary>
/// "ReplayTut" in the key-value store: the player chose to replay the tutorial from the episode
/// screen, so completing it goes straight back to the menu instead of on to the first level.
/// </summary>
public static class TutorialReplay
{
    public const string Key = "ReplayTut";

    public static bool Requested => KeyValueStore.HasKey(Key);

    public static void Request() => KeyValueStore.SetInt(Key, 1);

    public static void Clear() => KeyValueStore.DeleteKey(Key);
}
