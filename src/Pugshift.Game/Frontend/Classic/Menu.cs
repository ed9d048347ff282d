using Pugshift.Engine.Core;
using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.Frontend.Classic;

/// <summary>
/// The base of the older front end's menus: a root object that closing hides. Its log lines go
/// through the log facade as debug chatter, written only while <see cref="DebugLog"/> is on.
/// </summary>
public abstract class Menu : Behaviour
{
    [SerializeField]
    private GameObject? _self;

    [SerializeField]
    private bool _debugLog;

    /// <summary>The menu's root object; closing deactivates it.</summary>
    public GameObject? Self
    {
        get => _self;
        set => _self = value;
    }

    public bool DebugLog
    {
        get => _debugLog;
        set => _debugLog = value;
    }

    public void CloseMenu()
    {
        OnBeforeCloseMenu();
        if (_self != null)
        {
            _self.SetActive(false);
        }
    }

    /// <summary>
    /// Only the step before a scene change: the older menus never loaded a scene here, and the
    /// menus that do load one go through the scene loader themselves.
    /// </summary>
    public void LoadScene(string sceneName) => OnBeforeSceneChange();

    protected virtual void OnBeforeCloseMenu() => ConsoleManager.Log("Menu closing", _debugLog);

    protected virtual void OnBeforeSceneChange() => ConsoleManager.Log("Scene changing", _debugLog);
}
