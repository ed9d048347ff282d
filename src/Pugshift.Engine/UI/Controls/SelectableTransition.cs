namespace Pugshift.Engine.UI;

/// <summary>How a control shows its state on its target graphic.</summary>
public enum SelectableTransition
{
    None,

    /// <summary>The state's colour from <see cref="Selectable.colors"/> multiplies the graphic's colour.</summary>
    ColorTint,

    /// <summary>The state's sprite from <see cref="Selectable.sprites"/> replaces the image's sprite (normal keeps it).</summary>
    SpriteSwap,
}
