/*
 * Tells UIPopup which hide-on-click switch to check for a click.
 */
namespace Pugshift.Engine.UI;

internal enum PopupClickArea
{
    Overlay,
    Container,
}
