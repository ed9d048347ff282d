using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Dimensions;

namespace Pugshift.Game.World.Switchers;

/// <summary>Swaps the renderer's sprite for <see cref="DarkTexture"/> in dimension B and back to the one it started with.</summary>
public class DimensionSwitchTexture : DimensionSwitcher
{
    public Sprite? DarkTexture;

    private SpriteRenderer? _renderer;

    /// <summary>The sprite the renderer showed when this component started.</summary>
    public Sprite? LightTexture { get; private set; }

    public override void DimensionChanged(WorldDimension dimension)
    {
        if (Prepare() is { } renderer)
        {
            renderer.sprite = dimension == WorldDimension.B ? DarkTexture : LightTexture;
        }
    }

    protected override void Start()
    {
        Prepare();
        base.Start();
    }

    /// <summary>Takes the renderer and its light sprite once, whichever comes first: the start or a parent passing the dimension.</summary>
    private SpriteRenderer? Prepare()
    {
        if (_renderer is null && GetComponent<SpriteRenderer>() is { } renderer)
        {
            _renderer = renderer;
            LightTexture = renderer.sprite;
        }

        return _renderer;
    }
}
