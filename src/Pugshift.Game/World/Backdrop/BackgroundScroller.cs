using System.Numerics;
using Pugshift.Engine.Core;

namespace Pugshift.Game.World.Backdrop;

/// <summary>
/// A menu backdrop that moves on its own: every piece of every band slides left at the band's
/// speed, and a piece that has gone a band's width past the left comes back one width to the
/// right of the piece before it, so the band never shows a gap.
/// </summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class BackgroundScroller : Behaviour
{
    /// <summary>How far left of the exact seam a piece comes back, so neighbours overlap by a hair.</summary>
    public const float SeamOverlap = 0.01f;

    public float GlobalSpeed = 1f;

    public ScrollingLayer[] Layers = [];

    protected override void Update()
    {
        float step = Time.deltaTime * GlobalSpeed;
        foreach (ScrollingLayer layer in Layers)
        {
            foreach (Transform element in layer.Elements)
            {
                element.localPosition -= new Vector3(layer.Speed * step, 0f, 0f);
            }
        }
    }

    protected override void LateUpdate()
    {
        foreach (ScrollingLayer layer in Layers)
        {
            Transform[] elements = layer.Elements;
            for (int i = 0; i < elements.Length; i++)
            {
                if (elements[i].localPosition.X <= -layer.Size)
                {
                    Vector3 before = elements[(i + elements.Length - 1) % elements.Length].localPosition;
                    elements[i].localPosition = before with { X = before.X + layer.Size - SeamOverlap };
                }
            }
        }
    }
}
