using Pugshift.Game.Player.Look;

namespace Pugshift.Scenes;

/// <summary>
/// The characters gallery's dialogue character: plays each of its character's clips for a lap,
/// then crossfades to the next, the way the dialogue agents switch clips.
/// </summary>
internal sealed class ClipTourAgent : KVRCharacterAgent
{
    private int _clip;

    private IReadOnlyList<string> Clips => CharacterRenderer?.animation?.Data.ClipNames ?? [];

    public override void initState()
    {
        base.initState();
        if (Clips.Count > 0)
        {
            SwitchAnimation(Clips[0]);
        }
    }

    public override void OnClipEnded(string clip)
    {
        if (Clips.Count > 0)
        {
            _clip = (_clip + 1) % Clips.Count;
            SwitchAnimation(Clips[_clip]);
        }
    }
}
