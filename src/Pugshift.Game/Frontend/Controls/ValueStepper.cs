/*
 * Keeps an index into a list of values and shows the text a delegate returns for it. Setup
 * supplies the count, the starting index and the delegate; until then the texts are blank and
 * Start disables the buttons. Buttons and callers change the index through Next, Previous or
 * SetIndex, all of which end up in UpdateView. IndexChanged reports moves within the range, while
 * RefreshIndex reports that Setup replaced the range.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.UI;

namespace Pugshift.Game.Frontend.Controls;

/// <summary>
/// Steps through a range of values with a previous and a next button, showing the current value's
/// text (and description) from the owner's text source. Looping wraps at both ends; without it
/// the button at an end is made non-interactive.
/// </summary>
public sealed class ValueStepper : Behaviour, IIndicateStep
{
    public delegate (string Text, string Description) GetData(int index);

    public Button? PreviousButton;
    public Button? NextButton;
    public TextElement? Text;
    public TextElement? DescriptionText;

    /// <summary>Wrap from the last value to the first and back.</summary>
    public bool Loop = true;

    private GetData? _getData;

    public event Action? RefreshIndex;

    public event Action<int>? IndexChanged;

    public int Index { get; private set; }

    public int MaxValue { get; private set; }

    /// <summary>
    /// The index is used as given, so the caller passes one from 0 to count - 1. Listeners hear
    /// RefreshIndex, not IndexChanged, and only once the new values are in place.
    /// </summary>
    public void Setup(int count, int index, GetData getData)
    {
        MaxValue = count;
        Index = index;
        _getData = getData;
        // Start or an earlier range may have disabled the buttons, and with Loop on UpdateView
        // leaves them alone, so they are enabled here first.
        SetInteractable(PreviousButton, true);
        SetInteractable(NextButton, true);
        UpdateView();
        RefreshIndex?.Invoke();
    }

    /// <summary>
    /// With sendEvent false the text changes quietly, and listeners such as step dots are not told.
    /// </summary>
    public void SetIndex(int index, bool sendEvent)
    {
        Index = index;
        UpdateView();
        if (sendEvent)
        {
            IndexChanged?.Invoke(index);
        }
    }

    public void Next()
    {
        // With five values, index 4 gives 5 >= 5 and wraps to 0, or stays put without Loop and
        // raises no event.
        if (Index + 1 >= MaxValue)
        {
            if (!Loop)
            {
                return;
            }

            Index = 0;
        }
        else
        {
            Index++;
        }

        // Listeners run before the text is fetched, so whatever they change in the owner's data
        // already shows in it.
        IndexChanged?.Invoke(Index);
        UpdateView();
    }

    public void Previous()
    {
        if (Index <= 0)
        {
            if (!Loop)
            {
                return;
            }

            // The step back from the first of five values lands on index 4.
            Index = MaxValue - 1;
        }
        else
        {
            Index--;
        }

        IndexChanged?.Invoke(Index);
        UpdateView();
    }

    protected override void Start()
    {
        PreviousButton?.onClick.AddListener(Previous);
        NextButton?.onClick.AddListener(Next);
        // A Setup made before Start leaves the buttons usable; one made later enables them again.
        if (_getData is null)
        {
            SetInteractable(PreviousButton, false);
            SetInteractable(NextButton, false);
        }
    }

    /// <summary>
    /// Fetches the text again, as the owner's data may have changed while this was disabled.
    /// </summary>
    protected override void OnEnable() => UpdateView();

    protected override void OnDestroy()
    {
        PreviousButton?.onClick.RemoveListener(Previous);
        NextButton?.onClick.RemoveListener(Next);
    }

    private static void SetInteractable(Button? button, bool interactable)
    {
        if (button is not null)
        {
            button.interactable = interactable;
        }
    }

    private void UpdateView()
    {
        if (_getData is null)
        {
            SetText(Text, string.Empty);
            SetText(DescriptionText, string.Empty);
            return;
        }

        (string text, string description) = MaxValue > 0 ? _getData(Index) : (string.Empty, string.Empty);
        SetText(Text, text);
        SetText(DescriptionText, description);
        if (!Loop)
        {
            // With three values, index 0 allows only next and index 2 only previous. A single
            // value disables both.
            SetInteractable(NextButton, Index < MaxValue - 1);
            SetInteractable(PreviousButton, Index > 0);
        }
    }

    private static void SetText(TextElement? element, string text)
    {
        if (element is not null)
        {
            element.text = text;
        }
    }
}
