using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.Tweening;

namespace Pugshift.Game.World.Dimension;

/// <summary>
/// The switch effect's timeline: a bright flash that fades at once and a ring that ripples out
/// and fades, both in the colour of the dimension switched to. Runs in game time, so a pause
/// holds it; nothing is drawn when it is not playing.
/// </summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class SwitchEffectTimeline : Behaviour
{
    public SpriteRenderer? Ring;

    public SpriteRenderer? Flash;

    public float Duration = 0.4f;

    public float FlashDuration = 0.15f;

    public float RingStartScale = 0.5f;

    public float RingEndScale = 3.2f;

    private Color _tint = Color.White;
    private float _elapsed;

    public bool IsPlaying { get; private set; }

    /// <summary>Starts the timeline from the beginning (restarting it if it was running).</summary>
    public void Play(Color tint)
    {
        _tint = tint;
        _elapsed = 0f;
        IsPlaying = true;
        Show(true);
        Evaluate();
    }

    protected override void Awake() => Show(false);

    protected override void Update()
    {
        if (!IsPlaying)
        {
            return;
        }

        _elapsed += Time.deltaTime;
        if (_elapsed >= Duration)
        {
            IsPlaying = false;
            Show(false);
            return;
        }

        Evaluate();
    }

    private void Evaluate()
    {
        float t = _elapsed / Duration;
        if (Ring is not null)
        {
            float scale = RingStartScale + ((RingEndScale - RingStartScale) * Easing.Evaluate(Ease.OutCubic, t));
            Ring.transform.localScale = new Vector3(scale, scale, 1f);
            Ring.color = _tint.WithAlpha(1f - Easing.Evaluate(Ease.InQuad, t));
        }

        if (Flash is not null)
        {
            float f = Math.Clamp(_elapsed / FlashDuration, 0f, 1f);
            Flash.color = Color.Lerp(Color.White, _tint, f).WithAlpha(0.85f * (1f - f));
        }
    }

    private void Show(bool visible)
    {
        if (Ring is not null)
        {
            Ring.enabled = visible;
        }

        if (Flash is not null)
        {
            Flash.enabled = visible;
        }
    }
}
