using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Game.World.Parallax;

/// <summary>
/// Picks a near-layer tile's pictures from its world's "foregrounds" set: when it starts it draws
/// one of the three arrangements, then gives the tile that entry of both dimensions' sets.
/// </summary>
public sealed class LevelParallaxLayer : Behaviour
{
    public enum ParallaxType
    {
        One,
        Two,
        Three,
    }

    public ParallaxType Type;

    public IReadOnlyList<Sprite> DimensionASprites = [];

    public IReadOnlyList<Sprite> DimensionBSprites = [];

    public Random Random = new();

    private bool _drawn;

    public void Prepare()
    {
        if (!_drawn)
        {
            _drawn = true;
            Type = (ParallaxType)Random.Next(3);
        }

        Pick();
    }

    public void Pick()
    {
        int i = (int)Type;
        if (i < DimensionASprites.Count && i < DimensionBSprites.Count)
        {
            GetComponent<ParallaxTile>()?.SetPictures(DimensionASprites[i], DimensionBSprites[i]);
        }
    }

    protected override void Start()
    {
        if (!_drawn)
        {
            Prepare();
        }
    }
}
