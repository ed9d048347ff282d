using System.Globalization;
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Input;
using Pugshift.Engine.UI;
using Pugshift.Game.Services.Prompts;

namespace Pugshift.Game.Frontend.ScreenParts;

/// <summary>
/// The frame-time readout for players and designers, kept for the whole run: F3 shows and hides
/// it. It shows the frames of the last second: their own work (mean, 99th percentile and worst,
/// without the wait for the display) and the frame rate. The text changes twice a second, so
/// while it shows it costs one short string every half second and nothing in between.
/// </summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class FrameTimeOverlay : Behaviour
{
    public const KeyCode ToggleKey = KeyCode.F3;

    /// <summary>Real seconds between refreshes of the text.</summary>
    public const float RefreshSeconds = 0.5f;

    // A second of frames at up to 480 frames a second.
    private const int Capacity = 480;

    private readonly float[] _workMs = new float[Capacity];
    private readonly float[] _realSeconds = new float[Capacity];
    private readonly float[] _sorted = new float[Capacity];
    private int _next;
    private int _count;
    private float _sinceRefresh;
    private GameObject _panel = null!;
    private TextElement _text = null!;

    public bool IsShown => _panel.activeSelf;

    /// <summary>What the readout says now; empty until its first refresh.</summary>
    public string Shown => _text.text;

    public static FrameTimeOverlay Create()
    {
        Canvas canvas = new GameObject("FrameTimeOverlay").AddComponent<Canvas>();
        canvas.sortingOrder = 950;
        DontDestroyOnLoad(canvas.gameObject);
        FrameTimeOverlay overlay = canvas.gameObject.AddComponent<FrameTimeOverlay>();
        overlay.Build(canvas);
        return overlay;
    }

    public void Show(bool show)
    {
        _panel.SetActive(show);
        _sinceRefresh = RefreshSeconds;
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(ToggleKey))
        {
            Show(!IsShown);
        }

        // Time.frameWorkTime is the previous frame's: this one's work is not over yet.
        _workMs[_next] = Time.frameWorkTime * 1000f;
        _realSeconds[_next] = Time.unscaledDeltaTime;
        _next = (_next + 1) % Capacity;
        _count = Math.Min(_count + 1, Capacity);

        if (!IsShown)
        {
            return;
        }

        _sinceRefresh += Time.unscaledDeltaTime;
        if (_sinceRefresh >= RefreshSeconds)
        {
            _sinceRefresh = 0f;
            _text.text = Describe();
        }
    }

    private string Describe()
    {
        // The newest frames that make up the last real second (at least one).
        int frames = 0;
        float seconds = 0f;
        float sum = 0f;
        while (frames < _count && (frames == 0 || seconds < 1f))
        {
            int at = (_next - 1 - frames + Capacity) % Capacity;
            seconds += _realSeconds[at];
            sum += _workMs[at];
            _sorted[frames] = _workMs[at];
            frames++;
        }

        Array.Sort(_sorted, 0, frames);
        float p99 = _sorted[Math.Min(frames - 1, (int)MathF.Ceiling(frames * 0.99f) - 1)];
        float fps = seconds > 0f ? frames / seconds : 0f;
        return string.Create(CultureInfo.InvariantCulture, $"frame {sum / frames:F2} ms  p99 {p99:F2}  max {_sorted[frames - 1]:F2}  {fps:F0} fps");
    }

    private void Build(Canvas canvas)
    {
        // The top right corner, under the HUD's coin counters and clear of the console along the top.
        RectTransform panel = PromptStyle.Box("Panel", canvas, Vector2.One, Vector2.One, new Vector2(-244f, -196f), new Vector2(440f, 34f));
        Image back = panel.gameObject.AddComponent<Image>();
        back.color = PromptStyle.Overlay;
        back.raycastTarget = false;
        _panel = panel.gameObject;
        _text = PromptStyle.Text(panel, 20f, PromptStyle.Ink);
        _text.raycastTarget = false;
        _panel.SetActive(false);
    }
}
