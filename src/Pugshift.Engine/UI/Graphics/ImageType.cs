namespace Pugshift.Engine.UI;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine parts: corners keep their size (<see cref="Image.border"/>), edges and centre stretch.</summary>
    Sliced,

    /// <summary>Only <see cref="Image.fillAmount"/> of the sprite is drawn, by <see cref="Image.fillMethod"/>.</summary>
    Filled,
}
