using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Services.Input;

namespace Pugshift.Game.Frontend.Kit;

/// <summary>A hint naming the key bound to a channel ("Esc" under the pause button); it follows a rebind and hides while no key is bound.</summary>
public sealed class BoundKeyLabel : Behaviour
{
    public string Channel = InputChannels.Back;
    public TextElement? Label;

    private ControlPrompts? _prompts;

    protected override void OnEnable()
    {
        _prompts = ControlPrompts.Of(world);
        _prompts.Changed += Show;
        Show();
    }

    protected override void OnDisable()
    {
        if (_prompts is not null)
        {
            _prompts.Changed -= Show;
        }
    }

    private void Show()
    {
        if (Label is not null)
        {
            string? key = _prompts?.KeyFor(Channel);
            Label.text = key ?? string.Empty;
            Label.enabled = key is not null;
        }
    }
}
