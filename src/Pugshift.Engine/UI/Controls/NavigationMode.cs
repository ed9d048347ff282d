namespace Pugshift.Engine.UI;

public enum NavigationMode
{
    /// <summary>Never selected by keys or a gamepad.</summary>
    None,

    /// <summary>The nearest control in the pressed direction.</summary>
    Automatic,

    /// <summary>The controls set in <see cref="Selectable.selectOnUp"/> and the others.</summary>
    Explicit,
}
