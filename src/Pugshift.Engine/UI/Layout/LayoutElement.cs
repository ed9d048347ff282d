using Pugshift.Engine.Core;

namespace Pugshift.Engine.UI;

/// <summary>Overrides what layout groups and fitters read from an element: its preferred size (below 0: not set), or leaves it out.</summary>
public sealed class LayoutElement : Behaviour
{
    [SerializeField]
    private bool _ignoreLayout;

    [SerializeField]
    private float _preferredWidth = -1f;

    [SerializeField]
    private float _preferredHeight = -1f;

    public bool ignoreLayout
    {
        get => _ignoreLayout;
        set => _ignoreLayout = value;
    }

    public float preferredWidth
    {
        get => _preferredWidth;
        set => _preferredWidth = value;
    }

    public float preferredHeight
    {
        get => _preferredHeight;
        set => _preferredHeight = value;
    }

    protected internal override void Awake() => UiParts.RectOf(gameObject);
}
