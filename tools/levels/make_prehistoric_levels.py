"""Writes the prehistoric world's levels (content/levels/Prehistoric1.tmj to Prehistoric6.tmj) and
their solution scripts.

The world's own idea is the gateway (a stone arch that switches the pug to its dimension) and the
switch gate (which flips the pug out of its own dimension), with crumbling rock (falling
platforms) over lava pits and thorny vines (a hazard look) hanging over the way. Each level is a course of sections laid left to right; a section
places its ground and pieces and the presses that clear it, so the map and its solution always
agree. The map format, pieces and the bot markers are those of make_lab_levels.py (x in tiles,
`top` the surface row from the map's top, row 20 the usual ground); the solution is written by
the pug's x in world units (half a tile).

Running the script overwrites both files of every level: edit a course here, run it, then check
the levels with `Pugshift --verify-levels`.
"""
import json
import os

from make_lab_levels import GROUND, build, falling, ground, world_y, write

# Where a jump is pressed before the edge it leaves, and how long it is held after the press:
# a full jump lands about 5 units on, so the release comes after the landing.
LEAD = 1.0
HOLD = 5.8
# A mid-air switch, this far after the take-off (0.15 s): well clear of the ground left behind,
# long before the landing.
AIR_SWITCH = 0.9
# How long a crumbling rock holds once the pug has landed on it (seconds): the pug jumps on at once.
CRUMBLE = 0.35
# From a rock's landing to the jump off it (world units, 0.15 s).
ROCK_PAUSE = 0.9
# How high over the ground a vine's deadly box starts where the pug must hop (world units): over a
# hop's head (2.8), under a full jump's (3.9).
VINE_CLEAR = 3.3
OTHER = {"A": "B", "B": "A"}
PORTAL = {"ONE": "A", "TWO": "B"}


