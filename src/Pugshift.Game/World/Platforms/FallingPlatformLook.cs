using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.World.Visuals;

namespace Pugshift.Game.World.Platforms;

/// <summary>
/// A falling platform's tiles, drawn as the ground's thin platforms are: one of a dimension shows
/// its dimension's art, full in its own dimension and a ghost in the other; one of both dimensions
/// shows A's art as an attempt starts and the art of the world's dimension whenever a switch
/// begins, as the shared ground does.
/// </summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class FallingPlatformLook : Behaviour
{
    public WorldDimension DimensionType = WorldDimension.Neutral;

    /// <summary>The tiles, left to right, with their pictures in A and in B.</summary>
    public SpriteRenderer[] Tiles = [];

    public Sprite[] ArtA = [];

    public Sprite[] ArtB = [];

    private DimensionState? _state;
    private Action<WorldDimension>? _onChanged;
    private Action? _onBeginSwitch;

    protected override void Start()
    {
        _state = DimensionState.Of(world);
        if (DimensionType == WorldDimension.Neutral)
        {
            _onBeginSwitch = () => Show(_state.Dimension);
            _state.BeginSwitch += _onBeginSwitch;
            Show(WorldDimension.A);
        }
        else
        {
            _onChanged = Fade;
            _state.DimensionChanged += _onChanged;
            Show(DimensionType);
            Fade(_state.Dimension);
        }
    }

    protected override void OnDestroy()
    {
        if (_state is not null)
        {
            _state.BeginSwitch -= _onBeginSwitch;
            _state.DimensionChanged -= _onChanged;
        }
    }

    private void Show(WorldDimension dimension)
    {
        if (dimension is not (WorldDimension.A or WorldDimension.B))
        {
            return;
        }

        Sprite[] art = dimension == WorldDimension.A ? ArtA : ArtB;
        for (int i = 0; i < Tiles.Length && i < art.Length; i++)
        {
            Tiles[i].sprite = art[i];
        }
    }

    private void Fade(WorldDimension world)
    {
        float alpha = FloorDimensionTint.AlphaFor(DimensionType, world);
        foreach (SpriteRenderer tile in Tiles)
        {
            tile.color = tile.color.WithAlpha(alpha);
        }
    }
}
