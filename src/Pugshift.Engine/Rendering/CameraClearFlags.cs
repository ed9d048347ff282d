namespace Pugshift.Engine.Rendering;

/// <summary>What a camera does to its viewport before drawing.</summary>
public enum CameraClearFlags
{
    /// <summary>Fills the viewport with the background colour.</summary>
    SolidColor = 0,

    /// <summary>Keeps what earlier cameras drew; a 2D game has no depth to clear, so this equals <see cref="Nothing"/>.</summary>
    Depth = 1,

    /// <summary>Keeps what earlier cameras drew.</summary>
    Nothing = 2,
}
