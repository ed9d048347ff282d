namespace Pugshift.Game.Services;

/// <summary>What a level trigger does when the pug (or the boss) passes its point; stored as an int in level data.</summary>
public enum LEVEL_TRIGGER_TYPE
{
    SPAWN_POOLED_OBJECT = 0,
    BOSS_IN = 1,
    BOSS_OUT = 2,
    BOSS_TOP = 3,
    BOSS_MIDDLE = 4,
    BOSS_BOTTOM = 5,
    BOSS_SPAWN_MISSILE = 6,
    BOSS_PLAY_ANIMATION = 7,
    BOSS_FIRE_LAZOR = 8,
    DIALOGUE_SEQUENCE = 9,
}
