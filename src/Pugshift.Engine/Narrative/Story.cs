using Pugshift.Engine.Core;
using Pugshift.Engine.Narrative.Json;
using Pugshift.Engine.Narrative.Runtime;
using Pugshift.Engine.Narrative.State;
using Pugshift.Engine.Narrative.Values;

namespace Pugshift.Engine.Narrative;

/// <summary>
/// A story compiled to ink's JSON (version 21), ready to play line by line. Errors while
/// playing go to <see cref="onError"/> (or the engine log) and end the flow; they never
/// throw out of <see cref="Continue"/>. Only a story that cannot be loaded throws, from the constructor.
/// </summary>
public sealed class Story
{
    public const int InkVersion = 21;

    private readonly Interpreter _interpreter;
    private bool _externalsChecked;
    private string? _currentText;
    private List<string>? _currentTags;

    public Story(string jsonText)
    {
        (Root, Lists) = StoryJsonReader.Read(jsonText);
        _interpreter = new Interpreter(this);
        ResetGlobals();
    }

    /// <summary>Receives runtime errors and warnings; when unset they go to the engine log.</summary>
    public StoryErrorHandler? onError { get; set; }

    /// <summary>Steps one Continue may take before it gives up on a story that loops without output.</summary>
    public int StepLimit { get; set; } = 1_000_000;

    /// <summary>Lets an unbound EXTERNAL fall back to the ink function of the same name.</summary>
    public bool allowExternalFunctionFallbacks { get; set; }

    public bool canContinue => _interpreter.CanContinue;

    public string currentText => _currentText ??= OutputText.Text(_interpreter.State.OutputStream);

    public List<string> currentTags => _currentTags ??= OutputText.Tags(_interpreter.State.OutputStream);

    public List<Choice> currentChoices
    {
        get
        {
            var choices = new List<Choice>();
            foreach (Choice choice in _interpreter.State.GeneratedChoices)
            {
                if (!choice.IsInvisibleDefault)
                {
                    choice.index = choices.Count;
                    choices.Add(choice);
                }
            }

            return choices;
        }
    }

    /// <summary>Tags at the very top of the story.</summary>
    public List<string> globalTags => TagsForContentAtPath(string.Empty);

    public VariablesState variablesState => _interpreter.State.VariablesState;

    public StoryState state => _interpreter.State;

    internal Container Root { get; }

    internal ListDefinitions Lists { get; }

    internal Dictionary<string, ExternalFunction> Externals { get; } = new(StringComparer.Ordinal);

    /// <summary>Runs to the end of the next line and returns it (with its newline).</summary>
    public string Continue()
    {
        _currentText = null;
        _currentTags = null;
        if (!_interpreter.CanContinue)
        {
            _interpreter.Errors.Add("Can't continue - should check canContinue before calling Continue");
        }
        else
        {
            CheckExternals();
            if (_interpreter.Errors.Count == 0)
            {
                _interpreter.Continue(StepLimit);
            }
        }

        ReportProblems(endFlowOnError: true);
        return currentText;
    }

    /// <summary>Runs until choices or the end; returns all the lines.</summary>
    public string ContinueMaximally()
    {
        var text = new System.Text.StringBuilder();
        while (canContinue)
        {
            text.Append(Continue());
        }

        return text.ToString();
    }

    public void ChooseChoiceIndex(int choiceIndex)
    {
        List<Choice> choices = currentChoices;
        if (choiceIndex < 0 || choiceIndex >= choices.Count)
        {
            Report($"Choice index {choiceIndex} out of range: {choices.Count} choices on offer.", ErrorType.Error);
            return;
        }

        Choice choice = choices[choiceIndex];
        _interpreter.State.CallStack.CurrentThread = choice.ThreadAtGeneration.Copy();
        _interpreter.ChoosePath(Pointer.StartOf(choice.Target), incrementTurn: true);
    }

    /// <summary>
    /// Jumps to a knot or stitch ("knot", "knot.stitch"), optionally passing its parameters.
    /// A path that does not exist is reported and changes nothing.
    /// </summary>
    public void ChoosePathString(string path, bool resetCallstack = true, params object?[] args)
    {
        Pointer target = PathResolver.PointerAt(Root, Root, InkPath.Parse(path));
        if (target.IsNull)
        {
            Report($"ChoosePathString: no knot or stitch at path '{path}'.", ErrorType.Error);
            return;
        }

        StoryState current = _interpreter.State;
        if (!resetCallstack && current.CallStack.CurrentElement.Type == PushPopType.Function)
        {
            Report($"Story was running a function when you called ChoosePathString({path}).", ErrorType.Error);
            return;
        }

        var values = new List<Value>();
        foreach (object? arg in args)
        {
            if (Value.FromObject(arg) is not { } value)
            {
                Report($"ChoosePathString({path}): can't pass a {arg?.GetType().Name ?? "null"} to ink.", ErrorType.Error);
                return;
            }

            values.Add(value);
        }

        if (resetCallstack)
        {
            current.ForceEnd();
        }

        values.ForEach(current.PushEvaluation);
        _interpreter.ChoosePath(target, incrementTurn: true);
    }

