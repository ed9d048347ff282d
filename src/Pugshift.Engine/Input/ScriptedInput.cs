using System.Text.Json;
using Pugshift.Engine.Core;
using Pugshift.Engine.Storage;

namespace Pugshift.Engine.Input;

/// <summary>
/// Presses keys from a script file (the headless runner's --input): a JSON list of steps, each
/// with "frame", "x", "view" or "count" and one of "press", "release" or "tap" naming a bindings channel or a key,
/// and for a press optionally "hold" seconds. Call <see cref="Apply"/> at frame step 1 and
/// <see cref="ApplyBeforeStep"/> before each fixed step; the format is described in docs/input.md.
/// </summary>
public sealed class ScriptedInput
{
    /// <summary>The largest script file read (docs/input.md): hours of steps, far below what would strain the memory.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly List<ScriptStep> _pending;
    private readonly List<ScriptStep> _tapsToRelease = [];
    private readonly List<(ScriptStep Step, float ReleaseAt)> _holds = [];
    private readonly List<ScriptStep> _releasedThisFrame = [];
    private bool _warnedNoPosition;

    private ScriptedInput(List<ScriptStep> steps)
    {
        _pending = steps;
    }

    /// <summary>The pug's x in world units, or null while there is no pug; "x" steps wait for it.</summary>
    public Func<float?>? PlayerX { get; set; }

    /// <summary>Whether the menu view of that name is on screen; "view" steps wait for it.</summary>
    public Func<string, bool>? ViewUp { get; set; }

    /// <summary>The run's count of that name (the host's list, <see cref="CheckCounts"/>); "count" steps wait for it to reach theirs.</summary>
    public Func<string, int>? RunCount { get; set; }

    /// <summary>Every step has fired and every tap has been released.</summary>
    public bool IsFinished => _pending.Count == 0 && _tapsToRelease.Count == 0 && _holds.Count == 0;

    /// <summary>
    /// Reads a script file, a regular file of at most <see cref="MaxFileBytes"/>; throws
    /// <see cref="InvalidDataException"/> with one line naming the file (and the step) when it is wrong.
    /// </summary>
    public static ScriptedInput Load(string path, InputBindings bindings) =>
        Parse(RegularFile.ReadAllText(path, MaxFileBytes), bindings, path);

    public static ScriptedInput Parse(string json, InputBindings bindings, string source = "input script")
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, ReadOptions);
        }
        catch (JsonException e)
        {
            // The parser's message quotes the text, which may span lines; the position is enough.
            throw new InvalidDataException($"{source}: not valid JSON (line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1})", e);
        }

        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Array)
            {
                throw new InvalidDataException($"{source}: the script must be a list of steps");
            }

            var steps = new List<ScriptStep>();
            int index = 0;
            foreach (JsonElement element in doc.RootElement.EnumerateArray())
            {
                index++;
                try
                {
                    steps.Add(ScriptStepReader.Read(element, bindings));
                }
                catch (FormatException e)
                {
                    throw new InvalidDataException($"{source}, step {index}: {e.Message}", e);
                }
            }

            return new ScriptedInput(steps);
        }
    }

    /// <summary>Refuses a script whose "count" steps name a count the host does not keep, naming the first such step.</summary>
    public void CheckCounts(IReadOnlyCollection<string> known, string source = "input script")
    {
        int index = 0;
        foreach (ScriptStep step in _pending)
        {
            index++;
            if (step.Count is { } name && !known.Contains(name))
            {
                throw new InvalidDataException($"{source}, step {index}: \"count\" names '{name}'; the run's counts are {string.Join(", ", known)}");
            }
        }
    }

    /// <summary>
    /// Frame step 1: releases last frame's taps and the holds whose time is up, then fires every
    /// step that is due, in file order. Holds count real (unscaled) seconds, as a finger would.
    /// </summary>
    public void Apply()
    {
        InputState state = InputState.Current;
        _releasedThisFrame.Clear();
        foreach (ScriptStep tap in _tapsToRelease)
        {
            tap.Apply(state, pressed: false);
            _releasedThisFrame.Add(tap);
        }

        _tapsToRelease.Clear();
        ReleaseHolds(state);
        if (_pending.Count > 0)
        {
            FireDue(state, Time.frameCount, ReadPlayerX());
        }
    }

    /// <summary>
    /// Before each fixed step: fires the steps by x that the last step made due, so each acts on
    /// the very next step whatever the frame rate (a frame of two steps would see it one late).
    /// Steps by frame, taps' releases and holds keep to frame step 1.
    /// </summary>
    public void ApplyBeforeStep()
    {
        if (_pending.Exists(static s => s.X is not null))
        {
            FireDue(InputState.Current, frame: null, ReadPlayerX());
        }
    }

    /// <summary>Fires every due step in file order; steps by frame are due only with a <paramref name="frame"/>.</summary>
    private void FireDue(InputState state, int? frame, float? x)
    {
        int write = 0;
        for (int read = 0; read < _pending.Count; read++)
        {
            ScriptStep step = _pending[read];
            if (!IsDue(step, frame, x))
            {
                _pending[write++] = step;
                continue;
            }

            step.Apply(state, pressed: step.Action != ScriptAction.Release);
            if (step.Action == ScriptAction.Tap)
            {
                _tapsToRelease.Add(step);
            }
            else if (step.Hold is float hold)
            {
                _holds.Add((step, Time.unscaledTime + hold));
            }
        }

        _pending.RemoveRange(write, _pending.Count - write);
    }

    private void ReleaseHolds(InputState state)
    {
        float now = Time.unscaledTime;
        int write = 0;
        for (int read = 0; read < _holds.Count; read++)
        {
            // Sums of frame times fall a hair short of round lengths.
            if (now + 1e-4f >= _holds[read].ReleaseAt)
            {
                _holds[read].Step.Apply(state, pressed: false);
                _releasedThisFrame.Add(_holds[read].Step);
            }
            else
            {
                _holds[write++] = _holds[read];
            }
        }

        _holds.RemoveRange(write, _holds.Count - write);
    }

    private bool IsDue(ScriptStep step, int? frame, float? x)
    {
        // A key let go in this frame cannot go down again in it: the frame would see it held, never pressed.
        for (int i = 0; i < _releasedThisFrame.Count; i++)
        {
            if (_releasedThisFrame[i].Key == step.Key && _releasedThisFrame[i].Button == step.Button)
            {
                return false;
            }
        }

        if (step.View is { } view)
        {
            return frame is not null && ViewUp is not null && ViewUp(view);
        }

        if (step.Count is { } count)
        {
            return frame is not null && RunCount is not null && RunCount(count) >= step.AtLeast;
        }

        return step.Frame is int f ? frame >= f : x is float px && px >= step.X;
    }

    private float? ReadPlayerX()
    {
        if (PlayerX is not null)
        {
            return PlayerX();
        }

        if (!_warnedNoPosition && _pending.Exists(s => s.X is not null))
        {
            _warnedNoPosition = true;
            Log.Warning("Input script has steps by x, but nothing gives the pug's position; they will not fire.");
        }

        return null;
    }
}
