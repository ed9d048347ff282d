using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Game.World.Effects;

/// <summary>
/// On a camera: a worn video tape over its picture (a rolling, jittering image, colour fringes,
/// streaks of tape noise, optionally scan lines). It drives a <see cref="ScreenEffect"/> on the
/// same object, shown while this is enabled, and draws fresh random offsets for every image.
/// </summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class VhsEffect : Behaviour
{
    public const string Shader = "VHS";
    public const string ShaderWithLines = "VHSwithLines";
    public const string NoisePath = "sprites/effects/vhs-noise.png";

    /// <summary>The chance of a roll jump per 1/60 s when <see cref="VerticalOffset"/> is 0.</summary>
    public const float RollChancePerStep = 1f / 150f;

    private const float StepSeconds = 1f / 60f;
    private const float NoiseDriftPerStep = 0.03f;

    private ScreenEffect _effect = null!;

    public Texture? Noise { get; set; }

    public float TextureIntensity { get; set; } = 0.713f;

    /// <summary>How far the picture jitters up (positive) or down (negative); 0 holds it still but for rare rolls.</summary>
    public float VerticalOffset { get; set; } = 0.076f;

    /// <summary>The colour fringe's width, in fractions of the picture.</summary>
    public float OffsetColor { get; set; } = 0.0108f;

    /// <summary>How finely the picture's lines wobble sideways.</summary>
    public float OffsetDistortion { get; set; } = 1210f;

    public bool Scan { get; set; }

    /// <summary>Pixels per scan line.</summary>
    public float AdjustLines { get; set; } = 2f;

    public Color ScanLinesColor { get; set; } = new(0f, 0f, 0f, 0.35f);

    /// <summary>Every random offset comes from here, so a test can give it a seed.</summary>
    public Random Random { get; set; } = new();

    public ScreenEffect Effect => _effect;

    /// <summary>A tape's picture is soft: the camera draws it at half size while the tape shows, a quarter of the pixels.</summary>
    public const float PictureScale = 0.5f;

    protected override void Awake()
    {
        // Its own effect, never one it finds: a camera may carry several looks.
        _effect = gameObject.AddComponent<ScreenEffect>();
        _effect.shaderName = Shader;
        _effect.sourceScale = PictureScale;
        Noise ??= Texture2D.Load(NoisePath);
    }

    protected override void Start() => _effect.SetFloat("_OffsetPosY", VerticalOffset);

    protected override void OnEnable() => _effect.enabled = true;

    protected override void OnDisable() => _effect.enabled = false;

    /// <summary>After the camera has moved: this frame's image gets its own offsets.</summary>
    protected override void LateUpdate()
    {
        float steps = Math.Max(0f, Time.unscaledDeltaTime / StepSeconds);
        _effect.shaderName = Scan ? ShaderWithLines : Shader;
        if (Scan)
        {
            _effect.SetColor("_ScanLinesColor", ScanLinesColor);
            _effect.SetFloat("_ScanLines", AdjustLines);
        }

        _effect.SetFloat("_OffsetDistortion", OffsetDistortion);
        _effect.SetFloat("_OffsetColor", OffsetColor);
        _effect.SetFloat("_OffsetNoiseX", Range(0f, 0.6f));

        // A random walk: its spread grows with the square root of the time walked, whatever the frame rate.
        float drift = Range(-NoiseDriftPerStep, NoiseDriftPerStep) * MathF.Sqrt(steps);
        float noiseY = _effect.GetFloat("_OffsetNoiseY") + drift;
        _effect.SetFloat("_OffsetNoiseY", noiseY - MathF.Floor(noiseY));
        _effect.SetFloat("_Intensity", TextureIntensity);
        if (Noise is not null)
        {
            _effect.SetTexture("_SecondaryTex", Noise);
        }

        _effect.SetFloat("_OffsetPosY", NextOffsetPosY(steps));
    }

    private float NextOffsetPosY(float steps)
    {
        if (VerticalOffset > 0f)
        {
            return VerticalOffset - Range(0f, VerticalOffset);
        }

        if (VerticalOffset < 0f)
        {
            return VerticalOffset + Range(0f, -VerticalOffset);
        }

        float rollChance = 1f - MathF.Pow(1f - RollChancePerStep, steps);
        return Random.NextDouble() < rollChance ? Range(-0.5f, 0.5f) : 0f;
    }

    private float Range(float min, float max) => min + ((max - min) * (float)Random.NextDouble());
}
