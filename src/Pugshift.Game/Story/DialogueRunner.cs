namespace Pugshift.Game.Story;

/// <summary>Brackets every dialogue cutscene, so the level runtime and the pug can hand control over and back.</summary>
public static class DialogueRunner
{
    public static event Action? OnCutsceneStarted;

    public static event Action? OnCutsceneFinished;

    public static void RaiseCutsceneStarted() => OnCutsceneStarted?.Invoke();

    public static void RaiseCutsceneFinished() => OnCutsceneFinished?.Invoke();
}
