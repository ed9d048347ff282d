namespace Pugshift.Engine.UI;

/// <summary>
/// A navigation move (arrows, d-pad, left stick) reached the selected element. Return true when
/// the move was used; false lets the selectable handle it as usual (a slider steps, others pass
/// the selection on).
/// </summary>
public interface IMoveHandler
{
    bool OnMove(MoveDirection direction);
}
