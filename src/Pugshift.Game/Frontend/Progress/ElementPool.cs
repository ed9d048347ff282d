using System.Numerics;
using Pugshift.Engine.Core;

namespace Pugshift.Game.Frontend.Progress;

/// <summary>
/// A view's reusable elements: those already under it when it is made, then copies of a template
/// as more are needed. Each fill shows as many as it takes, in order, and the rest stay hidden.
/// </summary>
internal sealed class ElementPool<T>
    where T : Component
{
    private readonly List<T> _elements = [];

    public IReadOnlyList<T> Elements => _elements;

    /// <summary>Takes in every element under <paramref name="root"/>, inactive ones included, hidden.</summary>
    public void Gather(Transform root)
    {
        _elements.AddRange(root.gameObject.GetComponentsInChildren<T>(includeInactive: true));
        HideAll();
    }

    /// <summary>The first hidden element, or a new copy of <paramref name="template"/> under <paramref name="parent"/>; shown.</summary>
    public T Take(T template, Transform parent)
    {
        T? element = _elements.FirstOrDefault(e => !e.gameObject.activeSelf);
        if (element is null)
        {
            element = EngineObject.Instantiate(template, parent);
            element.transform.localScale = Vector3.One;
            _elements.Add(element);
        }

        element.gameObject.SetActive(true);
        return element;
    }

    public void HideAll()
    {
        foreach (T element in _elements)
        {
            element.gameObject.SetActive(false);
        }
    }
}
