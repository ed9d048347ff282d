using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.UI;
using Pugshift.Game.Frontend.Kit;
using Pugshift.Game.Services.Localisation;
using Pugshift.Game.Services.Prompts;
using Pugshift.Game.Story.Tutorial;

namespace Pugshift.Game.Scenes;

/// <summary>The gameplay scene's tutorial: the lessons' director, the replay's way back to the menu, and the prompt card in the lower middle of the screen.</summary>
public static class PlayTutorial
{
    public const string PromptName = "TutorialPrompt";

    public static void Build(GameObject managers)
    {
        Canvas canvas = MenuKit.Canvas(PromptName, 12);
        RectTransform card = PromptStyle.Box("Card", canvas, new Vector2(0.5f, 0.24f), new Vector2(0.5f, 0.24f), Vector2.Zero, new Vector2(1300f, 150f));
        PromptStyle.Current.Panel(card.gameObject, PromptStyle.Night);
        TextElement label = PromptStyle.Text(card, 52f, PromptStyle.Ink);
        label.gameObject.AddComponent<LocalizedFont>();
        card.gameObject.SetActive(false);

        TutorialPrompt prompt = canvas.gameObject.AddComponent<TutorialPrompt>();
        prompt.Card = card.gameObject;
        prompt.Label = label;
        managers.AddComponent<TutorialManager>().Prompt = prompt;
        managers.AddComponent<LeaveAfterTutorialReplay>();
    }
}
