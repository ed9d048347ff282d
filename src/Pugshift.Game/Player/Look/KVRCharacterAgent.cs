using Pugshift.Engine.Animation;

namespace Pugshift.Game.Player.Look;

/// <summary>
/// The agent dialogue characters build on: it drives its game controller's renderer, looping each
/// clip forwards in the character's own skin and crossfading softly between them.
/// </summary>
public class KVRCharacterAgent : CharacterAgent
{
    public const string Skin = "Default";

    /// <summary>A soft crossfade (a sixth of a second), unlike the pug's cuts.</summary>
    public const float BlendRate = 0.1f;

    /// <summary>The renderer of the agent's game controller, taken when the agent starts.</summary>
    public ISkeletonRenderer? CharacterRenderer { get; private set; }

    public override void initState() => CharacterRenderer = gameController?.characterRenderer;

    /// <summary>Crossfades to <paramref name="clip"/>, looping and forwards, in the default skin.</summary>
    public virtual void SwitchAnimation(string clip)
    {
        if (CharacterRenderer?.animation is not { } animation)
        {
            return;
        }

        animation.loop = true;
        animation.playBackwards = false;
        animation.BlendToAnimation(clip, BlendRate);
        animation.SetSkin(Skin);
    }
}
