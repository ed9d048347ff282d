"""Writes the steam world's levels (content/levels/Steam1.tmj to Steam6.tmj) as Tiled maps.

The committed .tmj files are the levels: open and edit them in Tiled. This script is how their
first version was laid out; running it again overwrites hand edits. Pieces, coordinates and the
map format are those of make_lab_levels.py (x in tiles, `top` the surface row from the map's top,
row 20 the usual ground).

Two floor layers overlapping at different heights (B ground over the first tiles of lower A
ground) make a switch window: switched while over the overlap, the pug drops one tile onto the
other ground; switched early or late, it falls.

Steam6 is laid out by hand (LEVELS, with a solution script of its own); Steam1 to Steam5 are
put together from sections (COURSES, tools/levels/course.py), which write their solutions too.
"""
import os

from course import Course, write_level
from make_lab_levels import build, ground, platform, write

LEVELS = {
    # The finale, three sections with grey breathers between: a mid-air switch onto B, a switch
    # window down onto A and a mid-air switch up a B ledge; five A/B stepping stones climbing and
    # falling over a pit; a switch on grey before a high B ledge, a second switch window, a 9-tile
    # pit with a mid-air switch and a last jump up onto the grey finish.
    # Then Lord Sker's second fight, over the works' grey floor: three lasers, each forcing a
    # switch, the first two with coloured ground under the beam's end.
    "Steam6": {
        "world": "steam",
        "width": 870,
        "start": 8,
        "end": 850,
        "pieces": [
            ground("Floor", 0, 24),
            ground("FloorB", 30, 52, top=18),
            ground("FloorA", 48, 72, top=19),
            ground("FloorB", 78, 98, top=16),
            ground("Floor", 98, 120),
            platform("FloorA", 124, 132, top=18),
            platform("FloorB", 136, 144, top=17),
            platform("FloorA", 148, 156, top=16),
            platform("FloorB", 160, 168, top=17),
            platform("FloorA", 172, 180, top=18),
            ground("Floor", 184, 204, top=19),
            ground("FloorB", 208, 228, top=15),
            ground("FloorA", 224, 250, top=16),
            ground("FloorB", 259, 290, top=16),
            ground("Floor", 296, 420, top=17),
            ground("FloorA", 420, 440, top=17),
            ground("Floor", 440, 520, top=17),
            ground("FloorB", 520, 536, top=17),
            ground("Floor", 536, 870, top=17),
        ],
        "decorations": [("cog", 12), ("chimney", 64), ("gauge", 110), ("cog", 194), ("chimney", 240), ("gauge", 310)],
        # A gateway takes the pug to B on the second breather; the finish is guarded by spike
        # tiles painted on the grey.
        "coins": [(100, 116), (186, 188), (232, 248), (262, 288), (298, 304), (312, 318)],
        "gateways": [(192, "TWO")],
        "pit_hazards": [(250, 259)],
        "spike_tiles": [(306, 309, "Floor")],
        # A coin magnet at the start pulls down the coins hung over the first B ground; an
        # invincibility pickup after the spike tiles carries the pug through the saws at the end.
        "powerups": [(14, "CoinMagnet"), (314, "Invincible")],
        "high_coins": [(36, 48, 2.6)],
        "hazards": [(320, 324, 2)],
        "arcs": [11, 59, 65, 71, 83, 89, 100.7, 144, 151.4],
        "purple": [35, 77, 124.7],
        "checkpoints": [100, 188, 340, 500],
        "boss": {
            "at": (160, 16),
            "minChaseDistance": 7,
            "scaleOut": True,
            "scaleSpeed": 1.2,
            "waypoints": [(160, 16), (176, 8.2), (400, 8.2), (414, 12.5)],
            "events": [(175, "BOSS_IN", ""), (180, "BOSS_PLAY_ANIMATION", "Taunt"),
                       (191, "BOSS_SPAWN_MISSILE", "MissileA"), (197, "BOSS_SPAWN_MISSILE", "MissileB"),
                       (207, "BOSS_FIRE_LAZOR", "LaserB"), (273, "BOSS_FIRE_LAZOR", "LaserB"),
                       (292, "BOSS_SPAWN_MISSILE", "MissileA"), (307, "BOSS_SPAWN_MISSILE", "MissileA"),
                       (327, "BOSS_FIRE_LAZOR", "LaserB"), (347, "BOSS_SPAWN_MISSILE", "MissileA"),
                       (367, "BOSS_SPAWN_MISSILE", "MissileB"), (382, "BOSS_PLAY_ANIMATION", "Taunt"),
                       (408, "BOSS_OUT", "")],
        },
        # The level's own event, at the pug's x: a missile to jump under the first beam; Sker's
        # farewell once his ship has left (past its last waypoint), before the end portal.
        "triggers": [(450, "BOSS_SPAWN_MISSILE", "MissileA"), (824, "DIALOGUE_SEQUENCE", "SteamPoweredPups_SkerOutro")],
    },
}


