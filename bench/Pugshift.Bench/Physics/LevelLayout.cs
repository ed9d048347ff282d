using System.Numerics;

namespace Pugshift.Bench.Physics;

/// <summary>The level both benchmark worlds are built from: a run of platforms, coins above them, one pug.</summary>
internal static class LevelLayout
{
    public const int PlatformCount = 600;
    public const int CoinCount = 250;
    public const float RunSpeed = 6f;
    public const float Step = 0.02f;
    public const float WrapAtX = 1150f;

    public static readonly Vector2 PlatformSize = new(2f, 0.5f);
    public static readonly Vector2 CoinSize = new(0.6f, 0.6f);
    public static readonly Vector2 PugSize = new(1.1f, 1.08f);
    public static readonly Vector2 PugStart = new(10f, 0.8f);

    /// <summary>Platforms touch end to end; every other one is in dimension B.</summary>
    public static Vector2 PlatformCentre(int i) => new(i * PlatformSize.X, 0f);

    public static bool InDimensionB(int i) => (i & 1) == 1;

    /// <summary>Coins hang at the pug's height, so it runs through one every 0.8 s.</summary>
    public static Vector2 CoinCentre(int i) => new(5f + (i * 4.8f), 0.8f);

    /// <summary>The four boxes the movement controller checks around the pug each step.</summary>
    public static void ProbeBoxes(Vector2 pug, Span<(Vector2 Centre, Vector2 Size)> into)
    {
        into[0] = (pug + new Vector2(0f, -0.6f), new Vector2(1f, 0.1f));
        into[1] = (pug + new Vector2(0.6f, 0f), new Vector2(0.1f, 0.9f));
        into[2] = (pug + new Vector2(-0.6f, 0f), new Vector2(0.1f, 0.9f));
        into[3] = (pug + new Vector2(0f, 0.6f), new Vector2(1f, 0.1f));
    }
}
