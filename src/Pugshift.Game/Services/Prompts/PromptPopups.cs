using Pugshift.Engine.UI;

namespace Pugshift.Game.Services.Prompts;

/// <summary>Registers the prompt box and the loading overlay with the popup framework, so every scene can fetch them by name.</summary>
public static class PromptPopups
{
    public static void Register()
    {
        UIPopupManager.Register(SimplePopupBox.PopupName, SimplePopupBoxMaker.Make);
        UIPopupManager.Register(LoadingPopup.PopupName, LoadingPopupMaker.Make);
    }
}
