using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.UI;

namespace Pugshift.Game.Frontend.ScreenParts;

/// <summary>
/// A slider's selected look and its own step: selecting it swaps a pair of objects and the
/// sprites of its two images (the normal pair is sprites 0 and 1, the selected pair 2 and 3), and
/// left and right move it by <see cref="Step"/> instead of the slider's key step (the slider
/// clamps at its ends). Up and down are left to the navigation, so the focus can leave it.
/// </summary>
public sealed class SliderSelectState : Behaviour, IMoveHandler
{
    [SerializeField]
    private float _step = 1f;

    [SerializeField]
    private Sprite?[] _selectSprites = new Sprite?[4];

    [SerializeField]
    private GameObject?[] _selectObjects = new GameObject?[2];

    [SerializeField]
    private Image?[] _images = new Image?[2];

    private Slider? _slider;

    public float Step
    {
        get => _step;
        set => _step = value;
    }

    /// <summary>Normal left, normal right, selected left, selected right.</summary>
    public IReadOnlyList<Sprite?> SelectSprites
    {
        get => _selectSprites;
        set => _selectSprites = Sized(value, 4);
    }

    /// <summary>The object shown while normal, then the one shown while selected.</summary>
    public IReadOnlyList<GameObject?> SelectObjects
    {
        get => _selectObjects;
        set => _selectObjects = Sized(value, 2);
    }

    public IReadOnlyList<Image?> Images
    {
        get => _images;
        set => _images = Sized(value, 2);
    }

    public Slider? Slider => _slider;

    public void SetSelectState(bool selected)
    {
        Show(_selectObjects[0], !selected);
        Show(_selectObjects[1], selected);
        int first = selected ? 2 : 0;
        for (int i = 0; i < 2; i++)
        {
            if (_images[i] != null)
            {
                _images[i]!.sprite = _selectSprites[first + i];
            }
        }
    }

    public bool OnMove(MoveDirection direction)
    {
        if (_slider == null || direction is MoveDirection.Up or MoveDirection.Down)
        {
            return false;
        }

        _slider.value += direction == MoveDirection.Right ? _step : -_step;
        return true;
    }

    protected override void Awake()
    {
        _slider = gameObject.GetComponent<Slider>();
        if (_slider == null)
        {
            Log.Warning($"{nameof(SliderSelectState)} on '{name}' has no slider beside it.");
            return;
        }

        _slider.onSelect.AddListener(Selected);
        _slider.onDeselect.AddListener(Deselected);
    }

    protected override void OnDestroy()
    {
        if (_slider != null)
        {
            _slider.onSelect.RemoveListener(Selected);
            _slider.onDeselect.RemoveListener(Deselected);
        }
    }

    private static T?[] Sized<T>(IReadOnlyList<T?> values, int count)
        where T : class
    {
        var sized = new T?[count];
        for (int i = 0; i < Math.Min(count, values.Count); i++)
        {
            sized[i] = values[i];
        }

        return sized;
    }

    private static void Show(GameObject? target, bool shown)
    {
        if (target != null)
        {
            target.SetActive(shown);
        }
    }

    private void Selected() => SetSelectState(true);

    private void Deselected() => SetSelectState(false);
}
