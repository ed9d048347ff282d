"""Writes Meowtopia's levels (content/levels/Meowtopia1.tmj to Meowtopia6.tmj) and their solutions.

The committed .tmj files are the levels: open and edit them in Tiled. This script is how they were
laid out; running it again overwrites hand edits. Pieces and the map format are those of
make_lab_levels.py (x in tiles, `top` the surface row from the map's top).

Unlike the other worlds' generators, each level here is a course of sections laid left to right
by a Course, which writes the solution as it lays the ground: every jump is pressed 0.8 units
before the edge it leaves and every switch is tapped where the section needs it, so the map and
its script cannot drift apart. The bot markers are then placed from the script as in the lab.

Meowtopia is the finale: it combines everything before (mid-air switch chains, switch gates,
gateways, falling stones, power-ups) and adds its own danger, the jelly: blobs of cat-food jelly
that bob in the pits and pop out of the ground (a popper), so a pug running on meets one
whenever it is up, and a full jump from the right place clears it at any moment.
"""
import json
import os

from make_lab_levels import GROUND, JUMP, build, ceiling, falling, ground, platform, write

WORLD = "meowtopia"
# Take-off this far before the edge a jump leaves (world units): 0.4 either way still clears.
LEAD = 0.8
# A mid-air switch is tapped this long after the take-off (world units of running).
SWITCH_AFTER = 1.2
LAYER_DIMENSION = {"FloorA": "A", "FloorB": "B"}
OTHER = {"A": "B", "B": "A"}


def landing(rise):
    """How far (world units) a full jump runs before it comes down on ground `rise` units higher."""
    for (x0, y0), (x1, y1) in zip(JUMP[5:], JUMP[6:]):
        if y1 <= rise <= y0:
            return x0 + (y0 - rise) / (y0 - y1) * (x1 - x0)
    # Below the take-off: past the table's end the pug falls at about 11 units a second.
    return JUMP[-1][0] + (JUMP[-1][1] - rise) * 0.5


