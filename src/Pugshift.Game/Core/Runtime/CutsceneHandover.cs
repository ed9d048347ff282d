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

    /// <summary>The level's music plays on through this cutscene (a tutorial lesson has no music of its own).</summary>
    public bool KeepsLevelMusic { get; private set; }

    public void Begin(bool keepLevelMusic = false)
    {
        InCutscene = true;
        KeepsLevelMusic = keepLevelMusic;
        Started?.Invoke();
    }

    public void End()
    {
        InCutscene = false;
        KeepsLevelMusic = false;
        Finished?.Invoke();
    }
}
