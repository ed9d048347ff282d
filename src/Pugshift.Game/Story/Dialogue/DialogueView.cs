using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.UI;
using Pugshift.Game.Services.Localisation;
using Pugshift.Game.Services.Prompts;

namespace Pugshift.Game.Story.Dialogue;

/// <summary>
/// The dialogue's screen, in the menus' look: a tap area over the level, the text panel with its
/// speaker plate and continue prompt, a skip button and the curtain on top. Made per dialogue
/// and destroyed with it.
/// </summary>
public sealed class DialogueView
{
    public const string ObjectName = "DialogueView";
    public const int SortingOrder = 40;

    private DialogueView(Canvas canvas)
    {
        Canvas = canvas;
    }

    public event Action? Tapped;

    public event Action? SkipClicked;

    public Canvas Canvas { get; }

    public TextElement Speaker { get; private set; } = null!;

    public Image Plate { get; private set; } = null!;

    public TextElement Content { get; private set; } = null!;

    public GameObject ContinuePrompt { get; private set; } = null!;

    /// <summary>Fill 1 covers the view, 0 uncovers it.</summary>
    public Image Curtain { get; private set; } = null!;

    public static DialogueView Create()
    {
        Canvas canvas = new GameObject(ObjectName).AddComponent<Canvas>();
        canvas.sortingOrder = SortingOrder;
        var view = new DialogueView(canvas);
        view.Build();
        return view;
    }

    public void Destroy() => EngineObject.Destroy(Canvas.gameObject);

    private void Build()
    {
        PromptStyle style = PromptStyle.Current;

        RectTransform tapArea = PromptStyle.Box("TapArea", Canvas, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        Image tapLook = tapArea.gameObject.AddComponent<Image>();
        tapLook.color = new Color(0f, 0f, 0f, 0f);
        Button tap = tapArea.gameObject.AddComponent<Button>();
        tap.targetGraphic = tapLook;
        tap.onClick.AddListener(() => Tapped?.Invoke());

        RectTransform panel = PromptStyle.Box("Panel", Canvas, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(1560f, 240f));
        style.Panel(panel.gameObject, PromptStyle.Night).raycastTarget = false;

        RectTransform content = PromptStyle.Box("Content", panel, Vector2.Zero, Vector2.One, new Vector2(0f, -20f), new Vector2(-120f, -100f));
        Content = PromptStyle.Text(content, 46f, PromptStyle.Ink);
        Content.alignment = TextAnchor.UpperLeft;
        Content.wrap = true;
        Content.autoSize = true;
        Content.minFontSize = 26f;
        Content.maxFontSize = 46f;
        Content.gameObject.AddComponent<LocalizedFont>();

        RectTransform plate = PromptStyle.Box("SpeakerNameBackground", panel, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(260f, 0f), new Vector2(400f, 84f));
        Plate = style.Panel(plate.gameObject, PromptStyle.Accent);
        Plate.raycastTarget = false;
        Speaker = PromptStyle.Text(plate, 42f, PromptStyle.ButtonInk, style.Bold);
        Speaker.gameObject.AddComponent<LocalizedFont>();

        RectTransform prompt = PromptStyle.Box("ContinuePrompt", panel, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-170f, 24f), new Vector2(280f, 64f));
        style.Panel(prompt.gameObject, PromptStyle.Teal).raycastTarget = false;
        TextElement promptText = PromptStyle.Text(prompt, 30f, PromptStyle.ButtonInk, style.Bold);
        promptText.gameObject.AddComponent<LocalizedText>().SetText("CONTINUE");
        ContinuePrompt = prompt.gameObject;
        ContinuePrompt.SetActive(false);

        RectTransform skipRect = PromptStyle.Box("SkipDialogue", Canvas, Vector2.One, Vector2.One, new Vector2(-120f, -90f), new Vector2(150f, 84f));
        Button skip = skipRect.gameObject.AddComponent<Button>();
        skip.targetGraphic = style.Panel(skipRect.gameObject, PromptStyle.Night);
        PromptStyle.Text(skipRect, 40f, PromptStyle.Ink, style.Bold).text = ">>";
        skip.onClick.AddListener(() => SkipClicked?.Invoke());

        RectTransform curtain = PromptStyle.Box("Curtain", Canvas, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        Curtain = curtain.gameObject.AddComponent<Image>();
        Curtain.color = PromptStyle.Night with { A = 1f };
        Curtain.type = ImageType.Filled;
        Curtain.fillMethod = FillMethod.Vertical;
        Curtain.fillOrigin = 1;
        Curtain.fillAmount = 1f;
        Curtain.raycastTarget = false;
    }
}
