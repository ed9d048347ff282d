using Pugshift.Engine.Core;
using Pugshift.Engine.UI;

namespace Pugshift.Game.Services.Utilities;

/// <summary>Awaitable waits on the UI, checked once per frame on the main thread.</summary>
public static class AsyncUtils
{
    /// <summary>
    /// The first of the buttons to be clicked (by pointer, submit key or code). Fails with
    /// cancellation when the token is cancelled and with an error once every button is gone;
    /// either way the listeners it added are removed. Two clicks in one frame: the later wins.
    /// </summary>
    public static async Task<Button> WaitForButtonPressAsync(IEnumerable<Button> toListen, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(toListen);
        Button[] buttons = [.. toListen];
        Button? selected = null;
        var listeners = new Action?[buttons.Length];
        for (int i = 0; i < buttons.Length; i++)
        {
            Button button = buttons[i];
            if (button)
            {
                listeners[i] = () => selected = button;
                button.onClick.AddListener(listeners[i]!);
            }
        }

        try
        {
            while (true)
            {
                if (selected is not null)
                {
                    return selected;
                }

                cancellationToken.ThrowIfCancellationRequested();
                if (!Array.Exists(buttons, static b => b))
                {
                    throw new InvalidOperationException("All buttons were destroyed");
                }

                await Awaitable.NextFrameAsync(cancellationToken);
            }
        }
        finally
        {
            for (int i = 0; i < buttons.Length; i++)
            {
                if (listeners[i] is { } listener && buttons[i])
                {
                    buttons[i].onClick.RemoveListener(listener);
                }
            }
        }
    }
}
