/*
 * Picks the component that should receive a UI event and calls it. Find climbs from an object
 * through its parents and reports where it stopped, while On looks at one object only. In both,
 * the first match in component order wins. Run accepts the result of either, null included.
 */
using Pugshift.Engine.Core;

namespace Pugshift.Engine.UI;

/// <summary>Finds the nearest enabled handler of an event on an object or its parents.</summary>
internal static class UiHandlers
{
    public static T? Find<T>(GameObject? start, out GameObject? owner)
        where T : class
    {
        for (Transform? t = start?.transform; t is not null; t = t.parent)
        {
            IReadOnlyList<Component> components = t.gameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                // A disabled handler is passed over, so the search goes on to later components and
                // then the parents.
                if (components[i] is T handler and Behaviour { isActiveAndEnabled: true })
                {
                    owner = t.gameObject;
                    return handler;
                }
            }
        }

        owner = null;
        return null;
    }

    public static T? On<T>(GameObject? go)
        where T : class
    {
        if (go is null)
        {
            return null;
        }

        IReadOnlyList<Component> components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler and Behaviour { isActiveAndEnabled: true })
            {
                return handler;
            }
        }

        return null;
    }

    /// <summary>Runs a handler call, logging instead of letting one broken handler stop the input pass.</summary>
    public static void Run<T>(T? handler, PointerEventData data, Action<T, PointerEventData> call)
        where T : class
    {
        // Finding no handler is a normal outcome, so callers pass the lookup result on unchecked.
        if (handler is null)
        {
            return;
        }

        try
        {
            call(handler, data);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"A UI {typeof(T).Name}");
        }
    }
}
