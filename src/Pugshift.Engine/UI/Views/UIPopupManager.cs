using Pugshift.Engine.Core;

namespace Pugshift.Engine.UI;

/// <summary>
/// Popups by name ("SimplePopupBox", "Store", "CollectAspect", ...): register how to make one, then
/// fetch a fresh instance for each use. Fetched popups sit on a shared canvas above every other
/// canvas and stay hidden until shown.
/// </summary>
public static class UIPopupManager
{
    /// <summary>Registers a maker that builds the popup's object tree in code.</summary>
    public static void Register(string name, Func<UIPopup> maker) => UiSystem.Current.Popups.Register(name, maker);

    /// <summary>Registers a template object (kept inactive); each fetch is a copy of it.</summary>
    public static void Register(string name, GameObject template)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (template.GetComponent<UIPopup>() is null)
        {
            throw new ArgumentException($"The popup template '{template.name}' has no UIPopup.", nameof(template));
        }

        template.SetActive(false);
        Register(name, () => EngineObject.Instantiate(template).GetComponent<UIPopup>()!);
    }

    public static bool IsRegistered(string name) => UiSystem.Current.Popups.IsRegistered(name);

    /// <summary>A new, hidden instance of the named popup; null (and an error in the log) for an unknown name.</summary>
    public static UIPopup? GetPopup(string name) => UiSystem.Current.Popups.Get(name);

    /// <summary>The popups showing or shown now, bottom first.</summary>
    public static IReadOnlyList<UIPopup> visiblePopups => UiSystem.Current.Popups.Up;

    /// <summary>True while a modal popup is up (input behind it is blocked).</summary>
    public static bool isModalOpen => UiSystem.Current.Popups.ModalScope() is not null;
}
