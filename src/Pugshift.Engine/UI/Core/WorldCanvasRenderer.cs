using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Engine.UI;

/// <summary>Draws a world-space canvas from the cameras that see its layer; the canvas adds and enables it.</summary>
public sealed class WorldCanvasRenderer : Renderer
{
    protected internal override bool TryGetWorldRect(out Rect rect)
    {
        Canvas? canvas = gameObject.GetComponent<Canvas>();
        if (canvas is null || !canvas.isActiveAndEnabled)
        {
            rect = default;
            return false;
        }

        rect = canvas.rectTransform.GetWorldRect();
        return true;
    }

    protected internal override void Draw(DrawList list)
    {
        if (gameObject.GetComponent<Canvas>() is { } canvas)
        {
            if (canvas.isRootCanvas && list.LaysOutUi)
            {
                CanvasLayout.Update(canvas);
            }

            CanvasDrawer.Draw(canvas, list);
        }
    }
}
