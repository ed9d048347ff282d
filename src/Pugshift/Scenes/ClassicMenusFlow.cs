/*
 * Ties the fader, the menu and the level buttons together, mostly through events. Start subscribes
 * to them, and from then on their callbacks move the focus, while Update handles only the keys and
 * clicks that belong to no button. The properties must be set before Start runs; Fader, Menu and
 * Play are required there.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Input;
using Pugshift.Engine.UI;
using Pugshift.Game.Frontend.Classic;
using Pugshift.Game.Frontend.ScreenParts;

namespace Pugshift.Scenes;

/// <summary>
/// Drives the classic-menus scene: Enter, Space, Escape or a click skips the idents; pressing
/// press-start opens the menu card; Play slides to the level select and Escape (or Back) slides
/// back; the focus lands on what the player wants after each step, and the chosen level bubble
/// takes the accent colour with the cursor under it.
/// </summary>
[UpdateOrder(UpdatePhase.Input)]
internal sealed class ClassicMenusFlow : Behaviour
{
    public IdentFader? Fader { get; set; }

    public GameObject? IdentLayer { get; set; }

    public MainMenu? Menu { get; set; }

    public GameObject? MenuCard { get; set; }

    public Button? Play { get; set; }

    public IReadOnlyList<MenuSelectButton> Levels { get; set; } = [];

    public ScaleFromRect? Cursor { get; set; }

    public TextElement? Status { get; set; }

    protected override void Start()
    {
        // Disabling the behaviour keeps Update from running on a half-built scene.
        if (Fader == null || Menu == null || Play == null)
        {
            Log.Error("The classic-menus scene is missing its fader, menu or Play button.");
            enabled = false;
            return;
        }

        Fader.PressStartShown += PressStartShown;
        Fader.PressStart?.onClick.AddListener(OpenMenu);
        Play.onClick.AddListener(Menu.OnPlayButtonClicked);
        Menu.SlideFinished += SlideFinished;
        for (int i = 0; i < Levels.Count; i++)
        {
            MenuSelectButton level = Levels[i];
            // Each handler needs its own copy: the loop variable i is shared by the lambdas, so
            // reading it later would give its final value for every level.
            int number = i + 1;
            Button button = level.gameObject.GetComponent<Button>()!;
            button.onSelect.AddListener(() => Choose(level, number));
            // Undoes the colour Choose sets, so the accent follows the selection; a click changes
            // only the status text.
            button.onDeselect.AddListener(() => level.Colour = ClassicMenusArt.Teal);
            button.onClick.AddListener(() => Status!.text = $"Level {number} chosen");
        }
    }

    protected override void OnDestroy()
    {
        // Removing a handler that was never added does nothing, so this also holds when Start gave
        // up early.
        if (Fader != null)
        {
            Fader.PressStartShown -= PressStartShown;
        }

        if (Menu != null)
        {
            Menu.SlideFinished -= SlideFinished;
        }
    }

    protected override void Update()
    {
        bool skip = Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.Space) || Input.GetKeyDown(KeyCode.Escape) || Input.GetMouseButtonDown(0);
        // Skipping returns at once, so the Escape that ends the idents is not also taken as a step
        // back in the menu below.
        if (Fader != null && !Fader.ShowingPressStart && skip)
        {
            foreach (Image ident in Fader.Idents)
            {
                ident.color = ident.color.WithAlpha(0f);
            }

            // One past the last ident: with 3 idents the valid indexes are 0 to 2 and this sets 3.
            // The focus is not moved here but in PressStartShown, when the fader raises its event.
            Fader.CurrentIndex = Fader.Idents.Count;
            return;
        }

        if (Menu != null && Menu.ShowLevelSelect && Input.GetKeyDown(KeyCode.Escape))
        {
            Menu.OnReturnToMainMenuClicked();
        }
    }

    private void PressStartShown()
    {
        IdentLayer?.SetActive(false);
        if (Fader?.PressStart is { } press)
        {
            EventSystem.SetSelectedGameObject(press.gameObject);
        }
    }

    private void OpenMenu()
    {
        // Fader, PressStart and Play are not null here, because Start adds this listener only
        // after checking the first and third, and only on an existing PressStart.
        Fader!.PressStart!.gameObject.SetActive(false);
        MenuCard?.SetActive(true);
        EventSystem.SetSelectedGameObject(Play!.gameObject);
    }

    private void SlideFinished(bool levelSelect)
    {
        // With no levels the focus is null, so nothing is selected after the slide.
        GameObject? focus = levelSelect ? Levels.FirstOrDefault()?.gameObject : Play?.gameObject;
        EventSystem.SetSelectedGameObject(focus);
    }

    private void Choose(MenuSelectButton level, int number)
    {
        level.Colour = ClassicMenusArt.Accent;
        if (Cursor != null)
        {
            Cursor.PanelRect = level.gameObject.GetComponent<RectTransform>();
        }

        if (Status != null)
        {
            // Levels 1 to 3 read as the lab, 4 and up as the steam works.
            Status.text = $"Level {number} · {(number <= 3 ? "The lab" : "The steam works")}";
        }
    }
}
