namespace Pugshift.Engine.UI;

public enum ScrollDirection
{
    /// <summary>Cells top to bottom; position 0 shows the first at the top.</summary>
    Vertical,

    /// <summary>Cells left to right; position 0 shows the first at the left.</summary>
    Horizontal,
}