class Course:
    """A level laid out left to right; `x` is the next free tile, `top` the current ground's row."""

    def __init__(self, start_run=20):
        self.x, self.top, self.dim = 0, GROUND, "A"
        self.pieces, self.steps = [], []
        self.keys = {k: [] for k in ("coins", "arcs", "purple", "gateways", "switch_gates", "spikes",
                                     "pit_hazards", "checkpoints", "triggers", "decorations", "motion_hazards")}
        self.run(start_run, coins=False)

    def _layer_for(self, layer):
        if layer != "Floor":
            assert DIMENSION[layer] == self.dim, f"{layer} ground at tile {self.x} reached in dimension {self.dim}"
        return layer

    def run(self, n, layer="Floor", top=None, coins=True):
        """Ground n tiles long, with a row of gold coins along it."""
        self.top = self.top if top is None else top
        self.pieces.append(ground(self._layer_for(layer), self.x, self.x + n, self.top))
        if coins and n >= 10:
            self.keys["coins"].append((self.x + 3, self.x + n - 3))
        self.x += n
        return self

    def jump(self, gap, land, layer="Floor", up=0, switch=False, purple=False, lava=False):
        """A pit `gap` tiles wide cleared by a full jump onto `land` tiles of `layer`, `up` rows higher;
        `switch` switches in mid-air, so the landing may be on the other dimension's ground."""
        press = self.x / 2 - LEAD
        self._press(press, HOLD + max(0, -up) * 0.3)
        if switch:
            self._tap(press + AIR_SWITCH)
        self.keys["purple" if purple else "arcs"].append(press)
        if lava:
            self.keys["pit_hazards"].append((self.x, self.x + gap))
        self.x += gap
        return self.run(land, layer, self.top - up)

    def hop(self, spikes, layer="Floor", run_in=8, after=10):
        """A row of spikes of `layer`'s dimension on grey ground, hopped with a full jump."""
        self.run(run_in)
        start = self.x
        self.keys["spikes"].append((start, start + spikes, layer))
        self._press(start / 2 - LEAD - 0.3, HOLD)
        self.keys["arcs"].append(start / 2 - LEAD - 0.3)
        self.pieces.append(ground("Floor", start, start + spikes + after, self.top))
        self.x += spikes + after
        return self

    def spike_run(self, spikes, layer, run_in=8, after=8):
        """A row of spikes too long to hop, deadly only in `layer`'s dimension: the pug passes it in the other."""
        assert self.dim != DIMENSION[layer], f"spikes of {layer} at tile {self.x} met in their dimension"
        self.run(run_in, coins=False)
        self.keys["spikes"].append((self.x, self.x + spikes, layer))
        return self.run(spikes + after, coins=False)

    def gateway(self, portal, run_in=6, after=8):
        """A gateway on grey ground: the pug leaves it in `portal`'s dimension."""
        self.run(run_in, coins=False)
        self.keys["gateways"].append((self.x + 1, portal))
        self.dim = PORTAL[portal]
        return self.run(after + 2, coins=False)

    def gate(self, dimension, run_in=6, after=8):
        """A switch gate on grey ground: met in its own dimension it flips the pug to the other."""
        self.run(run_in, coins=False)
        self.keys["switch_gates"].append((self.x + 1, dimension))
        if self.dim == dimension:
            self.dim = OTHER[dimension]
        return self.run(after + 2, coins=False)

    def switch(self, run_in=6, after=6):
        """The player's own switch, on grey ground."""
        self.run(run_in, coins=False)
        self._tap(self.x / 2)
        return self.run(after, coins=False)

    def crumble(self, rocks, land, layer="Floor", purple_on=None):
        """A lava pit crossed on crumbling rocks, 7 tiles each: a jump onto each, the next press as
        soon as the pug lands (the rock drops behind it), and one off the last onto `land` tiles of
        grey. `rocks` is how many, or a list of each rock's layer: a rock of the other dimension is
        switched to in the air on the way to it."""
        layers = [layer] * rocks if isinstance(rocks, int) else rocks
        press = self.x / 2 - LEAD
        for i in range(len(layers) + 1):
            self._press(press, HOLD - 0.4)
            if i < len(layers) and DIMENSION[layers[i]] not in (None, self.dim):
                self._tap(press + AIR_SWITCH)
            self.keys["purple" if i == purple_on else "arcs"].append(press)
            # Each landing is 5 units on from its take-off; the ground starts a unit before it.
            landing = round(2 * (press + 4))
            self.keys["pit_hazards"].append((self.x, landing))
            self.x = landing
            if i == len(layers):
                break
            self.pieces.append(falling(self._layer_for(layers[i]), self.x, self.x + 7, self.top, delay=CRUMBLE))
            self.x += 7
            press += 5 + ROCK_PAUSE
        return self.run(land)

    def vines(self, n, low=2.3, run_in=8):
        """Thorny vines hanging over grey ground, `low` units over it: the running pug passes under."""
        self.run(run_in, coins=False)
        self._hang(self.x + 2, self.x + n - 2, low)
        return self.run(n)

    def vine_hop(self, land=20, run_in=10, layer="Floor"):
        """A narrow pit under thorny vines that hang over its far side: a full jump meets them, a hop
        (the jump let go after 0.9 units) passes under them and still clears the pit."""
        self.run(run_in, coins=False)
        edge = self.x
        self._press(edge / 2 - 0.8, 0.9)
        self.keys["pit_hazards"].append((edge, edge + 3))
        self._hang(edge + 2, edge + 8, VINE_CLEAR)
        self.x += 3
        return self.run(land, layer)

    def _hang(self, x0, x1, low):
        """A vine a tile wide every three tiles from x0 to x1, from `low` units over the ground up to the map's top."""
        bottom = world_y(self.top) + low - 0.1
        for x in range(x0, x1, 3):
            self.keys["motion_hazards"].append((x, x + 1, bottom, round(2 * (world_y(0) - bottom)),
                                                [("look", "vine"), ("moveY", "1"), ("speed", "0.1"), ("range", "0.15")]))

    def checkpoint(self, n=16):
        self.keys["checkpoints"].append(self.x + 4)
        return self.run(n, coins=False)

    def story(self, scene, ahead=0):
        """A story scene as the pug reaches this point (or `ahead` tiles further)."""
        self.keys["triggers"].append((self.x + ahead, "DIALOGUE_SEQUENCE", scene))
        return self

    def deco(self, picture, back=4):
        self.keys["decorations"].append((picture, self.x - back))
        return self

    def _press(self, x, hold):
        self.steps.append({"x": round(x, 2), "press": "jump"})
        self.steps.append({"x": round(x + hold, 2), "release": "jump"})

    def _tap(self, x):
        self.dim = OTHER[self.dim]
        self.steps.append({"x": round(x, 2), "tap": "switch"})

    def layout(self, end_run=16, **extra):
        self.run(end_run, coins=False)
        steps = sorted(self.steps, key=lambda s: s["x"])
        return dict(self.keys, width=self.x, start=8, end=self.x - 6, pieces=self.pieces,
                    world="prehistoric", **extra), steps


