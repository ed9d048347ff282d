namespace Pugshift.Game.Services;

/// <summary>The kind of a placed level object; the level runtime finds the start and end markers by it.</summary>
public enum OBJECT_TYPE
{
    NONE = -1,
    MAIN = 0,
    START = 1,
    END = 2,
    PLATFORM = 3,
    PROP = 4,
    OBSTACLE = 5,
    TRIGGER = 6,
    CAM_POINT = 7,
    KILL_BOX = 8,
    CAM_PEEK = 9,
    CHECKPOINT = 10,
}
