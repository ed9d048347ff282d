using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Tweening;
using Pugshift.Engine.UI;

namespace Pugshift.Game.Story.Cinematics;

/// <summary>
/// A tap area over a video: a pointer going down on it pops the skip hint up (an exponential
/// ease-out scale) and hides it again after <see cref="ShowTime"/>. The hint is what skips; the
/// area only shows where it is. Its tweens run on the real clock, as the video does.
/// </summary>
public sealed class SkipBehaviour : Behaviour, IPointerDownHandler
{
    public const float DefaultAnimateTime = 0.4f;

    [SerializeField]
    private Transform? _toShow;

    [SerializeField]
    private float _showTime = 2.5f;

    [SerializeField]
    private float _animateTime = DefaultAnimateTime;

    public Transform? ToShow
    {
        get => _toShow;
        set => _toShow = value;
    }

    /// <summary>Seconds the hint stays up once it has grown.</summary>
    public float ShowTime
    {
        get => _showTime;
        set => _showTime = value;
    }

    /// <summary>Seconds the hint takes to grow or shrink.</summary>
    public float AnimateTime
    {
        get => _animateTime;
        set => _animateTime = value;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (_toShow is null)
        {
            return;
        }

        Tweens.Kill(_toShow.gameObject);
        _toShow.TweenScale(Vector3.One, _animateTime).SetEase(Ease.OutExpo).SetUpdate(unscaledTime: true).OnComplete(ScheduleHide);
    }

    protected override void OnEnable() => Reset();

    protected override void OnDisable() => Reset();

    private void Reset()
    {
        if (_toShow is not null)
        {
            Tweens.Kill(_toShow.gameObject);
            _toShow.localScale = Vector3.Zero;
        }
    }

    private void ScheduleHide()
    {
        if (_toShow is not null)
        {
            _toShow.TweenScale(Vector3.Zero, _animateTime).SetEase(Ease.OutExpo).SetUpdate(unscaledTime: true).SetDelay(_showTime);
        }
    }
}
