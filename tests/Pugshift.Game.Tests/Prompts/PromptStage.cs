using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Input;
using Pugshift.Engine.Platform;
using Pugshift.Engine.UI;
using Pugshift.Game.Services;
using Pugshift.Game.Tests.Utilities;

namespace Pugshift.Game.Tests.Prompts;

/// <summary>A headless world after the services' start-up, with a pointer and keys to press with.</summary>
internal sealed class PromptStage : IDisposable
{
    public PromptStage()
    {
        Run = new HeadlessRunner();
        ServicesInstaller.BeforeFirstScene();
    }

    public HeadlessRunner Run { get; }

    /// <summary>Presses and releases the pointer on the element's centre, a frame each.</summary>
    public void Tap(Component element)
    {
        Canvas.ForceUpdateCanvases();
        Vector2 centre = element.gameObject.GetComponent<RectTransform>()!.GetWorldRect().Center;
        var screen = new Vector2(centre.X, Screen.height - centre.Y);
        InputState.Current.SetPointer(screen, true);
        Run.RunFrames(1);
        InputState.Current.SetPointer(screen, false);
        Run.RunFrames(1);
    }

    public void Key(KeyCode key)
    {
        InputState.Current.SetKey(key, true);
        Run.RunFrames(1);
        InputState.Current.SetKey(key, false);
        Run.RunFrames(1);
    }

    public void Dispose() => Run.Dispose();
}
