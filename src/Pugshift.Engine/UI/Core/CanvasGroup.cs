using Pugshift.Engine.Core;

namespace Pugshift.Engine.UI;

/// <summary>
/// Settings for a whole subtree: its alpha multiplies every graphic under it, <see cref="interactable"/>
/// false makes its controls unusable, and <see cref="blocksRaycasts"/> false lets pointers pass through it.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    [SerializeField]
    private float _alpha = 1f;

    [SerializeField]
    private bool _interactable = true;

    [SerializeField]
    private bool _blocksRaycasts = true;

    public float alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool interactable
    {
        get => _interactable;
        set => _interactable = value;
    }

    public bool blocksRaycasts
    {
        get => _blocksRaycasts;
        set => _blocksRaycasts = value;
    }

    protected internal override void Awake() => UiParts.RectOf(gameObject);
}
