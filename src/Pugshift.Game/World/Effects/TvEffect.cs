using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Game.World.Effects;

/// <summary>
/// On a camera: its picture as an old television shows it, coarse pixels on bright scan lines.
/// It drives a <see cref="ScreenEffect"/> on the same object, shown while this is enabled.
/// </summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class TvEffect : Behaviour
{
    public const string Shader = "TV";
    public const float MinResolution = 0.05f;

    private ScreenEffect _effect = null!;
    private float _resolution = 0.25f;

    /// <summary>How sharply the scan lines fall off: 0 none, more negative darker gaps between them.</summary>
    public float HardScan { get; set; } = -8f;

    /// <summary>The television's resolution as a fraction of the screen's, <see cref="MinResolution"/> to 1.</summary>
    public float Resolution
    {
        get => _resolution;
        set => _resolution = float.IsFinite(value) ? Math.Clamp(value, MinResolution, 1f) : _resolution;
    }

    public ScreenEffect Effect => _effect;

    protected override void Awake()
    {
        // Its own effect, never one it finds: a camera may carry several looks.
        _effect = gameObject.AddComponent<ScreenEffect>();
        _effect.shaderName = Shader;
    }

    protected override void OnEnable() => _effect.enabled = true;

    protected override void OnDisable() => _effect.enabled = false;

    protected override void LateUpdate()
    {
        _effect.SetFloat("hardScan", HardScan);
        _effect.SetFloat("resScale", _resolution);
    }
}
