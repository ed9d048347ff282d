using Pugshift.Engine.Core;

namespace Pugshift.Game.World.Timing;

/// <summary>Destroys its object once <see cref="Timer"/> seconds of game time have passed while it runs.</summary>
public sealed class DestroyObj : Behaviour
{
    public float Timer = 0.5f;

    protected override void Update()
    {
        Timer -= Time.deltaTime;
        if (Timer <= 0f)
        {
            Destroy(gameObject);
        }
    }
}