DIMENSION = {"Floor": None, "FloorA": "A", "FloorB": "B"}


def prehistoric1():
    """Gateways on safe ground: every switch is made by a stone arch, the player only jumps."""
    c = Course()
    c.run(30).jump(6, 24).jump(6, 20, purple=True).run(10).deco("fern")
    c.story("PrehistoricPugs_GatewaysToGreatness", ahead=16).run(24, coins=False)
    c.gateway("TWO").run(30, "FloorB").deco("egg").gateway("ONE").run(20)
    c.jump(6, 28).hop(4).run(12)
    c.checkpoint()
    c.gateway("TWO").run(8, coins=False).jump(6, 30, "FloorB").deco("bone").jump(6, 16, "FloorB", purple=True)
    c.gateway("ONE", run_in=0).run(10, coins=False).jump(6, 26, "FloorA").jump(5, 24, "FloorA", up=2)
    c.run(16).checkpoint()
    c.jump(6, 24, lava=True).hop(4).gateway("TWO").run(6).jump(6, 24, "FloorB", up=-2)
    c.jump(7, 24, "FloorB", purple=True).gateway("ONE", run_in=0).run(20, "FloorA").jump(6, 24, lava=True)
    c.gateway("TWO").run(12, "FloorB").jump(6, 20, "FloorB", up=2).jump(6, 20, "FloorB", up=-2, lava=True)
    c.gateway("ONE", run_in=0).jump(6, 30, lava=True)
    return c.layout(opening="PrehistoricPugs_AllVineLong")


def prehistoric2():
    """Switch gates on safe ground, then the player's own switch undoing a gateway's."""
    c = Course()
    c.run(24).jump(6, 24).jump(6, 16, purple=True).deco("fern")
    c.gate("A").run(30, "FloorB").deco("egg").gate("B").run(24, "FloorA")
    c.run(10).jump(6, 24).checkpoint()
    # A gate met in the other dimension is only a ghost: the gateway's B carries on through it.
    c.gateway("TWO").run(12, "FloorB").gate("A").run(26, "FloorB").jump(6, 20, "FloorB", purple=True)
    c.gate("B").hop(4).run(14).checkpoint()
    # The player's first own switch: back to A after a gateway, before A ground.
    c.gateway("TWO").switch().run(28, "FloorA").deco("bone").jump(6, 24, lava=True)
    c.gate("A").spike_run(14, "FloorA").gate("B").jump(6, 26, "FloorA", purple=True).jump(6, 20, lava=True)
    c.checkpoint().gate("A").jump(6, 24, "FloorB").jump(6, 20, "FloorB", lava=True).gate("B").run(20, "FloorA")
    c.gateway("TWO").run(14, "FloorB").switch().hop(4, "FloorA").gate("A").run(20, "FloorB").gate("B")
    c.jump(6, 30, lava=True)
    return c.layout()


