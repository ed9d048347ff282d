using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Dimensions;

namespace Pugshift.Game.World.Switchers;

/// <summary>
/// Shows one of several sprites by the dimension (<see cref="DimensionIndexRule"/>), fully in its
/// own dimension and as a faint ghost in the other, so the player sees what is there after a switch.
/// </summary>
public class SpritesSwitch : DimensionSwitcher
{
    /// <summary>Alpha of an object of the other dimension.</summary>
    public const float GhostAlpha = 0.3f;

    /// <summary>The sprites to choose from; an empty entry shows nothing.</summary>
    public Sprite?[] DimensionObjects = [];

    private SpriteRenderer? _renderer;

    /// <summary>1 in the object's own dimension and before any is set, <see cref="GhostAlpha"/> in the other.</summary>
    public static float AlphaFor(WorldDimension own, WorldDimension world) =>
        world == WorldDimension.Neutral || own == world ? 1f : GhostAlpha;

    public virtual int GetPlatformArrayIndex(WorldDimension dimension) =>
        DimensionIndexRule.IndexFor(DimensionObjects.Length, dimension, DimensionType);

    public override void DimensionChanged(WorldDimension dimension)
    {
        // A parent may pass the dimension on before this component's own start.
        _renderer ??= GetComponent<SpriteRenderer>();
        if (DimensionType == WorldDimension.Neutral || _renderer is null)
        {
            return;
        }

        int index = GetPlatformArrayIndex(dimension);
        _renderer.sprite = index < DimensionObjects.Length ? DimensionObjects[index] : null;
        _renderer.color = _renderer.color.WithAlpha(AlphaFor(DimensionType, dimension));
    }

    protected override void Start()
    {
        if (DimensionOwnership.Claim(this, alwaysOnFloor: false))
        {
            _renderer = GetComponent<SpriteRenderer>();
            base.Start();
        }
    }
}
