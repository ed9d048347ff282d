using Pugshift.Engine.Core;

namespace Pugshift.Game.World.Timing;

/// <summary>Takes its object out when it starts: switched off (to be switched on by someone else) or destroyed.</summary>
public sealed class DisableOnStart : Behaviour
{
    public bool DestroyObject;

    protected override void Start()
    {
        if (DestroyObject)
        {
            Destroy(gameObject);
        }
        else
        {
            gameObject.SetActive(false);
        }
    }
}
