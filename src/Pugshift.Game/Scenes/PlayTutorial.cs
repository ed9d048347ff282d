using System.Numerics;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.UI;
using Pugshift.Game.Frontend.Kit;
using Pugshift.Game.Services.Localisation;
using Pugshift.Game.Services.Prompts;
using Pugshift.Game.Story.Dialogue;
using Pugshift.Game.Story.Tutorial;

namespace Pugshift.Game.Scenes;

/// <summary>
/// The gameplay scene's tutorial: the lessons' director, the replay's way back to the menu, the
/// prompt card in the lower middle of the screen and the story's hint markers.
/// </summary>
public static class PlayTutorial
{
    public const string PromptName = "TutorialPrompt";
    public const string PawPicture = "sprites/tutorial/paw";
    private const float PawSize = 160f;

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

        // A story scene's hints point at the touch screen's halves (jump on the left, switch on the
        // right), over the scene's own panel.
        Canvas hints = MenuKit.Canvas("TutorialHints", DialogueView.FrontOrder + 1);
        Hint(hints, "JUMP", new Vector2(0f, 0f), new Vector2(0.5f, 1f));
        Hint(hints, "SWITCH", new Vector2(0.5f, 0f), new Vector2(1f, 1f));
    }

    private static void Hint(Canvas canvas, string key, Vector2 anchorMin, Vector2 anchorMax)
    {
        RectTransform half = PromptStyle.Box(key + "Hints", canvas, anchorMin, anchorMax, Vector2.Zero, Vector2.Zero);
        RectTransform paw = PromptStyle.Box("Paw", half, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(PawSize, PawSize));
        Image image = paw.gameObject.AddComponent<Image>();
        image.sprite = Resources.Load<Sprite>(PawPicture);
        image.raycastTarget = false;
        TutorialButtonBehaviour marker = half.gameObject.AddComponent<TutorialButtonBehaviour>();
        marker.Key = key;
        marker.Target = paw;
        marker.PawImage = image;
    }
}
