using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;

namespace Pugshift.Game.Story.Agents;

/// <summary>
/// Lord Sker, told what to do from outside: each mood is a clip (the mood, a space and the
/// character's name) and the face of the same name.
/// </summary>
public sealed class SwapLordSkerAgent : CharacterAgent
{
    public const float BlendSeconds = 0.1f;

    [SerializeField]
    private string _characterName = "LordSker";

    public string CharacterName
    {
        get => _characterName;
        set => _characterName = value ?? "";
    }

    /// <summary>Loops the clip "<paramref name="name"/> <see cref="CharacterName"/>" in the skin <paramref name="name"/>.</summary>
    public void SetAnimation(string name)
    {
        if (CharacterAnimation is not { } animation)
        {
            return;
        }

        animation.loop = true;
        animation.BlendToAnimationOver(name + " " + _characterName, BlendSeconds);
        animation.SetSkin(name);
    }
}
