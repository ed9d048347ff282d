/*
 * Holds one animator's description as lists that refer to each other by index: transitions point
 * to states and parameters by position, and curves point to bindings the same way. Load reads the
 * file's text and hands it to AnimatorJson.Parse, which checks the content and calls the
 * constructor. FindState and FindParameter turn names into those indices.
 */
using Pugshift.Engine.Assets;
using Pugshift.Engine.Rendering;

namespace Pugshift.Engine.Animation;

/// <summary>An animator's data: parameters, states, transitions and the properties its clips drive.</summary>
public sealed class AnimatorController
{
    public AnimatorController(string name, IReadOnlyList<AnimatorParameter> parameters, IReadOnlyList<AnimatorState> states,
        IReadOnlyList<AnimatorTransition> transitions, int defaultState, IReadOnlyList<AnimatorBinding> bindings)
    {
        if (states.Count == 0)
        {
            throw new ArgumentException("An animator controller needs at least one state.", nameof(states));
        }

        ArgumentOutOfRangeException.ThrowIfNegative(defaultState);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(defaultState, states.Count);
        // The lists are kept as passed, not copied, so reordering one later would break the
        // indices stored in the others.
        Name = name;
        Parameters = parameters;
        States = states;
        Transitions = transitions;
        DefaultState = defaultState;
        Bindings = bindings;
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorParameter> Parameters { get; }

    public IReadOnlyList<AnimatorState> States { get; }

    /// <summary>In the order they are tried; any-state transitions come before a state's own.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions { get; }

    public int DefaultState { get; }

    public IReadOnlyList<AnimatorBinding> Bindings { get; }

    /// <summary>Loads a controller file from a content path; throws <see cref="SkeletonFormatException"/> when it cannot be used.</summary>
    public static AnimatorController Load(string path)
    {
        // A path that does not resolve is tried as it stands.
        string full = ContentRoot.ResolveFile(path) ?? path;
        string json;
        try
        {
            json = File.ReadAllText(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SkeletonFormatException($"Animator file '{full}' cannot be read: {e.Message}", e);
        }

        // Image paths in the file are relative to the controller file's own folder.
        string folder = Path.GetDirectoryName(full)!;
        return AnimatorJson.Parse(json, full, image => Sprite.Create(Texture2D.Load(Path.Combine(folder, image))));
    }

    /// <summary>
    /// Scans in list order with an exact, case-sensitive match and gives -1 when no state has the
    /// name, so check the result before indexing States.
    /// </summary>
    public int FindState(string name)
    {
        for (int i = 0; i < States.Count; i++)
        {
            if (States[i].Name == name)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Matches as FindState does; the index found is the kind AnimatorCondition.Parameter holds.
    /// </summary>
    public int FindParameter(string name)
    {
        for (int i = 0; i < Parameters.Count; i++)
        {
            if (Parameters[i].Name == name)
            {
                return i;
            }
        }

        return -1;
    }
}
