using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Engine.UI;

/// <summary>
/// The UI state of one engine world: its canvases, selectables, views and popups, the pointer
/// and navigation state, and the hidden object that routes input each frame. A fresh runtime
/// gets a fresh one.
/// </summary>
internal sealed class UiSystem
{

    private readonly List<Canvas> _canvases = [];
    private readonly List<long> _canvasSequences = [];
    private Canvas[] _sorted = new Canvas[8];
    private long _nextSequence;
    private Texture2D? _white;
    private UiInputRunner? _runner;

    private UiSystem()
    {
        Pointers = new PointerRouter(this);
        Navigation = new Navigator(this);
    }

    public static UiSystem Current => EngineRuntime.Current.Services.GetOrAdd(static () => new UiSystem());

    public Texture2D WhiteTexture => _white ??= new Texture2D(1, 1, [Color.White], "UI white");

    public List<Selectable> Selectables { get; } = [];

    public List<UIView> Views { get; } = [];

    public PopupRegistry Popups { get; } = new();

    public PointerRouter Pointers { get; }

    public Navigator Navigation { get; }

    public GameObject? Selected { get; set; }

    /// <summary>Raised for every button click, with the button and its name (views and menus listen).</summary>
    public event Action<UIButtonMessage>? ButtonMessage;

    /// <summary>Raised when a hidden (or hiding) view starts to show; run reports and input scripts follow the menus by it.</summary>
    public event Action<UIView>? ViewShown;

    public void AddCanvas(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
            _canvasSequences.Add(++_nextSequence);
        }

        EnsureRunner();
    }

    public void RemoveCanvas(Canvas canvas)
    {
        int index = _canvases.IndexOf(canvas);
        if (index >= 0)
        {
            _canvases.RemoveAt(index);
            _canvasSequences.RemoveAt(index);
        }
    }

    /// <summary>Lays out every root canvas (before input is routed, and when asked in code).</summary>
    public void UpdateLayouts()
    {
        for (int i = 0; i < _canvases.Count; i++)
        {
            Canvas c = _canvases[i];
            if (c.isActiveAndEnabled && c.isRootCanvas)
            {
                CanvasLayout.Update(c);
            }
        }
    }

    /// <summary>The enabled canvases, top-most first (higher sort order, then the later one), in a reused buffer.</summary>
    public ReadOnlySpan<Canvas> CanvasesTopFirst()
    {
        if (_sorted.Length < _canvases.Count)
        {
            Array.Resize(ref _sorted, _canvases.Count * 2);
        }

        int count = 0;
        for (int i = 0; i < _canvases.Count; i++)
        {
            Canvas c = _canvases[i];
            long sequence = _canvasSequences[i];
            int at = count++;
            while (at > 0 && DrawsBelow(_sorted[at - 1], c, sequence))
            {
                _sorted[at] = _sorted[at - 1];
                at--;
            }

            _sorted[at] = c;
        }

        return _sorted.AsSpan(0, count);
    }

    internal void RaiseViewShown(UIView view)
    {
        try
        {
            ViewShown?.Invoke(view);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"A listener of the view '{view.viewName}' being shown");
        }
    }

    public void SendButtonMessage(Button button)
    {
        Action<UIButtonMessage>? handlers = ButtonMessage;
        if (handlers is null)
        {
            return;
        }

        var message = new UIButtonMessage(button, button.buttonName);
        foreach (Action<UIButtonMessage> handler in handlers.GetInvocationList().Cast<Action<UIButtonMessage>>())
        {
            try
            {
                handler(message);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"A listener of the button message '{message.buttonName}'");
            }
        }
    }

    /// <summary>Frame step 3: layouts, then pointers, then keys and gamepad, then popup self-dismissal.</summary>
    public void ProcessInput()
    {
        UpdateLayouts();
        Pointers.Process();
        Navigation.Process();
        Popups.ProcessDismissal();
    }

    private bool DrawsBelow(Canvas placed, Canvas candidate, long candidateSequence)
    {
        if (placed.sortingOrder != candidate.sortingOrder)
        {
            return placed.sortingOrder < candidate.sortingOrder;
        }

        return SequenceOf(placed) < candidateSequence;
    }

    private long SequenceOf(Canvas canvas)
    {
        int index = _canvases.IndexOf(canvas);
        return index >= 0 ? _canvasSequences[index] : 0;
    }

    private void EnsureRunner()
    {
        if (_runner == null)
        {
            var go = new GameObject("[UI Input]");
            EngineObject.DontDestroyOnLoad(go);
            _runner = go.AddComponent<UiInputRunner>();
        }
    }
}
