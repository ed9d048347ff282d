/*
 * Tracks a controller's current state, its normalised time and one float per parameter, and turns
 * them into property values. Reading controller loads and binds on first use, which sizes the
 * arrays and enters the default state, so code that needs the controller goes through that
 * property. AnimationClock calls Advance in LateUpdate, so parameters set during Update can move
 * the state in the same frame. Advance and Play both reach ApplyState, which samples clips into
 * _values, flags the written slots in _touched and passes those to the targets. Parameters follow
 * the order of c.Parameters; the other arrays are indexed by binding.
 */
using Pugshift.Engine.Core;

namespace Pugshift.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object and the objects below it: one state at a
/// time, moved on by transitions on parameters. It is advanced once a frame after the game's updates:
/// the state's time moves and its clip is applied, then at most one transition fires and the new state is applied.
/// </summary>
public sealed class Animator : Behaviour, IAnimated
{
    [SerializeField]
    private string _controllerPath = "";

    [SerializeField]
    private float _speed = 1f;

    [SerializeField]
    private AnimatorController? _controller;

    private bool _loaded;
    /// <summary>
    /// All parameter types share this array: a bool or trigger is 0 or 1, and an int is exact up to
    /// 16,777,216.
    /// </summary>
    private float[] _parameters = [];
    /// <summary>
    /// A slot is meaningful only while its _touched flag is set; otherwise it holds a leftover from
    /// an earlier sample.
    /// </summary>
    private float[] _values = [];
    private float[] _blendValues = [];
    private bool[] _touched = [];
    private bool[] _blendTouched = [];
    private AnimatorTarget[] _targets = [];
    /// <summary>
    /// Index into the controller's States, or -1 while no controller is bound.
    /// </summary>
    private int _state = -1;

    /// <summary>The controller file, a content path; the controller loads when first needed.</summary>
    public string controllerPath
    {
        get => _controllerPath;
        set
        {
            // The next read of controller loads from the new path and starts over, so parameter
            // values set before this are lost.
            _controllerPath = value ?? "";
            _loaded = false;
            _controller = null;
        }
    }

    /// <summary>The controller played; setting one restarts from its default state with default parameters.</summary>
    public AnimatorController? controller
    {
        get
        {
            if (!_loaded)
            {
                // Set before loading, so an empty path or a failed load is not tried again on each
                // read, which would log the same error every frame.
                _loaded = true;
                Bind(_controller ?? LoadController());
            }

            return _controller;
        }
        set
        {
            _loaded = true;
            Bind(value);
        }
    }