def prehistoric3():
    """Crumbling rock over lava: single rocks on grey first, then runs of them after a gateway and a gate."""
    c = Course()
    c.run(24).jump(6, 24, lava=True).crumble(1, 24).deco("bone")
    c.crumble(2, 20, purple_on=1).run(10).checkpoint()
    c.gateway("TWO").run(16, "FloorB").crumble(2, 20, "FloorB").deco("egg")
    c.gate("B").run(18, "FloorA").jump(6, 20, "FloorA", purple=True).run(8).checkpoint()
    c.crumble(3, 24).hop(4).gateway("TWO").crumble(1, 22, "FloorB").gate("B").run(8)
    c.crumble(["FloorA", "FloorA"], 16, purple_on=2).jump(6, 20, lava=True).checkpoint()
    c.gateway("TWO").crumble(["FloorB", "FloorB", "FloorB"], 16).gate("B").crumble(2, 20).hop(4)
    c.jump(6, 30, lava=True)
    return c.layout()


def prehistoric4():
    """The lab's switching and spikes meet the gateways: switches in mid-air, spikes that only one
    dimension has, gateways to undo; and the valley's thorny vines, run under, then hopped under."""
    c = Course()
    c.run(24).vines(20).vine_hop(16).vine_hop(16)
    c.jump(6, 24).switch().run(24, "FloorB").jump(6, 24, "FloorA", switch=True).deco("fern")
    c.jump(6, 20, purple=True).gateway("TWO").switch().spike_run(14, "FloorB").run(6)
    c.jump(6, 24, "FloorB", switch=True, lava=True).jump(6, 18, "FloorA", switch=True, purple=True).run(6).checkpoint()
    c.gate("A").spike_run(16, "FloorA").crumble(["FloorB", "FloorA"], 20).hop(4, "FloorA")
    c.run(10).checkpoint()
    c.gateway("TWO").run(20, "FloorB").jump(6, 24, "FloorA", switch=True, lava=True).deco("egg")
    c.jump(6, 20, "FloorB", switch=True).gate("B").jump(6, 20, "FloorA", up=2, purple=True).jump(6, 20, lava=True)
    c.checkpoint().gateway("TWO").spike_run(12, "FloorA").switch().spike_run(12, "FloorB")
    c.jump(6, 20, "FloorB", switch=True, lava=True).crumble(["FloorA", "FloorB"], 16).jump(6, 30, lava=True)
    return c.layout()


def prehistoric5():
    """Everything at once, with less grey between: gates in runs of coloured ground, crumbling rock
    of both dimensions, spikes of one and the other."""
    c = Course()
    c.run(24).gateway("TWO").jump(6, 20, "FloorB", lava=True).jump(6, 24, "FloorA", switch=True).deco("fern")
    c.jump(6, 16).gate("A").crumble(["FloorB", "FloorB"], 16, purple_on=1)
    c.switch().spike_run(12, "FloorB").run(8).checkpoint()
    c.crumble(["FloorA", "FloorB", "FloorA"], 16).hop(4, "FloorA").gateway("TWO").spike_run(14, "FloorA")
    c.jump(6, 22, "FloorB", up=2, purple=True).gate("B").run(8).checkpoint()
    c.gateway("TWO").vine_hop(20, layer="FloorB").gate("B").vine_hop(16)
    c.jump(6, 20, "FloorB", switch=True, lava=True).jump(6, 20, "FloorA", switch=True, lava=True)
    c.jump(6, 20, "FloorB", switch=True, up=-2, lava=True).gate("B").hop(4).crumble(["FloorB", "FloorA"], 16)
    c.run(6).checkpoint().gateway("TWO").jump(6, 20, "FloorA", switch=True, lava=True).gate("A")
    c.crumble(["FloorB", "FloorA", "FloorB"], 12).spike_run(12, "FloorA").gate("B").switch().spike_run(12, "FloorA")
    c.gateway("TWO").switch().jump(6, 24, "FloorA", purple=True).jump(6, 30, lava=True)
    return c.layout()


