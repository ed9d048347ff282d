namespace Pugshift.Engine.UI;

public enum FillMethod
{
    /// <summary>From the left edge (or the right, with fill origin 1).</summary>
    Horizontal,

    /// <summary>From the bottom edge (or the top, with fill origin 1).</summary>
    Vertical,

    /// <summary>A sweep round the centre starting at the top, clockwise unless told otherwise.</summary>
    Radial360,
}
