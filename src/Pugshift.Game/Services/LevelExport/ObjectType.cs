using Pugshift.Engine.Storage;

namespace Pugshift.Game.Services.LevelExport;

/// <summary>The kind of a placed level object; the level runtime finds the start and end markers by it.</summary>
public enum ObjectType
{
    None = -1,
    [StoredName("MAIN")]
    Main = 0,
    [StoredName("START")]
    Start = 1,
    [StoredName("END")]
    End = 2,
    [StoredName("PLATFORM")]
    Platform = 3,
    [StoredName("PROP")]
    Prop = 4,
    [StoredName("OBSTACLE")]
    Obstacle = 5,
    [StoredName("TRIGGER")]
    Trigger = 6,
    [StoredName("CAM_POINT")]
    CamPoint = 7,
    [StoredName("KILL_BOX")]
    KillBox = 8,
    [StoredName("CAM_PEEK")]
    CamPeek = 9,
    [StoredName("CHECKPOINT")]
    Checkpoint = 10,
}
