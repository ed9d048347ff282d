using Pugshift.Engine.Core;

namespace Pugshift.Engine.UI;

/// <summary>The hidden, persistent object that routes pointers and navigation to the UI in its Update.</summary>
[UpdateOrder(UpdatePhase.UserInterface)]
internal sealed class UiInputRunner : Behaviour
{
    protected internal override void Update() => UiSystem.Current.ProcessInput();
}