STEAM_DECORATIONS = ["gauge", "chimney", "cog"]


def steam1(course):
    """Jumps and switches together: a switch on grey before a jump up onto B, a jump off B with a
    switch to A in mid-air, A/B stepping stones (the third falls once the pug is on it), a gateway
    to B on a breather before a saw pit crossed in the air, a purple coin on a B ledge over a saw
    pit for a switch held late, a 7-tile pit and B's spikes on B ground at the end."""
    course.grey(4)
    course.turn()
    course.jump(6, layer="FloorB", down=-2, n=24)
    course.jump(6, layer="FloorA", down=1, n=12, switch=True, purple=True)
    course.jump(6, down=1)
    course.grey(20, checkpoint=True)
    course.stones(4, falling_at=2)
    course.gateway()
    course.saw_pit(layer="FloorA", switch=True)
    course.jump(6)
    course.grey(24, checkpoint=True)
    course.purple_ledge(pit=6)
    course.jump(7)
    course.switch(24)
    course.jump(6, layer="FloorA", switch=True, purple=True)
    course.jump(6, n=8)
    course.grey(20, checkpoint=True)
    course.saw_pit()
    course.gateway()
    course.spikes()
    course.jump(6)
    course.finish()


def steam2(course):
    """Moving saws taught on safe grey ground: saws sliding to and fro to hop, a pit of turning saws
    with one rising out of it; then with switching on grey, a row of B's saws to pass as a ghost in
    A, and last a switch in the air over a saw pit."""
    course.saw_slide()
    course.grey(8)
    course.saw_slide(range_=0.6)
    course.saw_pit()
    course.grey(16)
    course.saw_slide(purple=True)
    course.saw_slide(speed=1.6)
    course.saw_pit(gap=7)
    course.grey(24, checkpoint=True)
    course.switch(24)
    course.saw_slide()
    course.jump(6)
    course.saw_row(dimension="B")
    course.grey(8)
    course.switch(24)
    course.saw_pit(purple=True)
    course.switch(24)
    course.saw_pit(layer="FloorB", switch=True)
    course.jump(6, layer="FloorA", switch=True)
    course.jump(6)
    course.grey(24, checkpoint=True)
    course.saw_row(dimension="A")
    course.saw_pit(layer="FloorA", switch=True, purple=True)
    course.saw_slide()
    course.jump(6)
    course.saw_slide(range_=0.6, speed=1.4)
    course.saw_pit()
    course.finish()


