namespace Pugshift.Engine.UI;

/// <summary>The selected element got the submit key or button (Enter, Space, a gamepad's A).</summary>
public interface ISubmitHandler
{
    void OnSubmit();
}
