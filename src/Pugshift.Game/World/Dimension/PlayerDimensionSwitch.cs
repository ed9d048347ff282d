using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Player.PowerUps;

namespace Pugshift.Game.World.Dimension;

/// <summary>
/// On the player: plays the switch effect around the pug at every switch and keeps it on the pug
/// while it plays, a quarter the size round a small pug.
/// </summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class PlayerDimensionSwitch : Behaviour
{
    /// <summary>The effect's height above the pug's centre.</summary>
    private const float EffectHeight = 0.5f;

    /// <summary>The object that carries the effect's timeline.</summary>
    public GameObject? SwitchAnimation;

    public Color DimensionATint = new(0.45f, 0.85f, 1f);

    public Color DimensionBTint = new(1f, 0.55f, 0.25f);

    private SwitchEffectTimeline? _timeline;
    private PowerUpManager? _powerUps;
    private float _scale = 1f;
    private DimensionState _state = null!;
    private Action? _onBeginSwitch;

    protected override void Awake()
    {
        _state = DimensionState.Of(world);
        _powerUps = GetComponent<PowerUpManager>();
        _onBeginSwitch = PlayEffect;
    }

    protected override void OnEnable() => _state.BeginSwitch += _onBeginSwitch;

    protected override void OnDisable() => _state.BeginSwitch -= _onBeginSwitch;

    protected override void Start() => _timeline = SwitchAnimation?.GetComponent<SwitchEffectTimeline>();

    protected override void Update()
    {
        if (_timeline is not null)
        {
            Vector3 p = transform.position;
            _timeline.transform.position = new Vector3(p.X, p.Y + (EffectHeight * _scale), -4f);
        }
    }

    private void PlayEffect()
    {
        WorldDimension dimension = _state.Dimension;
        if (dimension is not (WorldDimension.A or WorldDimension.B) || SwitchAnimation is null)
        {
            return;
        }

        _timeline ??= SwitchAnimation.GetComponent<SwitchEffectTimeline>();
        _scale = _powerUps is { IsSmall: true } ? PowerUpManager.SmallScale.X : 1f;
        SwitchAnimation.transform.localScale = new Vector3(_scale, _scale, 1f);
        _timeline?.Play(dimension == WorldDimension.A ? DimensionATint : DimensionBTint);
    }
}
