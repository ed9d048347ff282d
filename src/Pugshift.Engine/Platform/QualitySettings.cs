using Pugshift.Engine.Core;

namespace Pugshift.Engine.Platform;

/// <summary>
/// The named graphics quality levels of a world and the current one. Today the levels are names
/// only: choosing one changes nothing in the renderer yet, so the choice is ready for the
/// effects that will read it. A new world starts at the highest level.
/// </summary>
public sealed class QualitySettings
{
    public static readonly IReadOnlyList<string> DefaultNames = ["Very Low", "Low", "Medium", "High"];

    private readonly string[] _names;

    public QualitySettings(IReadOnlyList<string> names, int level)
    {
        ArgumentNullException.ThrowIfNull(names);
        if (names.Count == 0)
        {
            throw new ArgumentException("A world needs at least one quality level.", nameof(names));
        }

        ArgumentOutOfRangeException.ThrowIfNegative(level);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(level, names.Count);
        _names = [.. names];
        this.level = level;
    }

    public static QualitySettings Current =>
        EngineRuntime.Current.Services.GetOrAdd(static () => new QualitySettings(DefaultNames, DefaultNames.Count - 1));

    /// <summary>The level names, lowest first.</summary>
    public IReadOnlyList<string> names => _names;

    /// <summary>The index of the current level in <see cref="names"/>.</summary>
    public int level { get; private set; }

    public string levelName => _names[level];

    public void SetQualityLevel(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _names.Length);
        level = index;
    }
}
