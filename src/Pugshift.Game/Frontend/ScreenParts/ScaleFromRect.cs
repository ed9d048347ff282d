using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.UI;

namespace Pugshift.Game.Frontend.ScreenParts;

/// <summary>
/// Sizes and places a panel by a reference rectangle: scaled by the reference's height over
/// <see cref="ReferenceSize"/> (times <see cref="ReferenceScale"/>), centred on the reference's
/// pivot horizontally and <see cref="Offset"/> from it, and at <see cref="Offset"/>'s height.
/// Runs late, after the frame's own moves, so it reads where the reference ended up.
/// </summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class ScaleFromRect : Behaviour
{
    [SerializeField]
    private float _referenceScale = 1f;

    [SerializeField]
    private float _referenceSize;

    [SerializeField]
    private RectTransform? _panelRect;

    [SerializeField]
    private Vector2 _offset;

    private bool _warned;

    public float ReferenceScale
    {
        get => _referenceScale;
        set => _referenceScale = value;
    }

    /// <summary>The reference height at which the panel has <see cref="ReferenceScale"/>.</summary>
    public float ReferenceSize
    {
        get => _referenceSize;
        set => _referenceSize = value;
    }

    public RectTransform? PanelRect
    {
        get => _panelRect;
        set => _panelRect = value;
    }

    public Vector2 Offset
    {
        get => _offset;
        set => _offset = value;
    }

    protected override void LateUpdate()
    {
        if (_panelRect == null)
        {
            return;
        }

        if (_referenceSize <= 0f)
        {
            if (!_warned)
            {
                _warned = true;
                Log.Warning($"{nameof(ScaleFromRect)} on '{name}' has no reference size; the panel keeps its scale.");
            }

            return;
        }

        float s = _panelRect.rect.Height / _referenceSize * _referenceScale;
        transform.localScale = new Vector3(s, s, 1f);

        // The layout writes the local position from the anchored one, so the move to the
        // reference's world position is made on the anchored position.
        RectTransform own = gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();
        Vector3 target = transform.parent?.InverseTransformPoint(_panelRect.transform.position) ?? _panelRect.transform.position;
        float anchoredX = own.anchoredPosition.X + (target.X - transform.localPosition.X);
        own.anchoredPosition = new Vector2(anchoredX + _offset.X, _offset.Y);
    }
}
