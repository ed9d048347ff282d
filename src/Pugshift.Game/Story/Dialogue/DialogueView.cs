using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Platform;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.UI;
using Pugshift.Game.Services.Localisation;
using Pugshift.Game.Services.Prompts;

namespace Pugshift.Game.Story.Dialogue;

/// <summary>
/// The dialogue's screen, in the menus' look: a tap area over the level, the portraits' two
/// anchors and still-picture containers (slot 0 on the left, side "a"; slot 1 on the right, side
/// "b", mirrored to face the middle), then on a canvas of its own in front of the portraits the
/// text panel with its speaker plate and continue prompt, a skip button and the curtain on top.
/// Made per dialogue and destroyed with it.
/// </summary>
public sealed class DialogueView
{
    public const string ObjectName = "DialogueView";
    public const int SortingOrder = 40;

    /// <summary>Cut-out portraits draw between the level side of the view and its panel.</summary>
    public const int PortraitOrder = SortingOrder + 1;

    public const int FrontOrder = SortingOrder + 2;

    /// <summary>Canvas units from the screen's middle to each end of the panel, and the panel's top.</summary>
    public const float PanelHalfWidth = 780f;

    public const float PanelTop = 270f;

    /// <summary>A still picture's height as a share of the screen's.</summary>
    public const float StillHeight = 0.4f;

    private const float StillMargin = 20f;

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

    /// <summary>Where a cut-out portrait stands, per slot: the panel's top at its left and right ends.</summary>
    public IReadOnlyList<RectTransform> Anchors { get; private set; } = [];

    /// <summary>The still pictures, per slot (speakerAContainer, speakerBContainer); hidden until a still is shown.</summary>
    public IReadOnlyList<Image> StillContainers { get; private set; } = [];

    public static DialogueView Create()
    {
        Canvas canvas = new GameObject(ObjectName).AddComponent<Canvas>();
        canvas.sortingOrder = SortingOrder;
        var view = new DialogueView(canvas);
        view.Build();
        Screen.resolutionChanged += view.FitStills;
        return view;
    }

    public void Destroy()
    {
        Screen.resolutionChanged -= FitStills;
        EngineObject.Destroy(Canvas.gameObject);
    }

    private void Build()
    {
        PromptStyle style = PromptStyle.Current;

        RectTransform tapArea = PromptStyle.Box("TapArea", Canvas, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        Image tapLook = tapArea.gameObject.AddComponent<Image>();
        tapLook.color = new Color(0f, 0f, 0f, 0f);
        Button tap = tapArea.gameObject.AddComponent<Button>();
        tap.targetGraphic = tapLook;
        tap.onClick.AddListener(() => Tapped?.Invoke());

        StillContainers = [Still("SpeakerAContainer", 0), Still("SpeakerBContainer", 1)];
        Anchors = [Anchor("SpeakerAAnchor", -1f), Anchor("SpeakerBAnchor", 1f)];

        RectTransform frontRect = PromptStyle.Box("Front", Canvas, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        Canvas front = frontRect.gameObject.AddComponent<Canvas>();
        front.sortingOrder = FrontOrder;

        RectTransform panel = PromptStyle.Box("Panel", front, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(1560f, 240f));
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

        RectTransform skipRect = PromptStyle.Box("SkipDialogue", front, Vector2.One, Vector2.One, new Vector2(-120f, -90f), new Vector2(150f, 84f));
        Button skip = skipRect.gameObject.AddComponent<Button>();
        skip.targetGraphic = style.Panel(skipRect.gameObject, PromptStyle.Night);
        PromptStyle.Text(skipRect, 40f, PromptStyle.Ink, style.Bold).text = ">>";
        skip.onClick.AddListener(() => SkipClicked?.Invoke());

        RectTransform curtain = PromptStyle.Box("Curtain", front, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        Curtain = curtain.gameObject.AddComponent<Image>();
        Curtain.color = PromptStyle.Night with { A = 1f };
        Curtain.type = ImageType.Filled;
        Curtain.fillMethod = FillMethod.Vertical;
        Curtain.fillOrigin = 1;
        Curtain.fillAmount = 1f;
        Curtain.raycastTarget = false;
    }

    /// <summary>The anchor at one end of the panel; the right one is mirrored, so one offset stands both sides toward the middle.</summary>
    private RectTransform Anchor(string name, float side)
    {
        RectTransform anchor = PromptStyle.Box(name, Canvas, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(side * PanelHalfWidth, PanelTop), Vector2.Zero);
        anchor.transform.localScale = new Vector3(-side, 1f, 1f);
        return anchor;
    }

    /// <summary>
    /// Shows <paramref name="picture"/> in the slot's still container, standing on the panel at its
    /// end of the screen, <see cref="StillHeight"/> of the screen high whatever its shape.
    /// </summary>
    public void ShowStill(int slot, Sprite picture)
    {
        Image still = StillContainers[slot];
        still.sprite = picture;
        Fit(still);
        still.gameObject.SetActive(true);
    }

    private void FitStills()
    {
        // The scene went with the view still up.
        if (Canvas == null)
        {
            Screen.resolutionChanged -= FitStills;
            return;
        }

        foreach (Image still in StillContainers)
        {
            Fit(still);
        }
    }

    private void Fit(Image still)
    {
        if (still.sprite is not { } picture)
        {
            return;
        }

        // The canvas matches the reference width, so its height in canvas units follows the screen's shape.
        float height = StillHeight * Screen.height * Canvas.referenceResolution.X / Screen.width;
        float aspect = picture.rect.Height > 0f ? picture.rect.Width / picture.rect.Height : 1f;
        still.rectTransform.sizeDelta = new Vector2(height * aspect, height);
    }

    private Image Still(string name, int slot)
    {
        var corner = new Vector2(slot, 0f);
        RectTransform box = PromptStyle.Box(name, Canvas, corner, corner, new Vector2(slot == 0 ? StillMargin : -StillMargin, PanelTop - 60f), Vector2.Zero);
        box.pivot = corner;
        Image still = box.gameObject.AddComponent<Image>();
        still.preserveAspect = true;
        still.raycastTarget = false;
        box.gameObject.SetActive(false);
        return still;
    }
}
