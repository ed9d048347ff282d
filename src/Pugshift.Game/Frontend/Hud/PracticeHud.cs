using Pugshift.Engine.Core;
using Pugshift.Game.Core.Runtime;

namespace Pugshift.Game.Frontend.Hud;

/// <summary>Shows its children (the practice badge, its key hint and the flag button) only in a practice run.</summary>
public sealed class PracticeHud : Behaviour
{
    private PracticeSession? _practice;

    protected override void Start()
    {
        _practice = world.Find<PracticeSession>();
        if (_practice is not null)
        {
            _practice.Started += Show;
        }

        Show();
    }

    protected override void OnDestroy()
    {
        if (_practice is not null)
        {
            _practice.Started -= Show;
        }
    }

    private void Show()
    {
        bool shown = _practice is { Active: true };
        for (int i = 0; i < transform.childCount; i++)
        {
            transform.GetChild(i).gameObject.SetActive(shown);
        }
    }
}
