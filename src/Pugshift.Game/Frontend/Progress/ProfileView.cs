using Pugshift.Engine.Core;
using Pugshift.Game.Frontend.Controls;

namespace Pugshift.Game.Frontend.Progress;

/// <summary>
/// The profile screen's tabs: one page open at a time, chosen by its tab button or stepped to
/// with the stepper's arrows (which wrap). The stepper shows no text of its own: the tab buttons
/// and their markers say which page is open.
/// </summary>
public sealed class ProfileView : Behaviour
{
    public ValueStepper? TabStepper;

    /// <summary>The tab open when the screen first shows.</summary>
    public int ActiveIndex;
    public ProfileTab[] Tabs = [];

    private readonly List<(ProfileTab Tab, Action Clicked)> _clicks = [];

    /// <summary>Opens tab <paramref name="index"/> with its transition; the open tab or an index out of range changes nothing.</summary>
    public void SwitchTo(int index)
    {
        if (index == ActiveIndex || index < 0 || index >= Tabs.Length)
        {
            return;
        }

        Show(Tabs[ActiveIndex], false, instant: false);
        Show(Tabs[index], true, instant: false);
        ActiveIndex = index;
    }

    protected override void Start()
    {
        ActiveIndex = Tabs.Length == 0 ? 0 : Math.Clamp(ActiveIndex, 0, Tabs.Length - 1);
        if (TabStepper is not null)
        {
            TabStepper.IndexChanged += SwitchTo;
            TabStepper.Setup(Tabs.Length, ActiveIndex, static _ => (string.Empty, string.Empty));
        }

        for (int i = 0; i < Tabs.Length; i++)
        {
            Show(Tabs[i], i == ActiveIndex, instant: true);
            int index = i;
            void Clicked()
            {
                SwitchTo(index);
                TabStepper?.SetIndex(index, sendEvent: true);
            }

            Tabs[i].Button?.onClick.AddListener(Clicked);
            _clicks.Add((Tabs[i], Clicked));
        }
    }

    protected override void OnDestroy()
    {
        if (TabStepper is not null)
        {
            TabStepper.IndexChanged -= SwitchTo;
        }

        foreach ((ProfileTab tab, Action clicked) in _clicks)
        {
            tab.Button?.onClick.RemoveListener(clicked);
        }
    }

    private static void Show(ProfileTab tab, bool open, bool instant)
    {
        tab.Marker?.SetActive(open);
        if (open)
        {
            tab.View?.Show(instant);
        }
        else
        {
            tab.View?.Hide(instant);
        }
    }
}
