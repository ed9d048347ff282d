namespace Pugshift.Game.Frontend.InGame;

/// <summary>The pause menu's way into practice: the run becomes a practice one and play resumes.</summary>
public sealed class PracticeButton : RunButton
{
    protected override void Start()
    {
        base.Start();
        if (Game?.Practice is { } practice)
        {
            practice.Started += Hide;
            if (practice.Active)
            {
                Hide();
            }
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Game?.Practice is { } practice)
        {
            practice.Started -= Hide;
        }
    }

    protected override void Clicked()
    {
        if (Game is null)
        {
            return;
        }

        Game.Practice.Begin();
        Game.Pause.TryUnPause();
    }

    // Once practising there is nothing more to choose; the row goes.
    private void Hide() => transform.parent?.gameObject.SetActive(false);
}
