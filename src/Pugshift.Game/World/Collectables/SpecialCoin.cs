using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;

namespace Pugshift.Game.World.Collectables;

/// <summary>
/// A purple coin: a coin the profile remembers by its index among the level's purple coins. It
/// glows while it waits (<see cref="AttractParticle"/>) and bursts when taken (<see cref="CollectParticle"/>).
/// </summary>
public sealed class SpecialCoin : Coin
{
    public const string PurpleSound = "SFX_PurpleCoin";

    /// <summary>The object the pug's body is built as; purple coins go to it by name.</summary>
    public const string PlayerName = "Player";

    public GameObject? AttractParticle { get; set; }

    public GameObject? CollectParticle { get; set; }

    /// <summary>Restarts the waiting glow from its beginning.</summary>
    public override void Init()
    {
        if (AttractParticle is null)
        {
            return;
        }

        AttractParticle.SetActive(true);
        if (AttractParticle.GetComponent<ParticleSystem>() is { } glow)
        {
            glow.Stop(clear: true);
            glow.Play();
        }
    }

    public override void Collect()
    {
        if (!BeginCollect(PurpleSound))
        {
            return;
        }

        Manager?.OnPurpleCoinCollected(this);
        AttractParticle?.SetActive(false);
        if (CollectParticle is not null)
        {
            CollectParticle.SetActive(true);
            // A system plays on its own only the first time it is shown; a coin put back and taken again bursts again.
            if (CollectParticle.GetComponent<ParticleSystem>() is { } burst)
            {
                burst.Stop(clear: true);
                burst.Play();
            }
        }
    }

    protected override bool IsCollector(Collider2D other) => other.gameObject.name == PlayerName;
}
