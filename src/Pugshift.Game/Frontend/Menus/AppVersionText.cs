/*
 * Writes "v" and the application's version into the text each time it is enabled, looking for a
 * TextElement only if none is assigned.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.UI;

namespace Pugshift.Game.Frontend.Menus;

/// <summary>Shows the game's version ("v0.16.0").</summary>
public sealed class AppVersionText : Behaviour
{
    public TextElement? Text;

    protected override void OnEnable()
    {
        Text ??= GetComponent<TextElement>();
        if (Text is not null)
        {
            Text.text = "v" + Application.version;
        }
    }
}
