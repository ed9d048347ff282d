using Pugshift.Engine.UI;

namespace Pugshift.Game.Services.Prompts;

/// <summary>The yes-or-no form of a prompt.</summary>
public static class VisualUtils
{
    /// <summary>
    /// Shows the named prompt popup with the message (a translation key) and no title, waits for
    /// Yes (true) or No (false), hides it and answers. A cancelled token hides it and throws
    /// <see cref="OperationCanceledException"/>.
    /// </summary>
    public static Task<bool> CheckUserAsync(string popupName, string message, CancellationToken cancellationToken = default) =>
        AskAsync(popupName, box => box.SetMessage(message), cancellationToken);

    /// <summary>As <see cref="CheckUserAsync"/> with a message already translated and put together (a price and a name in a question).</summary>
    public static Task<bool> CheckUserWithTextAsync(string popupName, string text, CancellationToken cancellationToken = default) =>
        AskAsync(popupName, box => box.SetMessageText(text), cancellationToken);

    private static async Task<bool> AskAsync(string popupName, Action<SimplePopupBox> setMessage, CancellationToken cancellationToken)
    {
        UIPopup popup = UIPopupManager.GetPopup(popupName)
            ?? throw new InvalidOperationException($"The popup '{popupName}' is not registered.");
        SimplePopupBox box = popup.GetComponent<SimplePopupBox>()
            ?? throw new InvalidOperationException($"The popup '{popupName}' has no {nameof(SimplePopupBox)}.");
        box.SetTitle(string.Empty);
        setMessage(box);
        popup.Show();
        bool answer = await box.PromptAsync([(SimplePopupBox.ButtonType.Yes, true), (SimplePopupBox.ButtonType.No, false)], cancellationToken);
        popup.Hide();
        return answer;
    }
}
