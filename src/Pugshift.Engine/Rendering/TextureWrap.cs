namespace Pugshift.Engine.Rendering;

/// <summary>How a texture is sampled past its border, chosen per draw.</summary>
public enum TextureWrap
{
    /// <summary>The border pixels carry on: no tile's closed side bleeds into its open opposite side.</summary>
    Clamp,

    /// <summary>The picture starts again: for a texture scrolled through its sprite's offset.</summary>
    Repeat,
}
