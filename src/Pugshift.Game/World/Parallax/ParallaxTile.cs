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
/// mid-fade turns back from the current value. At rest the picture shown is drawn plainly; without a
/// blend material the sprite swaps at once.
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
    private Material? _blend;
    private float _timeLerp = MaxLerp;

    public Sprite? LightTexture { get; private set; }

    public Sprite? DarkTexture { get; private set; }

    /// <summary>The light share shown: 1 light, 0 dark.</summary>
    public float TimeLerp => _timeLerp;

    public bool CanSwitch { get; private set; }

    public bool ToLight { get; private set; } = true;

    public SpriteRenderer Renderer => _renderer ??= GetComponent<SpriteRenderer>() ?? gameObject.AddComponent<SpriteRenderer>();

    /// <summary>The blend material the tile was made with, kept while the renderer draws plainly at rest.</summary>
    private Material? Blend => _blend ??= Renderer.material;

    /// <summary>Gives the tile its two pictures and shows them at the current blend.</summary>
    public void SetPictures(Sprite light, Sprite dark)
    {
        LightTexture = light;
        DarkTexture = dark;
        _ = Blend;
        Show();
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

        if (Blend is not { } material)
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

        Show();
    }

    /// <summary>Shows the final look exactly.</summary>
    private void Land()
    {
        _timeLerp = ToLight ? MaxLerp : MinLerp;
        Show();
    }

    /// <summary>
    /// Mid-fade the renderer blends both pictures in one pass (its own texture the dark one);
    /// at rest it draws the one picture shown without the material, reading one texture, not two.
    /// </summary>
    private void Show()
    {
        if (LightTexture is not { } light || DarkTexture is not { } dark)
        {
            return;
        }

        bool fading = _timeLerp > MinLerp && _timeLerp < MaxLerp;
        Sprite shown = fading || _timeLerp < MaxLerp ? dark : light;
        if (fading && Blend is { } material && material.HasProperty(DimensionSwitchMaterial.BlendProperty))
        {
            material.SetTexture(DimensionSwitchMaterial.TextureProperty, light.texture);
            material.SetFloat(DimensionSwitchMaterial.BlendProperty, _timeLerp);
            Renderer.material = material;
        }
        else
        {
            Renderer.material = null;
        }

        Renderer.sprite = shown;
        transform.localScale = new Vector3(Size.X / shown.size.X, Size.Y / shown.size.Y, 1f);
    }
}
