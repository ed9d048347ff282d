using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;

namespace Pugshift.Game.World.Platforms;

/// <summary>
/// A platform that holds still (a kinematic body) until its trigger zone lets it drop; then it
/// falls and collides, and kills nothing by itself. Once it is far below the level it is switched
/// off, so nothing falls for ever; a retry puts a fresh copy back in its place.
/// </summary>
public sealed class FallingPlatform : Behaviour
{
    /// <summary>The map object it was built from: how a designer's fall trigger names it.</summary>
    public int MapId;

    /// <summary>Below this height it has left the level.</summary>
    public float FallLimitY = float.NegativeInfinity;

    /// <summary>The look's shake, the warning its zones switch on before it drops.</summary>
    public PlatformShake? Shake;

    private Rigidbody2D? _body;

    public bool IsFalling => _body is not null && _body.bodyType == RigidbodyType2D.Dynamic;

    protected override void Awake() => _body = GetComponent<Rigidbody2D>();

    protected override void FixedUpdate()
    {
        if (IsFalling && transform.position.Y < FallLimitY)
        {
            gameObject.SetActive(false);
        }
    }
}