def steam3(course):
    """Saws that rise and sink: pits to jump with one coming up out of them, stepping stones with a
    saw in every gap, and the switch window; then the same pits crossed with a switch in the air."""
    course.saw_pit()
    course.grey(8)
    course.saw_pit(gap=7)
    course.switch(24)
    course.window()
    course.jump(6, down=-1)
    course.saw_row(dimension="A")
    course.saw_pit(layer="FloorA", switch=True)
    course.jump(6, purple=True)
    course.grey(24, checkpoint=True)
    course.stones(4, saws=True, purple_at=2)
    course.saw_slide()
    course.saw_slide(range_=0.6, speed=1.4)
    course.switch(24)
    course.saw_slide()
    course.window()
    course.jump(6, down=-1)
    course.grey(24, checkpoint=True)
    course.switch(24)
    course.saw_pit(layer="FloorA", switch=True)
    course.spikes(dimension="A")
    course.jump(6, layer="FloorB", switch=True)
    course.saw_slide(purple=True)
    course.jump(6)
    course.finish()


def steam4(course):
    """The coin magnet over moving saws, switch windows both ways, a row of saws in each dimension
    and saw pits crossed by switching in the air, each harder than the last."""
    course.magnet()
    course.saw_slide()
    course.grey(8)
    course.switch(24)
    course.window()
    course.jump(6, down=-1)
    course.saw_row(dimension="A")
    course.jump(6, layer="FloorB")
    course.window()
    course.saw_pit(purple=True, down=-1)
    course.grey(24, checkpoint=True)
    course.stones(3, saws=True)
    course.magnet()
    course.saw_slide(speed=1.5)
    course.switch(24)
    course.saw_pit(layer="FloorB", switch=True)
    course.window()
    course.jump(6, purple=True, down=-1)
    course.saw_row(dimension="A")
    course.saw_row(dimension="B")
    course.grey(24, checkpoint=True)
    course.saw_pit(layer="FloorB", switch=True)
    course.window()
    course.saw_pit(gap=7, layer="FloorB", switch=True, purple=True, down=-1)
    course.saw_slide()
    course.jump(6)
    course.finish()


def steam5(course):
    """The last run before the boiler: invincibility through saws too long to jump, stepping stones
    over saws into a switch window, and switches in the air from saw pit to saw pit."""
    course.saw_slide()
    course.invincible_run()
    course.switch(24)
    course.saw_pit(layer="FloorA", switch=True)
    course.saw_pit(layer="FloorB", switch=True, purple=True)
    course.window()
    course.jump(6, down=-1)
    course.grey(24, checkpoint=True)
    course.stones(5, saws=True, purple_at=3)
    course.saw_row(dimension="A")
    course.saw_pit(gap=7, layer="FloorB")
    course.window()
    course.saw_slide(speed=1.6)
    course.jump(6, down=-1)
    course.grey(24, checkpoint=True)
    course.invincible_run(n=14)
    course.switch(24)
    course.saw_pit(layer="FloorA", switch=True)
    course.saw_slide(range_=0.6)
    course.saw_pit(layer="FloorB", switch=True)
    course.window()
    course.saw_pit(gap=7, purple=True, down=-1)
    course.grey(24, checkpoint=True)
    course.saw_row(dimension="A")
    course.stones(3, saws=True)
    course.saw_row(dimension="B")
    course.saw_pit(layer="FloorB", switch=True)
    course.jump(6)
    course.finish()


# Levels put together from sections (tools/levels/course.py): their solution scripts are written
# with their maps, so edit the sections, not the scripts.
# Each with the story scene it opens with, if any.
COURSES = {"Steam1": (steam1, "SteamPoweredPups_LevelOne"), "Steam2": (steam2, None), "Steam3": (steam3, None),
           "Steam4": (steam4, None), "Steam5": (steam5, None)}


def main():
    root = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", "..", "content", "levels"))
    for name, layout in LEVELS.items():
        write(os.path.join(root, name + ".tmj"), build(dict(layout, solution=os.path.join(root, name + ".solution.json"))))
    for name, (sections, opening) in COURSES.items():
        course = Course("steam", STEAM_DECORATIONS, opening)
        sections(course)
        write_level(root, name, course)


if __name__ == "__main__":
    main()
