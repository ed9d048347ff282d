namespace Pugshift.Engine.Physics;

/// <summary>Nearest hit first. A shared comparer, so sorting hits allocates nothing.</summary>
internal sealed class RaycastHitOrder : IComparer<RaycastHit2D>
{
    public static readonly RaycastHitOrder Instance = new();

    public int Compare(RaycastHit2D x, RaycastHit2D y) => x.fraction.CompareTo(y.fraction);
}
