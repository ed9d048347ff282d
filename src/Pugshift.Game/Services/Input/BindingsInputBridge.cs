using Pugshift.Engine.Core;
using Pugshift.Engine.Input;
using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.Services.Input;

/// <summary>
/// Presses the game's input channels from the player's key and button bindings: a bound key going
/// down takes a press handle on its channel, going up lets it go. Lives for the whole run. It
/// follows the keys before every physics step as well as every frame, so the first step after a
/// key went down sees it, whatever the frame rate. A service of the world, so hints can name a channel's keys.
/// </summary>
[UpdateOrder(UpdatePhase.Input)]
public sealed class BindingsInputBridge : Behaviour
{
    private readonly Dictionary<string, RefCounter.Handle> _held = new(StringComparer.Ordinal);
    private InputBindings? _bindings;
    private InputChannels _channels = null!;

    public static BindingsInputBridge Create(InputBindings bindings)
    {
        var go = new GameObject(nameof(BindingsInputBridge));
        DontDestroyOnLoad(go);
        BindingsInputBridge bridge = go.AddComponent<BindingsInputBridge>();
        bridge._bindings = bindings;
        return bridge;
    }

    /// <summary>The keys and buttons of each channel, for texts that name them.</summary>
    public InputBindings? Bindings => _bindings;

    protected override void Awake()
    {
        ProvideService<BindingsInputBridge>();
        _channels = world.Get<InputChannels>();
    }

    protected override void FixedUpdate() => FollowKeys();

    protected override void Update() => FollowKeys();

    protected override void OnDisable()
    {
        foreach (RefCounter.Handle handle in _held.Values)
        {
            handle.Dispose();
        }

        _held.Clear();
    }

    private void FollowKeys()
    {
        if (_bindings is null)
        {
            return;
        }

        for (int i = 0; i < InputChannels.All.Count; i++)
        {
            string channel = InputChannels.All[i];
            if (!_bindings.Contains(channel))
            {
                continue;
            }

            bool down = _bindings.IsPressed(channel);
            if (down && !_held.ContainsKey(channel))
            {
                _held[channel] = _channels.Get(channel).GetPressHandle();
            }
            else if (!down && _held.Remove(channel, out RefCounter.Handle? handle))
            {
                handle.Dispose();
            }
        }
    }
}
