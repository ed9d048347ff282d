using Pugshift.Engine.Core;
using Pugshift.Engine.Input;
using Pugshift.Engine.Platform;
using Pugshift.Engine.UI;
using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.Services.Input;

/// <summary>
/// An on-screen touch area that presses its channels: every pointer going down inside the area
/// takes a press on each channel, and a pointer that went down here going up (wherever it is
/// then) lets go of all of them. The mouse counts as a pointer. A press on a menu control (the
/// pause button, a menu's buttons) is the control's, not the area's.
/// </summary>
[UpdateOrder(UpdatePhase.Input)]
public sealed class ScriptableInputButton : Behaviour
{
    /// <summary>The area as fractions of the game view, origin top-left (x, y, width, height).</summary>
    public Rect Area = new(0f, 0f, 1f, 1f);

    [SerializeField]
    private ScriptableInput[] _scriptableInputs = [];

    private readonly List<RefCounter.Handle> _downHandles = [];
    private readonly List<int> _fingers = [];

    public ScriptableInput[] ScriptableInputs
    {
        get => _scriptableInputs;
        set => _scriptableInputs = value;
    }

    /// <summary>Whether a screen point (pixels, origin top-left) is inside the area.</summary>
    public bool Contains(System.Numerics.Vector2 screenPoint)
    {
        float x = screenPoint.X / Math.Max(1, Screen.width);
        float y = screenPoint.Y / Math.Max(1, Screen.height);
        return x >= Area.XMin && x < Area.XMax && y >= Area.YMin && y < Area.YMax;
    }

    protected override void OnEnable() => DisposeHandles();

    protected override void OnDisable() => DisposeHandles();

    protected override void Update()
    {
        int count = Engine.Input.Input.touchCount;
        for (int i = 0; i < count; i++)
        {
            Touch touch = Engine.Input.Input.GetTouch(i);
            switch (touch.phase)
            {
                case TouchPhase.Began when Contains(touch.position) && !EventSystem.IsPointerOverUI(touch.fingerId):
                    PointerDown(touch.fingerId);
                    break;
                case TouchPhase.Ended or TouchPhase.Canceled when _fingers.Contains(touch.fingerId):
                    DisposeHandles();
                    break;
            }
        }
    }

    private void PointerDown(int fingerId)
    {
        _fingers.Add(fingerId);
        for (int i = 0; i < _scriptableInputs.Length; i++)
        {
            _downHandles.Add(_scriptableInputs[i].GetPressHandle());
        }
    }

    /// <summary>Lets go of every press the area holds, for all its pointers.</summary>
    private void DisposeHandles()
    {
        for (int i = 0; i < _downHandles.Count; i++)
        {
            _downHandles[i].Dispose();
        }

        _downHandles.Clear();
        _fingers.Clear();
    }
}
