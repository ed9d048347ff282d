using System.Numerics;

namespace Pugshift.Game.Services.LevelExport;

/// <summary>An authored level event: it fires once per run when the pug reaches <see cref="TriggerPoint"/>.</summary>
[Serializable]
public sealed class TriggerEvent
{
    /// <summary>World x, in whole units.</summary>
    public int TriggerPoint;

    public LevelTriggerType Type;

    /// <summary>Name argument, by type (pooled object, animation, dialogue sequence).</summary>
    public string Param = string.Empty;

    /// <summary>Position argument, by type.</summary>
    public Vector2 PositionParam;

    /// <summary>Run-time state, never authored or copied.</summary>
    [NonSerialized]
    public bool IsTriggered;

    /// <summary>Waiting again: the next pass of the pug at or past its point fires it.</summary>
    public void Reset() => IsTriggered = false;
}