def sker_fight(c):
    """Lord Sker's fight from where the pug is carried onto B ground, in world units from there (L):
    missiles to jump or switch away from and three lasers that each force a switch, the coloured
    ground before each saying which dimension its beam is in. A gateway and a switch gate make two
    of the fight's switches; the player makes the three the lasers force."""
    assert c.dim == "B"
    L = c.x / 2
    c.run(60, "FloorB")
    c.run(48, coins=False)
    c.keys["gateways"].append((round(2 * (L + 48.8)), "ONE"))
    c.dim = "A"
    c.run(26, coins=False)
    c._tap(L + 67)
    c.run(74, coins=False)
    c.keys["switch_gates"].append((round(2 * (L + 104.8)), "B"))
    c.dim = "A"
    c.run(22, coins=False).run(24, "FloorA").run(52, coins=False)
    c._tap(L + 128)
    c.run(16, "FloorB").run(30, coins=False)
    c._tap(L + 162)
    # A retry during the fight starts on its grey floor, before the first laser and after the last.
    c.keys["checkpoints"] += [round(2 * (L + 35)), round(2 * (L + 150))]
    for press, release in ((61, 65), (115, 119), (143, 147), (186, 190), (193, 197), (200, 204), (221, 225)):
        c._press(L + press, release - press)
    c.story("PrehistoricPugs_SkerIntro", ahead=round(2 * (L + 36)) - c.x)
    c.run(round(2 * (L + 325)) - c.x, coins=False)
    return {
        "at": (L + 25, 14),
        "minChaseDistance": 7,
        "scaleOut": True,
        "scaleSpeed": 1.2,
        "waypoints": [(L + 25, 14), (L + 41, 6.7), (L + 295, 6.7), (L + 308, 10.5)],
        "events": [(L + dx, kind, param) for dx, kind, param in (
            (40, "BOSS_IN", ""), (44, "BOSS_PLAY_ANIMATION", "Taunt"),
            (50, "BOSS_SPAWN_MISSILE", "MissileB"), (56, "BOSS_SPAWN_MISSILE", "MissileB"),
            (62, "BOSS_SPAWN_MISSILE", "MissileA"), (72, "BOSS_FIRE_LAZOR", "LaserA"),
            (122, "BOSS_PLAY_ANIMATION", "Taunt"), (132, "BOSS_FIRE_LAZOR", "LaserA"),
            (144, "BOSS_SPAWN_MISSILE", "MissileB"), (169, "BOSS_FIRE_LAZOR", "LaserB"),
            (187, "BOSS_SPAWN_MISSILE", "MissileA"), (194, "BOSS_SPAWN_MISSILE", "MissileA"),
            (201, "BOSS_SPAWN_MISSILE", "MissileA"), (222, "BOSS_SPAWN_MISSILE", "MissileA"),
            (252, "BOSS_PLAY_ANIMATION", "Taunt"), (262, "BOSS_SPAWN_MISSILE", "MissileB"),
            (275, "BOSS_PLAY_ANIMATION", "Hurt"), (300, "BOSS_OUT", ""))],
    }


def prehistoric6():
    """The world's ideas once more at speed, then Lord Sker's fight over the valley floor."""
    c = Course()
    c.run(16).gateway("TWO").jump(6, 20, "FloorB", lava=True).jump(6, 20, "FloorA", switch=True, purple=True)
    c.crumble(["FloorA", "FloorB"], 12).gate("B").spike_run(12, "FloorB").vine_hop(12).deco("bone")
    c.jump(6, 22, "FloorB", switch=True, lava=True, purple=True).gate("B").run(10).checkpoint()
    c.crumble(["FloorB", "FloorA", "FloorB"], 14, purple_on=3).gateway("TWO")
    boss = sker_fight(c)
    return c.layout(end_run=0, boss=boss)


LEVELS = {
    "Prehistoric1": prehistoric1,
    "Prehistoric2": prehistoric2,
    "Prehistoric3": prehistoric3,
    "Prehistoric4": prehistoric4,
    "Prehistoric5": prehistoric5,
    "Prehistoric6": prehistoric6,
}


def main():
    root = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", "..", "content", "levels"))
    for name, course in LEVELS.items():
        layout, steps = course()
        solution = os.path.join(root, name + ".solution.json")
        with open(solution, "w", encoding="utf-8") as f:
            f.write("[\n" + ",\n".join("  " + json.dumps(s) for s in steps) + "\n]\n")
        write(os.path.join(root, name + ".tmj"), build(dict(layout, solution=solution)))


if __name__ == "__main__":
    main()
