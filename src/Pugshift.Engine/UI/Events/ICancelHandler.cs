namespace Pugshift.Engine.UI;

/// <summary>The cancel key or button (Escape, a gamepad's B) went down while the element or a child was selected.</summary>
public interface ICancelHandler
{
    void OnCancel();
}
