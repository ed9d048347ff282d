using System.Numerics;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.UI;

/// <summary>The current world's UI input: the selected element, pointer queries and the drag threshold.</summary>
public static class EventSystem
{
    /// <summary>Screen pixels a pointer must move before a drag starts.</summary>
    public static float dragThreshold { get; set; } = 10f;

    public static GameObject? currentSelectedGameObject
    {
        get
        {
            GameObject? selected = UiSystem.Current.Selected;
            return selected == null ? null : selected;
        }
    }

    /// <summary>True while keys or a gamepad drive the selection (the selected look shows).</summary>
    public static bool isNavigating => UiSystem.Current.Navigation.IsNavigating;

    /// <summary>
    /// While true, keys and the gamepad neither move the selection nor submit or cancel: a control
    /// is waiting for the key the player presses next (a rebind). Pointers still work.
    /// </summary>
    public static bool keysCaptured
    {
        get => UiSystem.Current.Navigation.KeysCaptured;
        set => UiSystem.Current.Navigation.KeysCaptured = value;
    }

    /// <summary>Selects an element (null clears the selection); the old one is told it lost it, the new one that it has it.</summary>
    public static void SetSelectedGameObject(GameObject? selected)
    {
        UiSystem system = UiSystem.Current;
        GameObject? old = system.Selected;
        if (ReferenceEquals(old, selected))
        {
            return;
        }

        system.Selected = selected;
        if (old != null && old.GetComponent<Selectable>() is { } oldSelectable)
        {
            oldSelectable.NotifySelection(false);
        }

        if (selected != null && selected.GetComponent<Selectable>() is { } newSelectable)
        {
            newSelectable.NotifySelection(true);
        }
    }

    /// <summary>The top-most element that takes pointers at a screen point (pixels from the bottom-left), or null.</summary>
    public static GameObject? RaycastTopmost(Vector2 screenPoint)
    {
        UiSystem system = UiSystem.Current;
        system.UpdateLayouts();
        return UiRaycaster.Raycast(system, screenPoint);
    }

    /// <summary>True while the pointer is held after going down on a UI element (game input should ignore it).</summary>
    public static bool IsPointerOverUI(int pointerId = 0) => UiSystem.Current.Pointers.IsPressOnUi(pointerId);
}
