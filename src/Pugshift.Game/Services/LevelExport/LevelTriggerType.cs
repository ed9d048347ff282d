using Pugshift.Engine.Storage;

namespace Pugshift.Game.Services.LevelExport;

/// <summary>What a level trigger does when the pug (or the boss) passes its point; stored as an int in level data.</summary>
public enum LevelTriggerType
{
    [StoredName("SPAWN_POOLED_OBJECT")]
    SpawnPooledObject = 0,
    [StoredName("BOSS_IN")]
    BossIn = 1,
    [StoredName("BOSS_OUT")]
    BossOut = 2,
    [StoredName("BOSS_TOP")]
    BossTop = 3,
    [StoredName("BOSS_MIDDLE")]
    BossMiddle = 4,
    [StoredName("BOSS_BOTTOM")]
    BossBottom = 5,
    [StoredName("BOSS_SPAWN_MISSILE")]
    BossSpawnMissile = 6,
    [StoredName("BOSS_PLAY_ANIMATION")]
    BossPlayAnimation = 7,
    [StoredName("BOSS_FIRE_LAZOR")]
    BossFireLazor = 8,
    [StoredName("DIALOGUE_SEQUENCE")]
    DialogueSequence = 9,
    [StoredName("TUTORIAL_STEP")]
    TutorialStep = 10,
}
