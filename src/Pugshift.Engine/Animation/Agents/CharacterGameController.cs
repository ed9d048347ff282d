using Pugshift.Engine.Core;

namespace Pugshift.Engine.Animation;

/// <summary>
/// Holds the skeleton renderer a character's agents drive: the authored one, or else the first
/// world or canvas skeleton renderer on its object.
/// </summary>
public sealed class CharacterGameController : Behaviour
{
    [SerializeField]
    private Component? _renderer;

    /// <summary>A <see cref="SkeletonRenderer"/> or <see cref="SkeletonCanvasRenderer"/>.</summary>
    public ISkeletonRenderer? characterRenderer
    {
        get
        {
            if (_renderer is ISkeletonRenderer authored && _renderer)
            {
                return authored;
            }

            return (ISkeletonRenderer?)GetComponent<SkeletonRenderer>() ?? GetComponent<SkeletonCanvasRenderer>();
        }
        set => _renderer = value as Component;
    }
}
