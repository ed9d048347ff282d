using Pugshift.Engine.Core;
using Pugshift.Engine.UI;

namespace Pugshift.Scenes;

/// <summary>Keeps a caption as opaque as the ident it belongs to, so the two fade as one.</summary>
internal sealed class FadeWith : Behaviour
{
    public Graphic? Source { get; set; }

    public Graphic? Target { get; set; }

    protected override void LateUpdate()
    {
        if (Source != null && Target != null)
        {
            Target.color = Target.color.WithAlpha(Source.color.A);
        }
    }
}
