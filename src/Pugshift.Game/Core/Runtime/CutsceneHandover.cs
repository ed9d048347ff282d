namespace Pugshift.Game.Core.Runtime;

/// <summary>
/// Hands control to a cutscene and back: the story starts and finishes it, the run enters and
/// leaves its cutscene state, the pug holds still. A world service of the gameplay scene.
/// </summary>
public sealed class CutsceneHandover
{
    public event Action? Started;

    public event Action? Finished;

    public bool InCutscene { get; private set; }

    public void Begin()
    {
        InCutscene = true;
        Started?.Invoke();
    }

    public void End()
    {
        InCutscene = false;
        Finished?.Invoke();
    }
}
