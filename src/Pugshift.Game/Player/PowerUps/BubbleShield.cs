using System.Collections;
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Game.Player.PowerUps;

/// <summary>
/// The shield's bubble round the pug: it breathes gently while it holds, and when it takes a hit
/// it pops (swells and fades in a moment) and is gone.
/// </summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class BubbleShield : Behaviour
{
    /// <summary>Game seconds of the pop.</summary>
    public const float PopSeconds = 0.25f;

    private const float BreatheAmount = 0.03f;
    private const float BreathesPerSecond = 1.2f;
    private const float PopGrowth = 0.6f;

    private SpriteRenderer? _sprite;
    private Vector3 _restScale = Vector3.One;

    public bool Popping { get; private set; }

    /// <summary>Breaks the bubble: it plays its pop and destroys itself.</summary>
    public void Pop()
    {
        if (Popping)
        {
            return;
        }

        Popping = true;
        // Off the pug, so a pug that shrinks or respawns at once does not carry the pop along.
        transform.SetParent(null, worldPositionStays: true);
        _restScale = transform.localScale;
        StartCoroutine(PopAway());
    }

    protected override void Awake()
    {
        _sprite = GetComponent<SpriteRenderer>();
        _restScale = transform.localScale;
    }

    protected override void Update()
    {
        if (!Popping)
        {
            float breathe = 1f + (BreatheAmount * MathF.Sin(Time.time * BreathesPerSecond * 2f * MathF.PI));
            transform.localScale = _restScale * breathe;
        }
    }

    private IEnumerator PopAway()
    {
        float t = 0f;
        while (t < 1f)
        {
            yield return null;
            t = Math.Min(1f, t + (Time.deltaTime / PopSeconds));
            transform.localScale = _restScale * (1f + (PopGrowth * t));
            if (_sprite is not null)
            {
                _sprite.color = _sprite.color.WithAlpha(1f - t);
            }
        }

        Destroy(gameObject);
    }
}
