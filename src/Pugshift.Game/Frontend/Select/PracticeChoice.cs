using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Services.Prompts;

namespace Pugshift.Game.Frontend.Select;

/// <summary>
/// The level screen's practice switch: while it is on, the level chosen next starts as a practice
/// run. A service of the menu scene, so the level pages ask it as a level is chosen; it starts off
/// every time the screen is built.
/// </summary>
public sealed class PracticeChoice : Behaviour
{
    public static readonly Color OnColour = PromptStyle.Accent;
    public static readonly Color OffColour = Kit.MenuKit.Dark;

    public Button? Button;

    /// <summary>Shown only while the switch is on.</summary>
    public GameObject? Tick;

    public bool Armed { get; private set; }

    public void Set(bool armed)
    {
        Armed = armed;
        if (Button?.targetGraphic is Image image)
        {
            image.color = armed ? OnColour : OffColour;
        }

        Tick?.SetActive(armed);
    }

    protected override void Awake() => ProvideService<PracticeChoice>();

    protected override void Start()
    {
        Button ??= GetComponent<Button>();
        Button?.onClick.AddListener(Toggle);
        Set(false);
    }

    protected override void OnDestroy() => Button?.onClick.RemoveListener(Toggle);

    private void Toggle() => Set(!Armed);
}
