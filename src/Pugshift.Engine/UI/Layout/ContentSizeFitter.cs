/*
 * Resizes an element to its content's preferred size on the axes set to do so. A parent layout
 * group calls Fit while collecting its children, before it reads their sizes.
 */
using System.Numerics;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.UI;

/// <summary>Sizes its element to the preferred size of its content (text, a layout group's children), per axis.</summary>
public sealed class ContentSizeFitter : Behaviour
{
    [SerializeField]
    private FitMode _horizontalFit;

    [SerializeField]
    private FitMode _verticalFit;

    public FitMode horizontalFit
    {
        get => _horizontalFit;
        set => _horizontalFit = value;
    }

    public FitMode verticalFit
    {
        get => _verticalFit;
        set => _verticalFit = value;
    }

    /// <summary>
    /// Width is set before height because the preferred height can depend on the current width.
    /// </summary>
    internal void Fit(RectTransform rt)
    {
        if (_horizontalFit == FitMode.Unconstrained && _verticalFit == FitMode.Unconstrained)
        {
            return;
        }

        // Measured before anything is resized, so with only a vertical fit the height is the one
        // wanted at the present width.
        Vector2 preferred = LayoutUtility.GetPreferredSize(rt);
        if (_horizontalFit == FitMode.PreferredSize)
        {
            rt.SetSizeWithCurrentAnchors(0, preferred.X);
            if (_verticalFit == FitMode.PreferredSize)
            {
                // Wrapped text is taller at its new width.
                preferred = LayoutUtility.GetPreferredSize(rt);
            }
        }

        if (_verticalFit == FitMode.PreferredSize)
        {
            rt.SetSizeWithCurrentAnchors(1, preferred.Y);
        }
    }

    protected internal override void Awake() => UiParts.RectOf(gameObject);
}
