using Pugshift.Engine.Core;
using Pugshift.Engine.UI;

namespace Pugshift.Game.Story.Tutorial;

/// <summary>The tutorial's prompt card over the level: one text at a time, hidden between lessons.</summary>
public sealed class TutorialPrompt : Behaviour
{
    public GameObject? Card;
    public TextElement? Label;

    /// <summary>The text on screen, or null while the card is hidden.</summary>
    public string? Shown => Card != null && Card.activeSelf ? Label?.text : null;

    public void Show(string text)
    {
        if (Label is not null)
        {
            Label.text = text;
        }

        Card?.SetActive(true);
    }

    public void Hide() => Card?.SetActive(false);
}
