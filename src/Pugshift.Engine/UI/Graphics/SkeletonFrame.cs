using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.UI;

/// <summary>
/// Places the <see cref="SkeletonCanvasRenderer"/> on its object inside its rectangle: the
/// character's setup pose fitted to the rectangle, standing on its bottom edge, centred across it,
/// fading with the canvas groups above it and drawn in its canvas's sort order.
/// </summary>
/// <remarks>The fit is taken from the setup pose once, so clips move the character inside the frame without resizing it.</remarks>
public sealed class SkeletonFrame : Behaviour, ICanvasPlacement
{
    private SkeletonData? _fittedData;
    private Rect _bounds;

    public RectTransform rectTransform => UiParts.RectOf(gameObject);

    public int screenSpaceOrder => NearestCanvas()?.sortingOrder ?? 0;

    public float alpha
    {
        get
        {
            float a = 1f;
            for (Transform? t = transform; t is not null; t = t.parent)
            {
                if (t.gameObject.GetComponent<CanvasGroup>() is { enabled: true } group)
                {
                    a *= group.alpha;
                }
            }

            return a;
        }
    }

    public bool TryGetSkeletonToScreen(out Matrix3x2 toScreen)
    {
        toScreen = Matrix3x2.Identity;
        if (!isActiveAndEnabled || GetComponent<SkeletonCanvasRenderer>()?.animation is not { } animation || !TryFit(animation, out Rect bounds))
        {
            return false;
        }

        Rect box = rectTransform.rect;
        float scale = MathF.Min(box.Width / bounds.Width, box.Height / bounds.Height);
        toScreen = Matrix3x2.CreateTranslation(-bounds.Center.X, -bounds.YMin)
            * Matrix3x2.CreateScale(scale)
            * Matrix3x2.CreateTranslation(box.Center.X, box.YMin)
            * SkeletonDrawing.To2D(transform.localToWorldMatrix);
        return true;
    }

    private bool TryFit(SkeletonAnimation animation, out Rect bounds)
    {
        if (!ReferenceEquals(_fittedData, animation.Data))
        {
            var setup = new Skeleton(animation.Data) { Skin = animation.Skeleton.Skin };
            _fittedData = SkeletonDrawing.TryGetBounds(setup, Matrix3x2.Identity, out _bounds) && _bounds.Width > 0f && _bounds.Height > 0f ? animation.Data : null;
        }

        bounds = _bounds;
        return _fittedData is not null;
    }

    private Canvas? NearestCanvas()
    {
        for (Transform? t = transform; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponent<Canvas>() is { } canvas)
            {
                return canvas;
            }
        }

        return null;
    }
}
