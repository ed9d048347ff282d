using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Input;
using Pugshift.Engine.Platform;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Frontend.InGame;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Tests.Levels;

namespace Pugshift.Game.Tests.Menus;

/// <summary>A shipped level played headless with its menus, keys going through the bindings (the defaults unless given) as the desktop's do.</summary>
internal sealed class MenuRun : IDisposable
{
    private readonly LevelRun _run = new();

    /// <param name="bindings">The bindings the keys go through; the defaults when none.</param>
    public MenuRun(InputBindings? bindings = null)
    {
        Save = new ProfileSaveSystem(new PlayerProfile("PlayerData"));
        _run.Runner.Runtime.Services.Add(Save);
        BindingsInputBridge.Create(bindings ?? InputBindings.CreateDefaults());
    }

    public ProfileSaveSystem Save { get; }

    public LevelRun Level => _run;

    public GameManager Game => _run.Game;

    public GameUIController Menus => EngineObject.FindObjectOfType<GameUIController>()!;

    /// <summary>The player has been through the tutorial, so the episode card opens the level screen instead of sending them there.</summary>
    public void TutorialPlayed()
    {
        foreach (LevelConfiguration tutorial in _run.Catalogue.AllLevels().Where(l => l.IsTutorial))
        {
            Save.ActiveProfile.SetLevelState(tutorial.GetReference(), SavedLevelState.Played);
        }
    }

    public static UIView View(string name) => Assert.Single(UIView.GetViews(name));

    public static string? Focused => EventSystem.currentSelectedGameObject?.name;

    /// <summary>A key down for one frame and up the next, as a tap.</summary>
    public void Tap(KeyCode key)
    {
        InputState.Current.SetKey(key, true);
        _run.Runner.RunFrames(1);
        InputState.Current.SetKey(key, false);
        _run.Runner.RunFrames(1);
    }

    /// <summary>The pointer down on a screen point (pixels, origin top-left) for a frame, then up.</summary>
    public void Click(Vector2 screenPoint)
    {
        InputState.Current.SetPointer(screenPoint, true);
        _run.Runner.RunFrames(1);
        InputState.Current.SetPointer(screenPoint, false);
        _run.Runner.RunFrames(1);
    }

    /// <summary>A click on the element's centre.</summary>
    public void Click(Component element)
    {
        Canvas.ForceUpdateCanvases();
        Vector2 centre = element.gameObject.GetComponent<RectTransform>()!.GetWorldRect().Center;
        Click(new Vector2(centre.X, Screen.height - centre.Y));
    }

    public bool RunUntil(Func<bool> condition, int maxFrames = 600) => _run.Runner.RunUntil(condition, maxFrames);

    public void Dispose() => _run.Dispose();
}
