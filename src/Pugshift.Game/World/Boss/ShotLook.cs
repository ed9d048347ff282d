using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.World.Switchers;

namespace Pugshift.Game.World.Boss;

/// <summary>
/// The look of a shot of one dimension: its pictures drawn fully while the world is in that
/// dimension, where it can hurt, and as a faint ghost in the other, where it passes harmlessly.
/// Its pieces fade and blink through <see cref="Fade"/>.
/// </summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class ShotLook : Behaviour
{
    public WorldDimension Dimension = WorldDimension.Neutral;

    private SpriteRenderer[] _renderers = [];
    private DimensionState? _state;
    private float _fade = 1f;

    /// <summary>The shot's own opacity, 0 to 1, before the ghosting.</summary>
    public float Fade
    {
        get => _fade;
        set
        {
            _fade = Math.Clamp(value, 0f, 1f);
            Apply();
        }
    }

    /// <summary>What the world's dimension makes of the shot: 1 where it is deadly, the ghost's alpha elsewhere.</summary>
    public float Presence => SpritesSwitch.AlphaFor(Dimension, _state?.Dimension ?? WorldDimension.Neutral);

    protected override void Awake() => _renderers = GetComponentsInChildren<SpriteRenderer>(includeInactive: true);

    protected override void OnEnable()
    {
        _state = DimensionState.Of(world);
        _state.DimensionChanged += DimensionChanged;
        Apply();
    }

    protected override void OnDisable()
    {
        if (_state is not null)
        {
            _state.DimensionChanged -= DimensionChanged;
        }
    }

    private void DimensionChanged(WorldDimension dimension) => Apply();

    private void Apply()
    {
        float alpha = _fade * Presence;
        foreach (SpriteRenderer renderer in _renderers)
        {
            renderer.color = renderer.color.WithAlpha(alpha);
        }
    }
}
