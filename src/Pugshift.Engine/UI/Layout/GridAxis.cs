namespace Pugshift.Engine.UI;

/// <summary>Which way a grid fills first from its top-left corner.</summary>
public enum GridAxis
{
    /// <summary>Along a row, then the next row.</summary>
    Horizontal,

    /// <summary>Down a column, then the next column.</summary>
    Vertical,
}