    /// <summary>Multiplies every state's speed; 0 holds the current frame.</summary>
    public float speed
    {
        get => _speed;
        set
        {
            // NaN would pass the comparison with 0 and then stick in normalizedTime, hence the
            // separate finite check.
            if (!float.IsFinite(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Animator speed must be finite and at least 0.");
            }

            _speed = value;
        }
    }

    /// <summary>
    /// controller has to be read before _state, because that read may bind and so set _state.
    /// </summary>
    public string? currentStateName => controller is { } c && _state >= 0 ? c.States[_state].Name : null;

    /// <summary>Time in the current state over its clip's length (grows past 1 for a looping state).</summary>
    public float normalizedTime { get; private set; }

    /// <summary>
    /// Position in AnimationWorld's list, or -1 while outside it; Add and Remove maintain it so
    /// that removal needs no search.
    /// </summary>
    int IAnimated.AnimatedIndex { get; set; } = -1;

    public bool IsInState(string name) => currentStateName == name;

    public void SetFloat(string name, float value) => Set(name, value, AnimatorParameterType.Float);

    public void SetInteger(string name, int value) => Set(name, value, AnimatorParameterType.Int);

    public void SetBool(string name, bool value) => Set(name, value ? 1f : 0f, AnimatorParameterType.Bool);

    /// <summary>
    /// The trigger stays set until a transition that tests it fires or it is reset; setting it
    /// twice before then counts once.
    /// </summary>
    public void SetTrigger(string name) => Set(name, 1f, AnimatorParameterType.Trigger);

    public void ResetTrigger(string name) => Set(name, 0f, AnimatorParameterType.Trigger);

    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float);

    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Int);

    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0f;

    /// <summary>Jumps to a state at a normalised time (0..1 of its clip) and applies it at once.</summary>
    public void Play(string stateName, float normalizedTimeInState = 0f)
    {
        if (controller is not { } c)
        {
            return;
        }

        int state = c.FindState(stateName);
        if (state < 0)
        {
            Log.Warning($"Animator on '{name}' has no state '{stateName}'.");
            return;
        }

        // Parameters and pending triggers are left alone, so the next Advance may already move on
        // from this state.
        Enter(state, normalizedTimeInState);
        ApplyState();
    }

    void IAnimated.Advance(float deltaTime)
    {
        if (controller is not { } c || _state < 0)
        {
            return;
        }

        AnimatorState state = c.States[_state];
        // A state without length keeps its entry time, which avoids dividing by zero; an exit time
        // later than that is not reached.
        if (state.Duration > 0f)
        {
            // For example, 0.1 s at _speed 1 and state speed 2 over a 0.5 s duration adds 0.4. At
            // speed 0 the time stands still, but transitions are still tested below.
            normalizedTime += deltaTime * _speed * state.Speed / state.Duration;
            if (!state.Loop)
            {
                // Because of this cap an exit time above 1 cannot be met here, while a looping
                // state meets 2.5 after two and a half laps.
                normalizedTime = MathF.Min(normalizedTime, 1f);
            }
        }

        // The state leaving shows where it got to (a clip played once ends on its last key), then the new one starts.
        ApplyState();
        // The new state starts at 0, without the time by which the old one overshot. Properties
        // that the new state does not drive keep the value just applied.
        if (TryTransition(c))
        {
            ApplyState();
        }
    }

    /// <summary>
    /// State, time and parameters survive disabling, so the animator resumes where it stopped.
    /// </summary>
    protected internal override void OnEnable() => AnimationWorld.Current.Add(this);

    protected internal override void OnDisable() => AnimationWorld.Current.Remove(this);

    private AnimatorController? LoadController()
    {
        if (_controllerPath.Length == 0)
        {
            return null;
        }

        try
        {
            return AnimatorController.Load(_controllerPath);
        }
        catch (SkeletonFormatException e)
        {
            Log.Error($"Animator on '{name}' does nothing: {e.Message}");
            return null;
        }
    }

    private void Bind(AnimatorController? c)
    {
        _controller = c;
        _state = -1;
        if (c is null)
        {
            return;
        }

        _parameters = [.. c.Parameters.Select(p => p.Default)];
        int n = c.Bindings.Count;
        _values = new float[n];
        _blendValues = new float[n];
        _touched = new bool[n];
        _blendTouched = new bool[n];
        _targets = new AnimatorTarget[n];
        for (int i = 0; i < n; i++)
        {
            // An unbound target still fills its slot, so indexes keep matching the controller's
            // bindings.
            _targets[i] = new AnimatorTarget(transform, c.Bindings[i]);
            if (!_targets[i].IsBound)
            {
                Log.Warning($"Animator on '{name}': no object '{c.Bindings[i].Path}' for {c.Bindings[i].Property}.");
            }
        }

        Enter(c.DefaultState, 0f);
    }

    private void Enter(int state, float at)
    {
        _state = state;
        normalizedTime = Math.Max(0f, at);
    }

    private bool TryTransition(AnimatorController c)
    {
        IReadOnlyList<AnimatorTransition> transitions = c.Transitions;
        // List order is priority: the first transition that passes wins.
        for (int i = 0; i < transitions.Count; i++)
        {
            AnimatorTransition t = transitions[i];
            // An any-state transition may re-enter its own state only if it tests a trigger, which
            // firing uses up. With a bool left true it would restart the state every frame.
            bool fromHere = t.From == _state || (t.From == AnimatorTransition.AnyState && (t.To != _state || UsesTrigger(c, t)));
            if (!fromHere || (t.ExitTime is { } exit && normalizedTime < exit) || !ConditionsHold(t))
            {
                continue;
            }

            // Triggers are spent only once the whole transition has passed; those tested by other
            // transitions stay pending.
            foreach (AnimatorCondition condition in t.Conditions)
            {
                if (c.Parameters[condition.Parameter].Type == AnimatorParameterType.Trigger)
                {
                    _parameters[condition.Parameter] = 0f;
                }
            }

            Enter(t.To, 0f);
            return true;
        }

        return false;
    }

    private bool ConditionsHold(AnimatorTransition t)
    {
        // A transition without conditions passes, leaving its exit time, if it has one, as the
        // only gate.
        for (int i = 0; i < t.Conditions.Count; i++)
        {
            AnimatorCondition condition = t.Conditions[i];
            if (!condition.Holds(_parameters[condition.Parameter]))
            {
                return false;
            }
        }

        return true;
    }

    private static bool UsesTrigger(AnimatorController c, AnimatorTransition t)
    {
        for (int i = 0; i < t.Conditions.Count; i++)
        {
            if (c.Parameters[t.Conditions[i].Parameter].Type == AnimatorParameterType.Trigger)
            {
                return true;
            }
        }

        return false;
    }

    private void ApplyState()
    {
        // Callers must have read controller and hold a valid _state.
        AnimatorState state = _controller!.States[_state];
        Array.Clear(_touched);
        if (state.Clip is { } clip)
        {
            Sample(clip, _values, _touched);
        }
        else
        {
            ApplyBlend(state);
        }

        for (int i = 0; i < _touched.Length; i++)
        {
            if (_touched[i])
            {
                // A touched slot was sampled from one of this state's clips, so CurveOf finds a
                // curve for it.
                _targets[i].Apply(_values[i], CurveOf(state, i)!);
            }
        }
    }

    /// <summary>Mixes the two clips either side of the parameter's value; switching properties take the nearer clip's value.</summary>
    private void ApplyBlend(AnimatorState state)
    {
        IReadOnlyList<BlendEntry> entries = state.Blend;
        float p = _parameters[state.BlendParameter];
        int upper = 0;
        // Needs at least one entry, in ascending threshold order. With thresholds 0, 1 and 3 and p
        // = 1.5, upper stops at 2 and lower is 1, so w is 0.5 / 2 = 0.25.
        while (upper < entries.Count - 1 && entries[upper].Threshold < p)
        {
            upper++;
        }

        int lower = Math.Max(0, upper - 1);
        float span = entries[upper].Threshold - entries[lower].Threshold;
        // Below the first threshold both indexes are 0 and the span is 0, so w = 1 selects that
        // one clip; above the last, the clamp holds w at 1.
        float w = span > 0f ? Math.Clamp((p - entries[lower].Threshold) / span, 0f, 1f) : 1f;
        Array.Clear(_blendTouched);
        Sample(entries[lower].Clip, _values, _touched);
        Sample(entries[upper].Clip, _blendValues, _blendTouched);
        for (int i = 0; i < _values.Length; i++)
        {
            if (_blendTouched[i] && _touched[i])
            {
                bool discrete = CurveOf(state, i)!.IsDiscrete;
                _values[i] = discrete ? (w < 0.5f ? _values[i] : _blendValues[i]) : Mathf.Lerp(_values[i], _blendValues[i], w);
            }
            else if (_blendTouched[i])
            {
                // A property found in just one of the two clips takes that clip's value in full,
                // whatever the weight.
                _values[i] = _blendValues[i];
                _touched[i] = true;
            }
        }
    }

    private void Sample(PropertyClip clip, float[] values, bool[] touched)
    {
        float t = normalizedTime;
        if (clip.Loop)
        {
            // Keeps the fraction of the lap: 2.25 becomes 0.25, and exactly 1 wraps to 0.
            t -= MathF.Floor(t);
        }

        // Scaling by each clip's own duration keeps blended clips of different lengths at the same
        // phase.
        float seconds = Math.Clamp(t, 0f, 1f) * clip.Duration;
        for (int i = 0; i < clip.Curves.Count; i++)
        {
            PropertyCurve curve = clip.Curves[i];
            values[curve.Binding] = curve.Keys.Sample(seconds);
            touched[curve.Binding] = true;
        }
    }

    /// <summary>A curve of the state for a binding, for its sprites and whether it switches.</summary>
    private static PropertyCurve? CurveOf(AnimatorState state, int binding)
    {
        if (state.Clip is { } clip)
        {
            return Find(clip, binding);
        }

        for (int i = 0; i < state.Blend.Count; i++)
        {
            if (Find(state.Blend[i].Clip, binding) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static PropertyCurve? Find(PropertyClip clip, int binding)
    {
        for (int i = 0; i < clip.Curves.Count; i++)
        {
            if (clip.Curves[i].Binding == binding)
            {
                return clip.Curves[i];
            }
        }

        return null;
    }

    private void Set(string parameter, float value, AnimatorParameterType type)
    {
        if (controller is not { } c)
        {
            return;
        }

        int index = c.FindParameter(parameter);
        // The type must match exactly, so SetBool on a trigger warns and changes nothing.
        if (index < 0 || c.Parameters[index].Type != type)
        {
            Log.Warning($"Animator on '{name}' has no {type.ToString().ToLowerInvariant()} parameter '{parameter}'.");
            return;
        }

        _parameters[index] = value;
    }

    private float Get(string parameter, AnimatorParameterType type)
    {
        if (controller is not { } c)
        {
            return 0f;
        }

        int index = c.FindParameter(parameter);
        // An unknown name or another type reads as 0 without a warning, unlike Set.
        return index >= 0 && c.Parameters[index].Type == type ? _parameters[index] : 0f;
    }
}
