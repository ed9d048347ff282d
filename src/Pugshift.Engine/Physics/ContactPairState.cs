namespace Pugshift.Engine.Physics;

/// <summary>Book-keeping of one touching pair (a chain collider may touch through several contacts).</summary>
internal struct ContactPairState
{
    public int Touching;
    public bool IsTrigger;
    public int EnteredStep;

    /// <summary>Step after which a suspended pair that did not come back is reported as left; 0 when not suspended.</summary>
    public int SuspendedUntilStep;
}
