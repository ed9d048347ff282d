using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Services.Localisation;
using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.Services.Prompts;

/// <summary>
/// The one modal prompt: a title, a message and buttons built per question from the button
/// kinds it has templates for; the caller awaits the key it paired with the pressed button.
/// Texts are translation keys, translated again when the language changes. The first button
/// takes the keyboard and gamepad focus, and the cancel key answers the prompt's "no" button.
/// A fetched box serves one prompt: the buttons it adds stay.
/// </summary>
public sealed class SimplePopupBox : Behaviour, ICancelHandler
{
    public const string PopupName = "SimplePopupBox";

    [SerializeField]
    private TextElement? _title;

    [SerializeField]
    private TextElement? _description;

    [SerializeField]
    private RectTransform? _buttonsParent;

    [SerializeField]
    private ButtonDefinition[] _definitions = [];

    private readonly List<(TextElement Text, string Key)> _labels = [];
    private readonly List<(Button Button, ButtonType Type)> _made = [];
    private LocalisationManager? _localisation;
    private string _titleKey = string.Empty;
    private string _messageKey = string.Empty;
    private string? _messageText;
    private bool _prompting;

    /// <summary>The kinds of button a prompt can ask for; each kind's look and label live in its template.</summary>
    public enum ButtonType
    {
        Sure = 0,
        Yes = 1,
        NoThanks = 2,
        No = 3,
        Ok = 4,
        Collect = 5,
    }

    public TextElement? Title
    {
        get => _title;
        set => _title = value;
    }

    public TextElement? Description
    {
        get => _description;
        set => _description = value;
    }

    public RectTransform? ButtonsParent
    {
        get => _buttonsParent;
        set => _buttonsParent = value;
    }

    public ButtonDefinition[] Definitions
    {
        get => _definitions;
        set => _definitions = value ?? [];
    }

    /// <summary>An empty key hides the title line.</summary>
    public void SetTitle(string? key)
    {
        _titleKey = key ?? string.Empty;
        Apply(_title, _titleKey);
    }

    /// <summary>An empty key hides the message.</summary>
    public void SetMessage(string? key)
    {
        _messageText = null;
        _messageKey = key ?? string.Empty;
        Apply(_description, _messageKey);
    }

    /// <summary>A message already put together from translations (a price and a name in a question); empty hides it.</summary>
    public void SetMessageText(string text)
    {
        _messageKey = string.Empty;
        _messageText = text;
        if (_description is not null)
        {
            _description.gameObject.SetActive(text.Length > 0);
            _description.text = text;
        }
    }

    /// <summary>The template of the first definition of the kind.</summary>
    public bool TryGetButton(ButtonType type, out Button? result)
    {
        result = Definition(type)?.ButtonTemplate;
        return result is not null;
    }

    /// <summary>
    /// Adds a button per pair whose kind has a template, in the order given, and yields the key
    /// paired with the one pressed (by position, so kinds and keys may repeat). A cancelled
    /// token hides the box and ends the prompt with <see cref="OperationCanceledException"/>.
    /// </summary>
    public async Task<T> PromptAsync<T>(IEnumerable<(ButtonType Type, T Key)> menuSetup, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(menuSetup);
        var buttons = new List<Button>();
        var keys = new List<T>();
        foreach ((ButtonType type, T key) in menuSetup)
        {
            if (Definition(type) is not { ButtonTemplate: { } template } definition || _buttonsParent is null)
            {
                continue;
            }

            Button button = Instantiate(template, _buttonsParent.transform);
            button.transform.localScale = Vector3.One;
            button.transform.localPosition = Vector3.Zero;
            button.gameObject.SetActive(true);
            if (button.gameObject.GetComponentInChildren<TextElement>(includeInactive: true) is { } label)
            {
                _labels.Add((label, definition.LabelKey));
                Apply(label, definition.LabelKey);
            }

            _made.Add((button, type));
            buttons.Add(button);
            keys.Add(key);
        }

        if (buttons.Count == 0)
        {
            throw new InvalidOperationException("No buttons!");
        }

        EventSystem.SetSelectedGameObject(buttons[0].gameObject);
        _prompting = true;
        Button pressed;
        try
        {
            pressed = await AsyncUtils.WaitForButtonPressAsync(buttons, cancellationToken);
        }
        catch (OperationCanceledException)
        {
            if (GetComponent<UIPopup>() is { } popup)
            {
                popup.Hide();
            }

            throw;
        }
        finally
        {
            _prompting = false;
        }

        int index = buttons.IndexOf(pressed);
        return index >= 0 ? keys[index] : throw new InvalidOperationException("Button not found!");
    }

    /// <summary>The cancel key or gamepad B answers the first "no" kind of the prompt, if it has one.</summary>
    public void OnCancel()
    {
        if (!_prompting)
        {
            return;
        }

        foreach ((Button button, ButtonType type) in _made)
        {
            if ((type is ButtonType.No or ButtonType.NoThanks) && button)
            {
                button.Click();
                return;
            }
        }
    }

    protected override void Awake() => _localisation = world.Get<LocalisationManager>();

    protected override void OnEnable()
    {
        _localisation!.LanguageChanged += OnLanguageChanged;
        ApplyAll();
    }

    protected override void OnDisable() => _localisation!.LanguageChanged -= OnLanguageChanged;

    private ButtonDefinition? Definition(ButtonType type) => Array.Find(_definitions, d => d.Type == type && d.ButtonTemplate is not null);

    private void OnLanguageChanged(Language language) => ApplyAll();

    private void ApplyAll()
    {
        Apply(_title, _titleKey);
        if (_messageText is null)
        {
            Apply(_description, _messageKey);
        }

        foreach ((TextElement text, string key) in _labels)
        {
            Apply(text, key);
        }
    }

    /// <summary>Before the box first shows there is no translation yet; showing it applies every text.</summary>
    private void Apply(TextElement? text, string key)
    {
        if (text is null)
        {
            return;
        }

        text.gameObject.SetActive(key.Length > 0);
        if (key.Length > 0 && _localisation is not null)
        {
            text.text = _localisation.GetTranslation(key);
        }
    }

    /// <summary>Which template makes the buttons of one kind, and the translation key of their label.</summary>
    [Serializable]
    public sealed class ButtonDefinition
    {
        public ButtonType Type;

        public Button? ButtonTemplate;

        public string LabelKey = string.Empty;
    }
}
