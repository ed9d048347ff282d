using Pugshift.Engine.UI;

namespace Pugshift.Game.Services.Prompts;

/// <summary>The answer to a purchase the player cannot afford: the store offered where it can help, else a plain notice.</summary>
public static class ShortOfCoinsPrompt
{
    /// <summary>
    /// With <paramref name="storeCanHelp"/> and the store's popup registered, asks with
    /// <paramref name="offerText"/> (already translated) and opens the store on Yes; otherwise
    /// shows <paramref name="noticeKey"/> with an Ok.
    /// </summary>
    public static async Task ShowAsync(string popupName, string storePopupName, bool storeCanHelp, string offerText, string noticeKey)
    {
        if (storeCanHelp && UIPopupManager.IsRegistered(storePopupName))
        {
            if (await VisualUtils.CheckUserWithTextAsync(popupName, offerText))
            {
                UIPopupManager.GetPopup(storePopupName)?.Show();
            }

            return;
        }

        UIPopup popup = UIPopupManager.GetPopup(popupName) ?? throw new InvalidOperationException($"The popup '{popupName}' is not registered.");
        SimplePopupBox box = popup.GetComponent<SimplePopupBox>()!;
        box.SetTitle(noticeKey);
        box.SetMessage(string.Empty);
        popup.Show();
        await box.PromptAsync([(SimplePopupBox.ButtonType.Ok, true)]);
        popup.Hide();
    }
}