class Course:
    """Lays a level left to right: ground pieces, dangers and the solution's steps together."""

    def __init__(self):
        self.t = 0
        self.top = GROUND
        self.dim = "A"
        self.layer = "Floor"
        self.end = None
        self.boss = None
        self.pieces, self.steps = [], []
        self.layout = {key: [] for key in (
            "coins", "arcs", "purple", "checkpoints", "gateways", "switch_gates", "powerups", "spikes",
            "motion_hazards", "decorations", "triggers", "hazards", "purple_at", "high_coins")}

    # -- the solution's steps (world units) --
    def tap(self, x):
        self.steps.append({"x": round(x, 2), "tap": "switch"})
        self.dim = OTHER[self.dim]

    def jump(self, x, hold):
        self.steps.append({"x": round(x, 2), "press": "jump"})
        self.steps.append({"x": round(x + hold, 2), "release": "jump"})

    # -- ground --
    def grey(self, n, coins=True, deco=None):
        self.pieces.append(ground("Floor", self.t, self.t + n, self.top))
        if coins and n >= 12:
            self.layout["coins"].append((self.t + 4, self.t + n - 4))
        if deco:
            self.layout["decorations"].append((deco, self.t + n // 2))
        self.t += n
        self.layer = "Floor"

    def switch_to(self, dim, before=2.5):
        """A tap on the grey under the pug, `before` units ahead of the cursor."""
        if self.dim != dim:
            self.tap(self.t / 2 - before)

    def run_onto(self, layer, n, coins=True):
        """Coloured ground reached by running from grey: switched to on the grey before it."""
        self.switch_to(LAYER_DIMENSION[layer])
        self.pieces.append(ground(layer, self.t, self.t + n, self.top))
        if coins and n >= 12:
            self.layout["coins"].append((self.t + 3, self.t + n - 3))
        self.t += n
        self.layer = layer

    def leap(self, layer, gap, rise=0, n=16, kind="ground", purple=False, coins=True, delay=None, checkpoint=False):
        """A full jump off the cursor's edge over `gap` tiles onto `layer`, `rise` tiles higher,
        switching in mid-air when the layer is of the other dimension."""
        takeoff = self.t / 2 - LEAD
        reach = landing(rise / 2)
        assert gap / 2 <= reach - LEAD - 0.3, f"a {gap}-tile gap rising {rise} is out of reach at {self.t}"
        self.jump(takeoff, max(4.5, reach + 0.2))
        if layer in LAYER_DIMENSION and LAYER_DIMENSION[layer] != self.dim:
            self.tap(takeoff + SWITCH_AFTER)
        if purple:
            self.layout["purple"].append(takeoff)
        elif coins and rise == 0:
            self.layout["arcs"].append(takeoff)
        x0 = self.t + gap
        self.top -= rise
        if kind == "ground":
            self.pieces.append(ground(layer, x0, x0 + n, self.top))
            if coins and n >= 16:
                self.layout["coins"].append((x0 + 8, x0 + n - 3))
            if checkpoint:
                self.layout["checkpoints"].append(x0 + 8)
        elif kind == "platform":
            self.pieces.append(platform(layer, x0, x0 + n, self.top))
        else:
            self.pieces.append(falling(layer, x0, x0 + n, self.top, delay=delay))
        self.t = x0 + n
        self.layer = layer

    def stones(self, layers, rises, n=8, gap=4, purple_at=None):
        """Stepping stones: thin platforms `n` tiles wide, `gap` apart, each a jump (and a switch
        when it changes dimension); `rises` in tiles per stone."""
        for i, (layer, rise) in enumerate(zip(layers, rises)):
            self.leap(layer, gap, rise, n, kind="platform", purple=i == purple_at, coins=False)

    def pit(self, gap, rise=0, n=24, purple=False, coins=True):
        """A pit onto grey, its floor of jelly rising from 2.5 units under the lower edge's surface
        to 0.5 under it and back: it never meets a jump that clears the pit, and a pug that drops
        in meets it first."""
        x0, surface = self.t, max(self.top, self.top - rise)
        self.leap("Floor", gap, rise, n, purple=purple, coins=coins)
        bottom = (24 - surface) / 2 - 2.5
        self.layout["motion_hazards"].append((x0, x0 + gap, bottom, 2, [("moveY", "1"), ("speed", "0.9"), ("range", "1")]))

    def popper(self, at):
        """A jelly `at` tiles back from the cursor, its top always showing over the ground under it,
        that pops a unit higher and sinks again: a full jump from 2.2 units before clears it at any
        moment; running on, the pug meets it."""
        self.popper_from(self.t - at, self.top)

    def popper_from(self, x0, top):
        """A popper from tile x0 on ground whose surface is row `top`."""
        bottom = (24 - top) / 2 - 0.8
        self.layout["motion_hazards"].append((x0, x0 + 2, bottom, 2, [("moveY", "1"), ("speed", "1.1"), ("range", "1")]))
        takeoff = x0 / 2 - 2.2
        self.jump(takeoff, 4.6)
        self.layout["arcs"].append(takeoff)

    def spikes(self, at, width=3):
        """Spikes on the ground under the cursor, hopped by a full jump from 1.6 units before."""
        x0 = self.t - at
        self.layout["spikes"].append((x0, x0 + width, self.layer))
        self.jump(x0 / 2 - 1.6, 4.6)

    def gateway(self, at, portal):
        """A gateway `at` tiles back from the cursor, on the grey just laid: it switches the pug."""
        self.layout["gateways"].append((self.t - at, portal))
        self.dim = "A" if portal == "ONE" else "B"

    def gate(self, at):
        """A switch gate of the pug's dimension `at` tiles back from the cursor: it switches the pug."""
        self.layout["switch_gates"].append((self.t - at, self.dim))
        self.dim = OTHER[self.dim]

    def powerup(self, at, kind):
        self.layout["powerups"].append((self.t - at, kind))

    def high_jump(self, rise=8, n=40):
        """A high-jump pickup 4 tiles before a wall `rise` tiles tall: the pickup throws the pug
        over it, a purple coin at the top of the throw."""
        self.powerup(4, "HighJump")
        pickup = (self.t - 4) / 2
        self.layout["purple_at"].append((pickup + 5.0, (24 - self.top) / 2 + 12.0))
        self.top -= rise
        self.grey(n)

    def shield_wall(self, n=36):
        """A shield pickup, then a jelly wall too tall to jump: the bubble takes its hit."""
        self.grey(n, coins=False)
        self.powerup(n - 6, "Shield")
        self.layout["hazards"].append((self.t - 14, self.t - 11, 8))

    def invincible_run(self, n=48):
        """An invincibility pickup, then a bed of jelly on the grey to run straight through."""
        self.grey(n, coins=False)
        self.powerup(n - 6, "Invincible")
        self.layout["hazards"].append((self.t - n + 14, self.t - 6, 2))

    def tunnel(self, n=40):
        """A small-pug pickup before a low tunnel a full-size pug runs into."""
        self.grey(n, coins=False)
        self.powerup(n - 6, "SmallPug")
        self.pieces.append(ceiling("Floor", self.t - n + 16, self.t - 4, self.top - 4, 2))

    def magnet(self, n=40, lift=2.6):
        """A coin magnet and a row of coins hung over the grey after it, out of a jump's way."""
        self.grey(n, coins=False)
        self.powerup(n - 4, "CoinMagnet")
        self.layout["high_coins"].append((self.t - n + 8, self.t - 8, lift))

    def level(self, opening=None, end_run=24):
        """The finished layout and solution; a course that has not laid its own end runs out on grey."""
        if self.end is None:
            self.grey(end_run, coins=False)
            self.end = self.t - 8
        layout = dict(self.layout, world=WORLD, pieces=self.pieces, width=self.t, start=8, end=self.end)
        if opening:
            layout["opening"] = opening
        if self.boss:
            layout["boss"] = self.boss
        return {key: value for key, value in layout.items() if value != []}, self.steps


def meowtopia1():
    """The jelly taught on grey: pits to clear with a full jump, wider and faster ones after, then
    the steam works' switches again (on grey, in mid-air, over stepping stones) over jelly."""
    c = Course()
    c.grey(40, deco="cat-lamp")
    c.pit(5)
    c.grey(28, coins=False)
    c.popper(14)
    c.pit(6, purple=True)
    c.grey(30, coins=False, deco="yarn")
    c.popper(20)
    c.run_onto("FloorB", 24)
    c.leap("FloorA", 5, n=24)
    c.leap("Floor", 4, n=40, checkpoint=True)
    c.pit(7)
    c.grey(24, deco="fish-balloon")
    c.stones(["FloorB", "FloorA", "FloorB", "FloorA"], [1, 0, -1, 0], purple_at=1)
    c.leap("Floor", 4, n=36)
    c.gateway(20, "TWO")
    c.leap("FloorB", 4, n=24)
    c.leap("FloorA", 5, rise=1, n=20)
    c.leap("Floor", 4, rise=-1, n=40, checkpoint=True)
    c.pit(6, rise=1)
    c.grey(30, coins=False, deco="cat-lamp")
    c.spikes(14)
    c.pit(6)
    c.grey(30)
    c.run_onto("FloorB", 20)
    c.leap("Floor", 4, n=30, checkpoint=True)
    c.leap("FloorA", 4, n=20)
    c.leap("FloorB", 5, rise=1, n=20, purple=True)
    c.leap("Floor", 4, n=30)
    c.pit(7)
    return c


def meowtopia2():
    """Switch gates among mid-air switches: a gate flips the pug on the grey, so the next
    coloured ground is of the other dimension than the player left it in."""
    c = Course()
    c.grey(36, deco="yarn")
    c.gate(14)
    c.run_onto("FloorB", 24)
    c.leap("Floor", 4, n=36)
    c.gate(14)
    c.run_onto("FloorA", 24, coins=False)
    c.popper(12)
    c.leap("FloorB", 5, rise=1, n=20, purple=True)
    c.leap("FloorA", 5, rise=1, n=20)
    c.leap("Floor", 4, rise=-2, n=40, checkpoint=True)
    c.pit(6)
    c.grey(30, coins=False)
    c.popper(16)
    c.stones(["FloorB", "FloorA", "FloorB", "FloorA", "FloorB"], [1, 1, 0, -1, -1])
    c.leap("Floor", 4, n=40, checkpoint=True)
    c.gate(16)
    c.pit(7, purple=True)
    c.grey(12, coins=False)
    c.run_onto("FloorA", 24)
    c.leap("FloorB", 5, n=16)
    c.leap("FloorA", 5, rise=1, n=16)
    c.leap("FloorB", 5, rise=-1, n=16)
    c.leap("Floor", 4, n=40, checkpoint=True)
    c.pit(6, rise=1)
    c.grey(24, coins=False, deco="fish-balloon")
    c.spikes(10)
    c.gate(4)
    c.run_onto("FloorA", 20)
    c.leap("FloorB", 4, rise=1, n=20)
    c.leap("Floor", 5, rise=-1, n=30)
    c.magnet()
    c.pit(7, purple=True)
    return c


def meowtopia3():
    """Falling stones over jelly and gateways on the breathers: stones that drop soon after the
    pug lands, so each is left by the next jump at once, and a switch made in the air on each."""
    c = Course()
    c.grey(36, deco="cat-lamp")
    c.pit(6)
    c.grey(20)
    c.stones(["Floor", "Floor", "Floor"], [0, 0, 0], purple_at=1)
    c.leap("Floor", 4, n=36)
    c.gateway(24, "TWO")
    c.leap("FloorA", 4, n=8, kind="falling", delay=0.4)
    c.leap("FloorB", 4, rise=1, n=8, kind="falling", delay=0.4)
    c.leap("FloorA", 4, n=8, kind="falling", delay=0.4)
    c.leap("Floor", 4, rise=-1, n=40, checkpoint=True)
    c.pit(7)
    c.grey(28, coins=False)
    c.popper(14)
    c.run_onto("FloorB", 20)
    c.leap("FloorA", 5, rise=1, n=24, coins=False)
    c.popper(12)
    c.leap("FloorB", 5, rise=1, n=20, purple=True)
    c.leap("Floor", 4, rise=-2, n=40, checkpoint=True)
    c.gateway(16, "TWO")
    c.leap("FloorA", 4, n=8, kind="falling", delay=0.4)
    c.leap("FloorB", 4, n=8, kind="falling", delay=0.4)
    c.leap("FloorA", 4, rise=1, n=8, kind="falling", delay=0.4)
    c.leap("FloorB", 4, n=8, kind="falling", delay=0.4)
    c.leap("Floor", 4, rise=-1, n=40, checkpoint=True)
    c.invincible_run()
    c.pit(6)
    c.grey(30, coins=False, deco="yarn")
    c.popper(18)
    c.run_onto("FloorA", 20)
    c.leap("FloorB", 5, n=8, kind="falling", delay=0.4)
    c.leap("FloorA", 4, rise=1, n=20)
    c.leap("Floor", 4, rise=-1, n=30)
    c.pit(7, purple=True)
    return c


def meowtopia4():
    """Power-ups among the switches: a shield for a jelly wall, a high jump up onto the cat
    towers and the long way down again by mid-air switches."""
    c = Course()
    c.grey(40, deco="fish-balloon")
    c.pit(6)
    c.shield_wall()
    c.run_onto("FloorB", 20)
    c.leap("FloorA", 5, rise=1, n=20, purple=True)
    c.leap("Floor", 4, rise=-1, n=40, checkpoint=True)
    c.high_jump(rise=8)
    c.leap("FloorB", 5, rise=-1, n=16)
    c.leap("FloorA", 5, rise=-2, n=16)
    c.leap("FloorB", 5, rise=-2, n=16)
    c.leap("Floor", 4, rise=-2, n=40, checkpoint=True)
    c.pit(7)
    c.grey(30, coins=False)
    c.popper(18)
    c.gate(6)
    c.stones(["FloorA", "FloorB", "FloorA", "FloorB"], [1, 0, 0, -1], purple_at=2)
    c.leap("Floor", 4, n=40, checkpoint=True)
    c.shield_wall()
    c.gateway(8, "TWO")
    c.leap("FloorA", 5, n=24, coins=False)
    c.popper(12)
    c.leap("FloorB", 5, rise=1, n=8, kind="falling", delay=0.4)
    c.leap("FloorA", 4, n=20)
    c.leap("Floor", 4, rise=-1, n=30)
    c.pit(7)
    return c


def meowtopia5():
    """The steepest stretch: chains of three and four mid-air switches, gates that start a chain,
    stones that fall, and the small pug's tunnel at the end."""
    c = Course()
    c.grey(36, deco="yarn")
    c.run_onto("FloorB", 16)
    c.leap("FloorA", 5, rise=1, n=12)
    c.leap("FloorB", 5, rise=1, n=12)
    c.leap("FloorA", 5, rise=-1, n=12, purple=True)
    c.leap("Floor", 4, rise=-1, n=40, checkpoint=True)
    c.gate(10)
    c.stones(["FloorA", "FloorB", "FloorA", "FloorB", "FloorA", "FloorB"], [1, 1, 1, -1, -1, -1])
    c.leap("Floor", 4, n=40, checkpoint=True)
    c.pit(7)
    c.grey(30, coins=False)
    c.popper(20)
    c.gate(6)
    c.leap("FloorA", 5, n=8, kind="falling", delay=0.4)
    c.leap("FloorB", 4, rise=1, n=8, kind="falling", delay=0.4)
    c.leap("FloorA", 4, rise=1, n=8, kind="falling", delay=0.4)
    c.leap("Floor", 4, rise=-2, n=40, checkpoint=True)
    c.invincible_run()
    c.gateway(8, "TWO")
    c.leap("FloorA", 5, n=12)
    c.leap("FloorB", 5, n=12, purple=True)
    c.leap("FloorA", 5, rise=1, n=12)
    c.leap("FloorB", 5, rise=-1, n=12)
    c.leap("Floor", 4, n=40, checkpoint=True)
    c.pit(7)
    c.grey(16)
    c.run_onto("FloorB", 24, coins=False)
    c.popper(12)
    c.stones(["FloorA", "FloorB", "FloorA", "FloorB"], [0, 1, 0, -1], purple_at=3)
    c.leap("Floor", 4, n=24)
    c.tunnel()
    return c


# Lord Sker's last fight, laid from the cursor on grey ground at row 17 with the pug in B; x in
# tiles from there (pieces, level events, checkpoints) and world units (the boss, the solution).
FIGHT_TOP = 17
FIGHT_PIECES = [("Floor", 0, 90), ("FloorA", 90, 110), ("Floor", 110, 190), ("FloorB", 190, 206), ("Floor", 206, 540)]
FIGHT_STEPS = [(31, "jump", 4), (37, "switch", 0), (66, "jump", 4), (90, "switch", 0), (103.5, "switch", 0),
               (126, "jump", 4), (138, "switch", 0), (157, "switch", 0), (181, "jump", 4)]
FIGHT_WAYPOINTS = [(-5, 16), (11, 8.2), (235, 8.2), (249, 12.5)]
FIGHT_EVENTS = [(10, "BOSS_IN", ""), (15, "BOSS_PLAY_ANIMATION", "Taunt"),
                (26, "BOSS_SPAWN_MISSILE", "MissileA"), (32, "BOSS_SPAWN_MISSILE", "MissileB"),
                (42, "BOSS_FIRE_LAZOR", "LaserB"), (108, "BOSS_FIRE_LAZOR", "LaserB"),
                (127, "BOSS_SPAWN_MISSILE", "MissileA"), (142, "BOSS_SPAWN_MISSILE", "MissileA"),
                (162, "BOSS_FIRE_LAZOR", "LaserB"), (182, "BOSS_SPAWN_MISSILE", "MissileA"),
                (202, "BOSS_SPAWN_MISSILE", "MissileB"), (217, "BOSS_PLAY_ANIMATION", "Taunt"),
                (243, "BOSS_OUT", "")]
# A missile to jump under the first beam; Sker's farewell once his ship has left, then the ending.
FIGHT_TRIGGERS = [(120, "BOSS_SPAWN_MISSILE", "MissileA"), (494, "DIALOGUE_SEQUENCE", "TheMeowtopia_SkerOutro"),
                  (506, "DIALOGUE_SEQUENCE", "TheMeowtopia_Ending")]
FIGHT_CHECKPOINTS = [10, 170, 300]
# Two poppers on the grey after the last missile of A, while his last, of B, passes as a ghost.
FIGHT_POPPERS = [424, 452]
FIGHT_END = 520


def sker_fight(c):
    """Lays the fight and the level's end after the course."""
    assert c.top == FIGHT_TOP and c.dim == "B", "the fight starts on grey at row 17 with the pug in B"
    t0, x0 = c.t, c.t / 2
    c.pieces += [ground(layer, t0 + a, t0 + b, FIGHT_TOP) for layer, a, b in FIGHT_PIECES]
    for x, channel, hold in FIGHT_STEPS:
        if channel == "jump":
            c.jump(x0 + x, hold)
        else:
            c.tap(x0 + x)
    for x in FIGHT_POPPERS:
        c.popper_from(t0 + x, FIGHT_TOP)
    c.layout["triggers"] += [(t0 + x, kind, param) for x, kind, param in FIGHT_TRIGGERS]
    c.layout["checkpoints"] += [t0 + x for x in FIGHT_CHECKPOINTS]
    c.layout["coins"] += [(t0 + 12, t0 + 56), (t0 + 220, t0 + 240), (t0 + 360, t0 + 410)]
    c.layout["decorations"] += [("cat-lamp", t0 + 60), ("yarn", t0 + 300), ("fish-balloon", t0 + 480)]
    c.boss = {
        "at": (x0 + FIGHT_WAYPOINTS[0][0], FIGHT_WAYPOINTS[0][1]),
        "minChaseDistance": 7,
        "scaleOut": True,
        "scaleSpeed": 1.2,
        "waypoints": [(x0 + x, y) for x, y in FIGHT_WAYPOINTS],
        "events": [(x0 + x, kind, param) for x, kind, param in FIGHT_EVENTS],
    }
    c.t = t0 + FIGHT_PIECES[-1][2]
    c.end = t0 + FIGHT_END


def meowtopia6():
    """The last run to Sker's palace, every piece at once and short, then his last fight."""
    c = Course()
    c.grey(36, deco="fish-balloon")
    c.run_onto("FloorB", 16)
    c.leap("FloorA", 5, rise=1, n=12)
    c.leap("FloorB", 5, rise=1, n=12, purple=True)
    c.leap("Floor", 4, rise=-1, n=40, checkpoint=True)
    c.gate(10)
    c.stones(["FloorB", "FloorA", "FloorB", "FloorA"], [1, 0, 0, 0], purple_at=2)
    c.leap("Floor", 4, n=40, checkpoint=True)
    c.pit(7, rise=1, n=30, purple=True, coins=False)
    c.popper(14)
    c.gateway(6, "TWO")
    c.grey(40, coins=False)
    sker_fight(c)
    return c


LEVELS = {
    "Meowtopia1": (meowtopia1, "TheMeowtopia_LevelOne"),
    "Meowtopia2": (meowtopia2, None),
    "Meowtopia3": (meowtopia3, None),
    "Meowtopia4": (meowtopia4, "TheMeowtopia_LevelFour"),
    "Meowtopia5": (meowtopia5, None),
    # Sker waits at the palace; he leaves beaten, and the story ends before the end portal.
    "Meowtopia6": (meowtopia6, "TheMeowtopia_SkerIntro"),
}


def write_solution(path, steps):
    steps = sorted(steps, key=lambda step: step["x"])
    with open(path, "w", encoding="utf-8") as f:
        f.write("[\n" + ",\n".join("  " + json.dumps(step, separators=(", ", ": ")).replace("{", "{ ").replace("}", " }")
                                   for step in steps) + "\n]\n")


def main():
    root = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", "..", "content", "levels"))
    for name, (design, opening) in LEVELS.items():
        layout, steps = design().level(opening)
        solution = os.path.join(root, name + ".solution.json")
        write_solution(solution, steps)
        write(os.path.join(root, name + ".tmj"), build(dict(layout, solution=solution)))


if __name__ == "__main__":
    main()
