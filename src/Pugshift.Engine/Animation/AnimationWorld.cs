using Pugshift.Engine.Core;

namespace Pugshift.Engine.Animation;

/// <summary>
/// The animation state of one engine world: loaded characters, shape textures, and the clock
/// object that advances every playing skeleton and particle system after the frame's updates.
/// </summary>
internal sealed class AnimationWorld
{

    private readonly List<IAnimated> _animated = [];
    private ShapeTextures? _shapes;
    private AnimationClock? _clock;

    public static AnimationWorld Current => EngineRuntime.Current.Services.GetOrAdd(static () => new AnimationWorld());

    public Dictionary<string, SkeletonData> Skeletons { get; } = new(StringComparer.Ordinal);

    public ShapeTextures Shapes => _shapes ??= ShapeTextures.Create();

    public IReadOnlyList<IAnimated> Animated => _animated;

    public void Add(IAnimated item)
    {
        if (item.AnimatedIndex >= 0)
        {
            return;
        }

        EnsureClock();
        item.AnimatedIndex = _animated.Count;
        _animated.Add(item);
    }

    /// <summary>Swap-remove; the clock walks the list backwards so a removal during a tick skips nothing.</summary>
    public void Remove(IAnimated item)
    {
        int index = item.AnimatedIndex;
        if (index < 0 || index >= _animated.Count || !ReferenceEquals(_animated[index], item))
        {
            return;
        }

        int last = _animated.Count - 1;
        IAnimated moved = _animated[last];
        _animated[index] = moved;
        moved.AnimatedIndex = index;
        _animated.RemoveAt(last);
        item.AnimatedIndex = -1;
    }

    private void EnsureClock()
    {
        if (_clock == null)
        {
            var go = new GameObject("[Animation]");
            EngineObject.DontDestroyOnLoad(go);
            _clock = go.AddComponent<AnimationClock>();
        }
    }
}
