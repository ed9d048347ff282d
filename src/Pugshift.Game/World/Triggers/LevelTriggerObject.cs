using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Game.Services.LevelExport;

namespace Pugshift.Game.World.Triggers;

/// <summary>
/// A level event held by a scene object, whose point is the object's own world x (the record's
/// whole-unit point is not used): moving the object moves the event.
/// </summary>
public sealed class LevelTriggerObject : Behaviour
{
    public TriggerEvent Trigger = new();

    public float TriggerPoint => transform.position.X;

    public bool IsTriggered
    {
        get => Trigger.IsTriggered;
        set => Trigger.IsTriggered = value;
    }

    public LevelTriggerType TriggerType
    {
        get => Trigger.Type;
        set => Trigger.Type = value;
    }

    public string Param
    {
        get => Trigger.Param;
        set => Trigger.Param = value;
    }

    public Vector2 PositionParam
    {
        get => Trigger.PositionParam;
        set => Trigger.PositionParam = value;
    }
}
