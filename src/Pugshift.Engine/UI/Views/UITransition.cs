using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Tweening;

namespace Pugshift.Engine.UI;

/// <summary>
/// The show and hide animation views and popups share: a fade of a canvas group, a slide from
/// an offset and a scale from a factor, on the real clock (menus move while the game is paused).
/// </summary>
internal sealed class UITransition
{
    private readonly RectTransform _moved;
    private readonly CanvasGroup _group;
    private Vector2 _rest;
    private Tween? _running;

    public UITransition(RectTransform moved, CanvasGroup group)
    {
        _moved = moved;
        _group = group;
        _rest = moved.anchoredPosition;
    }

    public UIVisibility Visibility { get; private set; } = UIVisibility.Visible;

    /// <summary>Where the moved rectangle rests when shown; taken when the transition is made.</summary>
    public Vector2 RestPosition
    {
        get => _rest;
        set => _rest = value;
    }

    public void Show(bool instant, float duration, Vector2 offset, float scaleFrom, Action done)
    {
        _running?.Kill();
        Visibility = UIVisibility.Showing;
        _group.interactable = true;
        _group.blocksRaycasts = true;
        if (instant || duration <= 0f)
        {
            Apply(1f, offset, scaleFrom);
            Visibility = UIVisibility.Visible;
            done();
            return;
        }

        float start = _group.alpha;
        _running = Tweens.Value(start, 1f, duration * (1f - start), t => Apply(t, offset, scaleFrom), _moved.gameObject)
            .SetEase(Ease.OutCubic).SetUpdate(true).OnComplete(() =>
            {
                Visibility = UIVisibility.Visible;
                done();
            });
    }

    public void Hide(bool instant, float duration, Vector2 offset, float scaleFrom, Action done)
    {
        _running?.Kill();
        Visibility = UIVisibility.Hiding;
        _group.interactable = false;
        _group.blocksRaycasts = false;
        if (instant || duration <= 0f)
        {
            Apply(0f, offset, scaleFrom);
            Visibility = UIVisibility.Hidden;
            done();
            return;
        }

        float start = _group.alpha;
        _running = Tweens.Value(start, 0f, duration * start, t => Apply(t, offset, scaleFrom), _moved.gameObject)
            .SetEase(Ease.InCubic).SetUpdate(true).OnComplete(() =>
            {
                Visibility = UIVisibility.Hidden;
                done();
            });
    }

    public void Kill() => _running?.Kill();

    private void Apply(float shown, Vector2 offset, float scaleFrom)
    {
        _group.alpha = shown;
        _moved.anchoredPosition = _rest + (offset * (1f - shown));
        float scale = scaleFrom + ((1f - scaleFrom) * shown);
        _moved.transform.localScale = new Vector3(scale, scale, 1f);
    }
}
