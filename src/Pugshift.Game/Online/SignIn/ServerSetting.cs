using Pugshift.Engine.Platform;
using Pugshift.Engine.Storage;

namespace Pugshift.Game.Online.SignIn;

/// <summary>The game service's address the player chose on the sign-in screen, kept in the key-value store for the next start.</summary>
public static class ServerSetting
{
    public const string Key = "GAME_SERVER";

    /// <summary>The kept address, or null when none (or no usable one) is kept.</summary>
    public static Uri? Stored => KeyValueStore.HasKey(Key) ? IGameServer.Parse(KeyValueStore.GetString(Key)) : null;

    public static void Store(Uri? address)
    {
        if (address is null)
        {
            KeyValueStore.DeleteKey(Key);
        }
        else
        {
            KeyValueStore.SetString(Key, address.AbsoluteUri);
        }

        KeyValueStore.Save();
    }
}
