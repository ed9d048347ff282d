/*
 * Builds a root object with one child per touch area, each child's ScriptableInputButton pressing
 * a shared channel from the world's InputChannels.
 */
using Pugshift.Engine.Core;

namespace Pugshift.Game.Services.Input;

/// <summary>The gameplay touch areas: the left half of the view jumps, the right half switches.</summary>
public static class TouchControls
{
    public const string Name = "TouchControls";

    public static GameObject Create()
    {
        var root = new GameObject(Name);
        InputChannels channels = EngineRuntime.Current.Get<InputChannels>();
        Area(root, "JumpArea", new Rect(0f, 0f, 0.5f, 1f), channels.Get(InputChannels.Jump));
        // The halves meet without overlap: Contains excludes an area's right edge, so a touch at
        // exactly 0.5 of the width only switches.
        Area(root, "SwitchArea", new Rect(0.5f, 0f, 0.5f, 1f), channels.Get(InputChannels.Switch));
        return root;
    }

    private static void Area(GameObject root, string name, Rect area, ScriptableInput channel)
    {
        var go = new GameObject(name);
        go.transform.SetParent(root.transform, worldPositionStays: false);
        ScriptableInputButton button = go.AddComponent<ScriptableInputButton>();
        // Replaces the button's default area, which covers the whole view.
        button.Area = area;
        button.ScriptableInputs = [channel];
    }
}
