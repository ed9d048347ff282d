using Pugshift.Engine.Core;

namespace Pugshift.Services.Local;

/// <summary>Delivers a local service's answer as its switch says: next frame, failed, never, or late.</summary>
internal static class LocalAnswer
{
    public static void Deliver(LocalServiceSwitches switches, string call, Action answer, Action<string> fail)
    {
        switch (switches[call])
        {
            case ServiceSwitch.Hang:
                Log.Info($"Local services: '{call}' is switched to hang; it will not answer.");
                return;
            case ServiceSwitch.Fail:
                Later(0f, () => fail($"'{call}' is switched to fail"));
                return;
            case ServiceSwitch.Late:
                Later(switches.LateSeconds, answer);
                return;
            default:
                Later(0f, answer);
                return;
        }
    }

    /// <summary>Answers in the next frame whatever the switches say (what the store does by itself, such as a failed payment).</summary>
    public static void NextFrame(Action answer) => Later(0f, answer);

    private static async void Later(float seconds, Action answer)
    {
        try
        {
            if (seconds > 0f)
            {
                await Awaitable.DelayRealtimeAsync((int)(seconds * 1000f));
            }
            else
            {
                await Awaitable.NextFrameAsync();
            }

            answer();
        }
        catch (Exception e)
        {
            Log.Exception(e, "a local service's answer");
        }
    }
}
