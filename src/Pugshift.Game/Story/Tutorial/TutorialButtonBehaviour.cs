using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.UI;

namespace Pugshift.Game.Story.Tutorial;

/// <summary>
/// A hint marker (a paw) over an on-screen control, shown while a story scene's "info" tag with
/// its key is on: it fades in for half a second at a random point of its parent's rectangle (kept
/// a marker's size in from the edges), fades out for half a second, and comes up somewhere else,
/// until the scene hides it.
/// </summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class TutorialButtonBehaviour : Behaviour
{
    public const float FadeSeconds = 0.5f;

    public DialogueRunner? DialogueRunner;

    /// <summary>The "info" key this marker answers to.</summary>
    public string Key = string.Empty;

    public RectTransform? Target;
    public Image? PawImage;
    public Random Random = new();

    private float _pulse;

    public bool Visible { get; private set; }

    public void Show(string tag)
    {
        if (tag != Key || Target is null)
        {
            return;
        }

        Visible = true;
        Target.gameObject.SetActive(true);
        _pulse = 0f;
        Place();
        Fade();
    }

    public void Hide()
    {
        if (!Visible)
        {
            return;
        }

        Visible = false;
        Target?.gameObject.SetActive(false);
    }

    protected override void Start()
    {
        Target?.gameObject.SetActive(false);
        DialogueRunner ??= world.Find<DialogueRunner>();
        if (DialogueRunner is not null)
        {
            DialogueRunner.ShowInformation += Show;
            DialogueRunner.HideInformation += Hide;
        }
    }

    protected override void OnDestroy()
    {
        if (DialogueRunner != null)
        {
            DialogueRunner.ShowInformation -= Show;
            DialogueRunner.HideInformation -= Hide;
        }
    }

    /// <summary>On the unscaled clock: a story scene may hold the game's time.</summary>
    protected override void Update()
    {
        if (!Visible)
        {
            return;
        }

        _pulse += Time.unscaledDeltaTime;
        if (_pulse >= 2f * FadeSeconds)
        {
            _pulse %= 2f * FadeSeconds;
            Place();
        }

        Fade();
    }

    private void Fade()
    {
        if (PawImage is not null)
        {
            float alpha = _pulse < FadeSeconds ? _pulse / FadeSeconds : 2f - (_pulse / FadeSeconds);
            PawImage.color = PawImage.color.WithAlpha(Math.Clamp(alpha, 0f, 1f));
        }
    }

    /// <summary>A random point of the parent's rectangle, the marker's own size in from each edge.</summary>
    private void Place()
    {
        if (Target?.transform.parent?.GetComponent<RectTransform>() is not { } area)
        {
            return;
        }

        Rect bounds = area.rect;
        Vector2 size = Target.rect.Size;
        Target.anchorMin = Target.anchorMax = new Vector2(0.5f, 0.5f);
        Target.anchoredPosition = new Vector2(
            Between(bounds.XMin + size.X, bounds.XMax - size.X) - bounds.Center.X,
            Between(bounds.YMin + size.Y, bounds.YMax - size.Y) - bounds.Center.Y);
    }

    private float Between(float low, float high) => high <= low ? (low + high) / 2f : low + ((float)Random.NextDouble() * (high - low));
}