    /// <summary>Tags at the start of a knot or stitch, without running it.</summary>
    public List<string> TagsForContentAtPath(string path)
    {
        var tags = new List<string>();
        if (PathResolver.Resolve(Root, Root, InkPath.Parse(path)) is not Container container)
        {
            Report($"TagsForContentAtPath: no knot or stitch at path '{path}'.", ErrorType.Error);
            return tags;
        }

        while (container.Content.Count > 0 && container.Content[0] is Container first)
        {
            container = first;
        }

        bool inTag = false;
        foreach (RuntimeObject obj in container.Content)
        {
            if (obj is ControlCommand { Kind: CommandKind.BeginTag })
            {
                inTag = true;
            }
            else if (obj is ControlCommand { Kind: CommandKind.EndTag })
            {
                inTag = false;
            }
            else if (inTag && obj is StringValue text)
            {
                tags.Add(text.Value);
            }
            else if (!inTag && obj is LegacyTag legacy)
            {
                tags.Add(legacy.Text);
            }
            else
            {
                break;
            }
        }

        return tags;
    }

    /// <summary>Binds a game function to an EXTERNAL. Lookahead-safe functions may run twice for one line.</summary>
    public void BindExternalFunction(string name, Func<object?[], object?> function, bool lookaheadSafe = false)
    {
        if (Externals.ContainsKey(name))
        {
            throw new StoryException($"Function '{name}' has already been bound.");
        }

        Externals[name] = new ExternalFunction(function, lookaheadSafe);
    }

    public void UnbindExternalFunction(string name) => Externals.Remove(name);

    public void ObserveVariable(string name, Action<string, object?> observer) => variablesState.Observe(name, observer);

    public void RemoveVariableObserver(string name, Action<string, object?> observer) => variablesState.RemoveObserver(name, observer);

    /// <summary>Back to the start, with the globals at their declared values.</summary>
    public void ResetState()
    {
        _interpreter.ReplaceState(new StoryState(this) { storySeed = state.storySeed });
        _currentText = null;
        _currentTags = null;
        ResetGlobals();
    }

    internal void OnStateLoaded(StoryState loaded)
    {
        _interpreter.ReplaceState(loaded);
        _currentText = null;
        _currentTags = null;
    }

    private void ResetGlobals()
    {
        if (Root.Named.GetValueOrDefault("global decl") is Container declarations)
        {
            Pointer start = _interpreter.State.CurrentPointer;
            _interpreter.ChoosePath(Pointer.StartOf(declarations), incrementTurn: false);
            _interpreter.Continue(StepLimit);
            _interpreter.State.CurrentPointer = start;
            _interpreter.State.OutputStream.Clear();
        }

        _interpreter.State.VariablesState.SnapshotDefaults();
        ReportProblems(endFlowOnError: false);
    }

    private void CheckExternals()
    {
        if (_externalsChecked)
        {
            return;
        }

        _externalsChecked = true;
        foreach (string name in ExternalNames(Root))
        {
            if (!Externals.ContainsKey(name) && !(allowExternalFunctionFallbacks && Root.Named.ContainsKey(name)))
            {
                _interpreter.Errors.Add(allowExternalFunctionFallbacks
                    ? $"Missing function binding for external '{name}' (and no fallback ink function found)"
                    : $"Missing function binding for external '{name}' (ink fallbacks disabled)");
            }
        }
    }

    private static IEnumerable<string> ExternalNames(Container container)
    {
        foreach (RuntimeObject child in container.Content.Concat(container.Named.Values).Distinct())
        {
            if (child is Divert { Kind: DivertKind.External, ExternalName: { } name })
            {
                yield return name;
            }
            else if (child is Container inner)
            {
                foreach (string innerName in ExternalNames(inner))
                {
                    yield return innerName;
                }
            }
        }
    }

    private void ReportProblems(bool endFlowOnError)
    {
        string[] errors = [.. _interpreter.Errors];
        string[] warnings = [.. _interpreter.Warnings];
        _interpreter.Errors.Clear();
        _interpreter.Warnings.Clear();
        if (errors.Length > 0 && endFlowOnError)
        {
            // A broken flow stops rather than failing the same way on every call.
            _interpreter.State.ForceEnd();
        }

        foreach (string error in errors)
        {
            Report(error, ErrorType.Error);
        }

        foreach (string warning in warnings)
        {
            Report(warning, ErrorType.Warning);
        }
    }

    private void Report(string message, ErrorType type)
    {
        if (onError is { } handler)
        {
            try
            {
                handler(message, type);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, "Story error handler");
            }

            return;
        }

        if (type == ErrorType.Error)
        {
            Log.Error($"Story: {message}");
        }
        else
        {
            Log.Warning($"Story: {message}");
        }
    }
}
