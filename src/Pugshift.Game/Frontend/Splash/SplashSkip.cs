/*
 * Gathers what counts as wanting to get on and passes it to the SplashScreen on the same object.
 * Channel presses arrive as events hooked up in Start, while touches are polled in Update.
 * Repeated presses do no harm, since the splash ignores a skip once the ident has ended.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Input;
using Pugshift.Game.Services.Input;

namespace Pugshift.Game.Frontend.Splash;

/// <summary>
/// Skips the ident on whatever a player presses to get on: continue, back, jump or skip, a
/// click or a touch.
/// </summary>
[UpdateOrder(UpdatePhase.Input)]
public sealed class SplashSkip : Behaviour
{
    private static readonly string[] Channels = [InputChannels.Continue, InputChannels.Back, InputChannels.Jump, InputChannels.Skip];

    private readonly List<ScriptableInput> _inputs = [];
    private SplashScreen? _splash;

    protected override void Start()
    {
        _splash = GetComponent<SplashScreen>();
        InputChannels channels = world.Get<InputChannels>();
        foreach (string name in Channels)
        {
            ScriptableInput input = channels.Get(name);
            input.Pressed += Skip;
            _inputs.Add(input);
        }
    }

    protected override void Update()
    {
        for (int i = 0; i < Input.touchCount; i++)
        {
            // Counts a touch only in the frame it lands, so a held finger does not ask again.
            if (Input.GetTouch(i).phase == TouchPhase.Began)
            {
                Skip();
                return;
            }
        }
    }

    protected override void OnDestroy()
    {
        // Detaches from the very inputs Start subscribed to, so a later press cannot call into a
        // destroyed splash.
        foreach (ScriptableInput input in _inputs)
        {
            input.Pressed -= Skip;
        }

        _inputs.Clear();
    }

    private void Skip() => _splash?.Skip();
}
