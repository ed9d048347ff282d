using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.UI;

namespace Pugshift.Game.Frontend.Select;

/// <summary>Makes its rectangle a square as tall as its parent, a frame after it is enabled (once the parent is laid out).</summary>
public sealed class SizeToParentHeight : Behaviour
{
    private bool _pending;

    protected override void OnEnable() => _pending = true;

    protected override void Update()
    {
        if (!_pending)
        {
            return;
        }

        _pending = false;
        if (GetComponent<RectTransform>() is { } own && transform.parent?.gameObject.GetComponent<RectTransform>() is { } parent)
        {
            float side = parent.rect.Height;
            own.sizeDelta = new Vector2(side, side);
        }
    }
}
