using Pugshift.Engine.Core;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.Frontend.Classic;

/// <summary>
/// The older front end's retry screens: Retry puts the previous menu back, restarts the level
/// from its start on the game manager found by its tag, and hides this menu. Without a game
/// manager the menu stays as it is, so a press never looks as if it had retried.
/// </summary>
public abstract class RetryMenu : Menu
{
    /// <summary>The tag of the gameplay scene's managers object.</summary>
    public const string GameManagerTag = "GameManager";

    [SerializeField]
    private GameObject? _previousMenuBase;

    private GameObject? _gameManagerObject;

    public GameObject? PreviousMenuBase
    {
        get => _previousMenuBase;
        set => _previousMenuBase = value;
    }

    public void OnRetryClicked()
    {
        if (_gameManagerObject == null)
        {
            _gameManagerObject = GameObject.FindWithTag(GameManagerTag);
        }

        if (_gameManagerObject?.GetComponent<GameManager>() is not { } manager)
        {
            ConsoleManager.LogWarning($"{GetType().Name} '{name}' found no game manager tagged '{GameManagerTag}'; there is no run to retry.");
            return;
        }

        if (_previousMenuBase != null)
        {
            _previousMenuBase.SetActive(true);
        }

        // The retry logs its own failures; the menu has nothing to wait for.
        _ = manager.RetryLevel(fromStart: true);
        if (Self != null)
        {
            Self.SetActive(false);
        }
    }

    protected override void Start() => _gameManagerObject = GameObject.FindWithTag(GameManagerTag);
}
