using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Dimensions;

namespace Pugshift.Game.World.Switchers;

/// <summary>
/// Cross-fades the renderer's picture to <see cref="DarkTexture"/> in dimension B and back,
/// through a material with "_Blend" (0 the sprite's own texture, 1 the dark one) and "_Texture2".
/// Each blend eases in: every frame it moves the share t (t + frame time × 4 / <see cref="BlendTime"/>)
/// of the way left to its target, so it lands in a quarter of <see cref="BlendTime"/>; a switch
/// during a blend starts a new one from where the value is.
/// </summary>
[UpdateOrder(UpdatePhase.Presentation)]
public class DimensionSwitchMaterial : DimensionSwitcher
{
    /// <summary>The shader of <c>content/shaders/</c> that blends the two textures.</summary>
    public const string ShaderName = "DimensionBlend";

    public const string BlendProperty = "_Blend";

    public const string TextureProperty = "_Texture2";

    // Float sums of frame steps may stop a hair short of 1.
    private const float Landed = 1e-5f;

    public float BlendTime = 1f;

    public Texture? DarkTexture;

    private SpriteRenderer? _renderer;
    private Material? _block;
    private bool _refused;
    private bool _blending;
    private float _t;
    private float _target;

    /// <summary>The current "_Blend" value (0 before the material is taken).</summary>
    public float Blend => _block?.GetFloat(BlendProperty) ?? 0f;

    public bool Blending => _blending;

    /// <summary>A material with the blend shader, "_Blend" at 0, for a renderer to share.</summary>
    public static Material CreateMaterial()
    {
        // A mix of two pictures is clear where both are: the mostly clear layers cost only their painted part.
        var material = new Material(ShaderName) { clearWhereTexturesAre = true };
        material.SetFloat(BlendProperty, 0f);
        return material;
    }

    public override void DimensionChanged(WorldDimension dimension)
    {
        if (Prepare())
        {
            _target = dimension == WorldDimension.B ? 1f : 0f;
            _t = 0f;
            _blending = true;
            enabled = true;
        }
    }

    protected override void Start()
    {
        if (Prepare())
        {
            base.Start();
        }
    }

    protected override void Update()
    {
        // At rest it needs no frames: a level's hundreds of coins and decorations would each cost one.
        if (!_blending || _block is null)
        {
            enabled = false;
            return;
        }

        _t = Math.Clamp(_t + (Time.deltaTime * 4f / BlendTime), 0f, 1f);
        if (_t > 1f - Landed)
        {
            _t = 1f;
        }

        float current = _block.GetFloat(BlendProperty);
        _block.SetFloat(BlendProperty, current + ((_target - current) * _t));
        _blending = _t < 1f;
    }

    /// <summary>
    /// Takes a copy of the renderer's material once (so one picture blends without touching the
    /// others) and gives it the dark texture; a renderer without a blend material disables this.
    /// </summary>
    private bool Prepare()
    {
        if (_block is not null)
        {
            return true;
        }

        if (_refused)
        {
            return false;
        }

        _renderer = GetComponent<SpriteRenderer>();
        if (_renderer?.material is not { } shared || !shared.HasProperty(BlendProperty) || DarkTexture is null)
        {
            Log.Warning($"'{name}': its renderer has no material with '{BlendProperty}' or there is no dark texture; the picture does not blend.");
            _refused = true;
            enabled = false;
            return false;
        }

        _block = shared.Clone();
        _block.SetTexture(TextureProperty, DarkTexture);
        _renderer.material = _block;
        return true;
    }
}
