using Pugshift.Engine.Core;

namespace Pugshift.Game.Services.SceneLoading;

/// <summary>
/// Loads a scene in place of the current ones, behind the loading cover while it loads. One per
/// world for the whole run, made at start-up.
/// </summary>
public sealed class SceneLoader
{
    /// <summary>Raised when a load starts and when it has finished, so a loading cover can show meanwhile.</summary>
    public event Action<bool>? Loading;

    public AsyncOperation? LoadScene(string name)
    {
        AsyncOperation? operation = SceneManager.LoadSceneAsync(name);
        if (operation is null)
        {
            return null;
        }

        Loading?.Invoke(true);
        operation.completed += _ => Loading?.Invoke(false);
        return operation;
    }
}
