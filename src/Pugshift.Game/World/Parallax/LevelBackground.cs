using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Game.World.Parallax;

/// <summary>
/// Picks a far-layer tile's pictures from its world's "backgrounds" set: a plain sky or one of four
/// arrangements of the far scenery. When it starts, unless it is a filler, a draw of 0 to 5 chooses
/// the type (0 to 4) or keeps the authored one (5). The tile fades between A and B, so a pick gives
/// it the entry of both dimensions' sets.
/// </summary>
public sealed class LevelBackground : Behaviour
{
    public enum BackgroundType
    {
        Plain,
        One,
        Two,
        Three,
        Four,
        Filler,
    }

    public BackgroundType Type = BackgroundType.Plain;

    public IReadOnlyList<Sprite> DimensionASprites = [];

    public IReadOnlyList<Sprite> DimensionBSprites = [];

    /// <summary>The draw; the builder shares one seeded source so a level looks the same on every play.</summary>
    public Random Random = new();

    private bool _drawn;

    /// <summary>Draws the type once (the first call) and picks; called by <see cref="Start"/> or earlier by whoever makes the tile.</summary>
    public void Prepare()
    {
        if (!_drawn)
        {
            _drawn = true;
            if (Type != BackgroundType.Filler)
            {
                int draw = Random.Next(6);
                if (draw < 5)
                {
                    Type = (BackgroundType)draw;
                }
            }
        }

        Pick();
    }

    /// <summary>Shows entry <see cref="Type"/> of the sets; a filler keeps the picture it has.</summary>
    public void Pick()
    {
        int i = (int)Type;
        if (Type == BackgroundType.Filler || i >= DimensionASprites.Count || i >= DimensionBSprites.Count)
        {
            return;
        }

        GetComponent<ParallaxTile>()?.SetPictures(DimensionASprites[i], DimensionBSprites[i]);
    }

    protected override void Start()
    {
        if (!_drawn)
        {
            Prepare();
        }
    }
}
