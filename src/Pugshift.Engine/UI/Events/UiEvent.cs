using Pugshift.Engine.Core;

namespace Pugshift.Engine.UI;

/// <summary>
/// A list of listeners a control calls (a button's click). A listener that throws is logged and
/// the others still run; listeners added or removed during a call take effect from the next one.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = [];
    private Action[] _calling = [];

    public int listenerCount => _listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        int count = _listeners.Count;
        if (_calling.Length < count)
        {
            _calling = new Action[Math.Max(count, _calling.Length * 2)];
        }

        _listeners.CopyTo(_calling);
        for (int i = 0; i < count; i++)
        {
            Action listener = _calling[i];
            _calling[i] = null!;
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Log.Exception(e, "A UI event listener");
            }
        }
    }
}
