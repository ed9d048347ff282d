using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Game.World.Switchers;

namespace Pugshift.Game.World.Parallax;

/// <summary>
/// One picture of a parallax row with its light (dimension A) and dark (dimension B) look. Drawn
/// through the blend material, it cross-fades in one pass: the renderer's own texture is the dark
/// picture and "_Blend" 1 shows the light one. The blend moves <see cref="LerpSpeed"/> per second
/// from where it is, so a fade takes a quarter of a second at any frame rate and a second switch
/// mid-fade turns back from the current value. Without a blend material the sprite swaps at once.
/// </summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class ParallaxTile : Behaviour
{
    public const float MinLerp = 0f;

    public const float MaxLerp = 1f;

    public float LerpSpeed = 4f;

    /// <summary>The size the pictures are stretched to, in local units, so a half-size picture or the magenta stand-in still fills its place.</summary>
    public Vector2 Size = Vector2.One;

    private SpriteRenderer? _renderer;
    private float _timeLerp = MaxLerp;

    public Sprite? LightTexture { get; private set; }

    public Sprite? DarkTexture { get; private set; }

    /// <summary>The light share shown: 1 light, 0 dark.</summary>
    public float TimeLerp => _timeLerp;

    public bool CanSwitch { get; private set; }

    public bool ToLight { get; private set; } = true;

    public SpriteRenderer Renderer => _renderer ??= GetComponent<SpriteRenderer>() ?? gameObject.AddComponent<SpriteRenderer>();

    /// <summary>Gives the tile its two pictures and shows them at the current blend.</summary>
    public void SetPictures(Sprite light, Sprite dark)
    {
        LightTexture = light;
        DarkTexture = dark;
        transform.localScale = new Vector3(Size.X / dark.size.X, Size.Y / dark.size.Y, 1f);
        if (Renderer.material is { } material && material.HasProperty(DimensionSwitchMaterial.BlendProperty))
        {
            Renderer.sprite = dark;
            material.SetTexture(DimensionSwitchMaterial.TextureProperty, light.texture);
            material.SetFloat(DimensionSwitchMaterial.BlendProperty, _timeLerp);
        }
        else
        {
            Renderer.sprite = _timeLerp >= MaxLerp ? light : dark;
        }
    }

    public void FadeTo(bool toLight)
    {
        ToLight = toLight;
        CanSwitch = true;
    }

    public void SwitchDimensionImmediately(bool toLight)
    {
        ToLight = toLight;
        CanSwitch = false;
        Land();
    }

    protected override void Update()
    {
        if (!CanSwitch)
        {
            return;
        }

        if (Renderer.material is not { } material)
        {
            Land();
            CanSwitch = false;
            return;
        }

        if (!material.HasProperty(DimensionSwitchMaterial.BlendProperty))
        {
            Log.Error($"Material does not have {DimensionSwitchMaterial.BlendProperty} property. Shader - {material.shaderName} name - {name}");
            CanSwitch = false;
            return;
        }

        float step = LerpSpeed * Time.deltaTime;
        _timeLerp = ToLight ? _timeLerp + step : _timeLerp - step;
        if (ToLight ? _timeLerp >= MaxLerp : _timeLerp <= MinLerp)
        {
            Land();
            CanSwitch = false;
            return;
        }

        material.SetFloat(DimensionSwitchMaterial.BlendProperty, _timeLerp);
    }

    /// <summary>Shows the final look exactly.</summary>
    private void Land()
    {
        _timeLerp = ToLight ? MaxLerp : MinLerp;
        if (Renderer.material is { } material && material.HasProperty(DimensionSwitchMaterial.BlendProperty))
        {
            material.SetFloat(DimensionSwitchMaterial.BlendProperty, _timeLerp);
        }
        else if ((ToLight ? LightTexture : DarkTexture) is { } sprite)
        {
            Renderer.sprite = sprite;
        }
    }
}
