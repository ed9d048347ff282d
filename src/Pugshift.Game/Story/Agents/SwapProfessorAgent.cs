using Pugshift.Game.Player.Look;

namespace Pugshift.Game.Story.Agents;

/// <summary>The professor in the world: a character agent that shows his everyday face from the start.</summary>
public sealed class SwapProfessorAgent : KVRCharacterAgent
{
    public override void initState()
    {
        base.initState();
        CharacterRenderer?.animation?.SetSkin(Skin);
    }
}
