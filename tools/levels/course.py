"""Levels put together from sections whose timing is known, with their solution written alongside.

A `Course` walks right along the pug's route, x in tiles. Each section adds its ground, its
dangers and coins, and the presses its solution needs (x in world units, each with the margin a
shifted script needs), so a level is a list of sections and its map, solution script and bot
markers always agree. The numbers come from the pug's full jump (`JUMP` in make_lab_levels.py):
it tops out 3 units on and 2.8 up and lands 5 units on; the feet stay above 0.9 units from 0.63
to 4.5 units after the take-off.

`layout()` gives a dict for make_lab_levels.build and `solution()` the script it reads for bot
markers; `write_level` writes both.
"""
import json
import os

from make_lab_levels import build, ceiling, falling, ground, platform, write

OTHER = {"A": "B", "B": "A"}
LAYER = {"A": "FloorA", "B": "FloorB"}
# A held jump is let go this far past its press: after the landing, so a shifted script still lands.
HOLD = 5.6
# A press must come this long after the last jump is let go (world units).
SPACING = 0.2


def u(tile):
    return tile / 2.0


class Course:
    def __init__(self, world, decorations, opening=None, top=20, lead_in=24):
        self.world = world
        self.opening = opening
        self.top = top
        self.x = 0
        self.dim = "A"
        self.layer = "Floor"
        self.pieces, self.steps = [], []
        self.coins, self.arcs, self.purple, self.purple_at, self.high_coins = [], [], [], [], []
        self.spike_rows, self.motion, self.powerups, self.gateways, self.switch_gates = [], [], [], [], []
        self.checkpoints, self.triggers, self.deco_spots, self.pit_floors = [], [], [], []
        # Every other grey run carries a picture; coloured ground only where a section asks for one.
        self.owned_spots = []
        self._decorations = decorations
        self._free = 0.0
        self.grey(lead_in)

    # The ground under the pug: a run extends the last piece when it is the same ground.
    def _ground(self, layer, n, top=None):
        top = self.top if top is None else top
        last = self.pieces[-1] if self.pieces else None
        if last and last[0] == "ground" and last[1] == layer and last[3] == self.x and last[4] == top:
            self.pieces[-1] = ground(layer, last[2], self.x + n, top)
        else:
            self.pieces.append(ground(layer, self.x, self.x + n, top))
        self.layer, self.top = layer, top
        self.x += n

    def _solid(self, layer):
        return layer == "Floor" or layer == LAYER[self.dim]

    def _press(self, at, hold=HOLD, switch_after=None):
        assert at >= self._free, "a press at %.1f comes before the last jump is over (%.1f)" % (at, self._free)
        self.steps.append({"x": round(at, 2), "press": "jump"})
        if switch_after is not None:
            self.steps.append({"x": round(at + switch_after, 2), "tap": "switch"})
            self.dim = OTHER[self.dim]
        self.steps.append({"x": round(at + hold, 2), "release": "jump"})
        self._free = at + hold + SPACING

    def _tap(self, at):
        assert at >= self._free, "a switch at %.1f comes before the last jump is over (%.1f)" % (at, self._free)
        self.steps.append({"x": round(at, 2), "tap": "switch"})
        self.dim = OTHER[self.dim]
        self._free = at + 0.5

    def _coin_row(self, x0, x1):
        if x1 - x0 >= 4:
            self.coins.append((x0, x1))

    def grey(self, n, coins=True, checkpoint=False, decoration=True):
        """A run on shared ground; a checkpoint stands 4 tiles in, where the pug lands running."""
        x0 = self.x
        self._ground("Floor", n)
        if coins:
            self._coin_row(x0 + 2, self.x - 2)
        if checkpoint:
            # Every respawn starts in A, so a flag stands only where the pug runs in A.
            assert self.dim == "A", "a checkpoint at %d where the pug runs in B" % (x0 + 4)
            self.checkpoints.append(x0 + 4)
        if decoration and n >= 12:
            self.deco_spots.append(x0 + n // 2)

    def run(self, n, coins=True):
        """More of the ground the pug is on."""
        x0 = self.x
        self._ground(self.layer, n)
        if coins:
            self._coin_row(x0 + 2, self.x - 2)

    def turn(self, n=16):
        """A switch on shared ground, where nothing can go wrong; the pug runs on in the other dimension."""
        assert self.layer == "Floor"
        self._tap(u(self.x) + 1.0)
        self.grey(n, decoration=False)

    def switch(self, n, coins=True, decoration=False):
        """From shared ground onto the other dimension's ground, switched 3 units before it; with
        `decoration` a picture of that dimension stands on it."""
        assert self.layer == "Floor", "switching on running ground needs shared ground under the pug"
        self._tap(u(self.x) - 3.0)
        x0 = self.x
        self._ground(LAYER[self.dim], n)
        if coins:
            self._coin_row(x0 + 2, self.x - 2)
        if decoration:
            self.owned_spots.append(x0 + n // 2)

    def jump(self, gap, layer="Floor", n=16, down=0, switch=False, purple=False, coins=True):
        """A full jump over `gap` tiles onto `n` tiles of `layer`, `down` rows lower (up to two rows
        higher when below 0); with `switch` the pug switches 1.3 units after the take-off, in the air."""
        assert gap <= 7 and down >= -2
        press = u(self.x) - (0.7 if gap == 7 else 1.0)
        self._press(press, hold=HOLD + 0.2 * down, switch_after=1.3 if switch else None)
        assert self._solid(layer), "the pug lands in %s on %s" % (self.dim, layer)
        self._mark_jump(press, purple, coins)
        self.x += gap
        x0 = self.x
        self._ground(layer, n, self.top + down)
        if coins:
            self._coin_row(x0 + 8, self.x - 2)

    def hop(self, n=16, purple=False):
        """A full jump on flat ground with nothing to clear: coins along its arc, or a purple coin at its top."""
        press = u(self.x) + 1.0
        self._press(press)
        self._mark_jump(press, purple, coins=True)
        self.run(n, coins=False)

    def pit(self, gap=6, n=16, purple=False):
        """A pit with a deadly floor in the world's hazard look, cleared by a full jump."""
        self.pit_floors.append((self.x, self.x + gap))
        self.jump(gap, n=n, purple=purple)

    def purple_ledge(self, pit=None):
        """A detour for a purple coin out of an ordinary jump's reach: a thin B ledge 4 tiles over
        the grey (the easy route runs under it as a ghost), landed on by a jump with a switch held
        until the pug is above it, then a second full jump off it whose top carries the coin; the
        pug drops back onto the grey in B and switches to A there. With `pit` (tiles) the ledge
        hangs over a saw pit that the easy route jumps, so missing the ledge still lands across."""
        assert self.layer == "Floor" and self.dim == "A"
        x0 = self.x
        press = u(x0) + 2.0
        self._press(press, hold=4.6, switch_after=1.8)
        ledge = (2 * (press + 2.6), 2 * (press + 9.0))
        self.pieces.append(platform("FloorB", int(ledge[0]), int(ledge[1]), self.top - 4))
        again = press + 5.4
        self._press(again, hold=6.8)
        self.purple_at.append((again + 3.0, u(24 - self.top) + 2.0 + 0.555 + 2.82))
        self._tap(again + 7.5)
        if pit:
            start = int(2 * (press + 1.0)) + 1
            self.grey(start - x0, coins=False, decoration=False)
            self._saw(self.x, self.x + pit, u(24 - self.top) - 2, 2, spin=-240)
            self.x += pit
            self.grey(2 * int(again + 10.0) - self.x, coins=False, decoration=False)
        else:
            self.grey(2 * int(again + 10.0) - x0, coins=False, decoration=False)

    def _mark_jump(self, press, purple, coins):
        if purple:
            self.purple.append(press)
        elif coins:
            self.arcs.append(press)

    def spikes(self, n=3, dimension=None, before=6, after=12, purple=False):
        """A row of spikes `n` tiles wide on the ground the pug runs on, hopped by a full jump."""
        layer = self.layer if dimension is None else LAYER[dimension]
        s0 = self.x + before
        self.run(before, coins=False)
        self.run(n, coins=False)
        self.spike_rows.append((s0, s0 + n, layer))
        press = u(s0) - 1.8
        self._press(press)
        self._mark_jump(press, purple, coins=True)
        self.run(after)

    def stones(self, count, dimension_first=None, purple_at=None, saws=False, falling_at=None):
        """Thin platforms 8 tiles wide and 4 apart, alternating dimensions one row up and down:
        a jump and a switch in the air onto each, and a last jump onto shared ground. With `saws`
        a saw rises and sinks in each gap, never higher than half a unit over the stones, which
        the pug's arc clears wherever it is. The stone numbered `falling_at` drops 0.3 s after the
        pug lands on it, so it is left by the next jump at once."""
        dim = OTHER[self.dim] if dimension_first is None else dimension_first
        base = self.top
        for k in range(count):
            press = u(self.x) - 1.0
            self._press(press, hold=4.5, switch_after=1.3 if dim != self.dim else None)
            self._mark_jump(press, purple_at == k, coins=True)
            top = base - 1 if k % 2 == 0 else base
            if saws:
                self._saw(self.x + 1, self.x + 3, u(24 - base) - 2.5, 2, spin=280, moveY=1, speed=1.2, range=2)
            self.x += 4
            if falling_at == k:
                self.pieces.append(falling(LAYER[dim], self.x, self.x + 8, top, 0.3))
            else:
                self.pieces.append(platform(LAYER[dim], self.x, self.x + 8, top))
            self.layer, self.top = LAYER[dim], top
            self.x += 8
            dim = OTHER[dim]
        press = u(self.x) - 1.0
        self._press(press, hold=5.0)
        self._mark_jump(press, purple_at == count, coins=True)
        self.x += 4
        self._ground("Floor", 16, base)

    def falling_hop(self, dimension=None, delay=None):
        """A gap, a platform that drops soon after the pug lands on it, and a gap the pug jumps on
        from it, onto shared ground."""
        layer = "Floor" if dimension is None else LAYER[dimension]
        press = u(self.x) - 1.0
        self._press(press, hold=5.3)
        self.arcs.append(press)
        self.x += 5
        self.pieces.append(falling(layer, self.x, self.x + 8, self.top, delay))
        self.x += 8
        press = u(self.x) - 1.0
        self._press(press, hold=5.0)
        self.x += 5
        self._ground("Floor", 16)
        self._coin_row(self.x - 10, self.x - 2)

    def window(self, n=16):
        """Off this dimension's ground onto the other's one row lower, laid under its last 4 tiles:
        switched while over the overlap, the pug drops onto it."""
        assert self.layer == LAYER[self.dim]
        self.x -= 4
        self._tap(u(self.x) + 1.0)
        self._ground(LAYER[self.dim], n + 4, self.top + 1)
        self._coin_row(self.x - n + 4, self.x - 2)

    def gateway(self, n=16):
        """A gateway on shared ground sends the pug to the other dimension, onto its ground."""
        assert self.layer == "Floor"
        self.gateways.append((self.x - 6, "TWO" if self.dim == "A" else "ONE"))
        self.dim = OTHER[self.dim]
        self._ground(LAYER[self.dim], n)
        self._coin_row(self.x - n + 2, self.x - 2)

    def switch_gate(self, n=16):
        """A switch gate of the pug's dimension on shared ground switches it onto the other's ground."""
        assert self.layer == "Floor"
        self.switch_gates.append((self.x - 6, self.dim))
        self.dim = OTHER[self.dim]
        self._ground(LAYER[self.dim], n)
        self._coin_row(self.x - n + 2, self.x - 2)

    # Moving dangers. A saw is a unit square of the world's hazard look.
    def _saw(self, x0, x1, y, height, **motion):
        self.motion.append((x0, x1, y, height, [(k, str(v)) for k, v in motion.items()]))

    def saw_slide(self, range_=0.5, speed=1.0, purple=False, before=8, after=12):
        """A saw going back and forth along the ground: a jump 1.8 units before its nearest reach
        clears its whole way, wherever it is when the pug comes."""
        assert range_ <= 0.6
        m0 = self.x + before
        self.run(before, coins=False)
        self.run(2 + int(range_ * 2 + 0.999), coins=False)
        self._saw(m0, m0 + 2, u(24 - self.top), 2, spin=-360, moveX=1, speed=speed, range=range_)
        press = u(m0) - 1.8
        self._press(press)
        self._mark_jump(press, purple, coins=True)
        self.run(after)

    def saw_pit(self, gap=6, layer="Floor", n=16, down=0, switch=False, purple=False):
        """A pit floored with turning saws and one rising a unit out of it, jumped."""
        x0, surface = self.x, u(24 - self.top)
        self._saw(x0, x0 + gap, surface - 2, 2, spin=-240)
        mid = x0 + gap // 2 - 1
        self._saw(mid, mid + 2, surface - 1, 2, spin=300, moveY=1, speed=0.8, range=1)
        self.jump(gap, layer=layer, n=n, down=down, switch=switch, purple=purple)

    def saw_row(self, n=8, dimension="A", bob=True):
        """A row of saws of one dimension standing on shared ground, too long to jump: the pug
        passes as a ghost through it in the other dimension, switched on the ground before."""
        assert self.layer == "Floor"
        if self.dim == dimension:
            self._tap(u(self.x) + 1.0)
        x0 = self.x + 6
        self.grey(6 + n + 10, coins=False, decoration=False)
        y = u(24 - self.top)
        motion = dict(spin=200, dimension=dimension)
        if bob:
            motion.update(moveY=1, speed=0.6, range=0.5)
        self._saw(x0, x0 + n, y, 2, **motion)
        self._coin_row(x0, x0 + n)

    def invincible_run(self, n=10):
        """An invincibility pickup on shared ground before a row of saws too long to jump."""
        assert self.layer == "Floor"
        self.powerups.append((self.x + 4, "Invincible"))
        x0 = self.x + 10
        self.grey(10 + n + 12, coins=False, decoration=False)
        self._saw(x0, x0 + n, u(24 - self.top), 2, spin=-300)
        self._coin_row(x0, x0 + n)

    def magnet(self, n=24, lift=2.6):
        """A coin magnet on the ground before a row of coins hung out of reach over it."""
        self.powerups.append((self.x + 2, "CoinMagnet"))
        x0 = self.x + 6
        self.run(n + 6, coins=False)
        self.high_coins.append((x0, x0 + n, lift))

    def small_pug_pipe(self, n=10):
        """A small-pug pickup before a low pipe on shared ground that a full-size pug runs into."""
        assert self.layer == "Floor"
        self.powerups.append((self.x + 4, "SmallPug"))
        self.grey(8, coins=False, decoration=False)
        self.pieces.append(ceiling("Floor", self.x, self.x + n, self.top - 4, 2))
        self.grey(n + 12, coins=True, decoration=False)

    def high_jump(self):
        """A high-jump pickup on shared ground, a purple coin far up its flight, and ground to land on."""
        assert self.layer == "Floor"
        self.powerups.append((self.x + 4, "HighJump"))
        self.purple_at.append((u(self.x + 4) + 5.0, u(24 - self.top) + 12.0))
        self._free = u(self.x + 4) + 16.0
        self.grey(40, coins=False)

    def story(self, scene):
        self.triggers.append((self.x, "DIALOGUE_SEQUENCE", scene))

    def finish(self, n=24):
        self.grey(n)
        self.end = self.x - 8

    def layout(self):
        assert len(self.purple) + len(self.purple_at) == 3, "a level carries three purple coins"
        names = self._decorations
        spots = sorted(self.deco_spots[::2] + self.owned_spots)
        decorations = [(names[i % len(names)], x) for i, x in enumerate(spots)]
        layout = {
            "world": self.world,
            "width": self.x,
            "start": 8,
            "end": self.end,
            "pieces": self.pieces,
            "decorations": decorations,
            "coins": self.coins,
            "arcs": self.arcs,
            "purple": self.purple,
            "purple_at": self.purple_at,
            "high_coins": self.high_coins,
            "spikes": self.spike_rows,
            "pit_hazards": self.pit_floors,
            "motion_hazards": self.motion,
            "powerups": self.powerups,
            "gateways": self.gateways,
            "switch_gates": self.switch_gates,
            "checkpoints": self.checkpoints,
            "triggers": self.triggers,
        }
        if self.opening:
            layout["opening"] = self.opening
        return layout

    def solution(self):
        return self.steps


def write_level(root, name, course):
    """Writes NAME.solution.json, then the map (its bot markers read from that solution)."""
    solution = os.path.join(root, name + ".solution.json")
    with open(solution, "w", encoding="utf-8") as f:
        f.write("[\n" + ",\n".join("  " + json.dumps(step) for step in course.solution()) + "\n]\n")
    write(os.path.join(root, name + ".tmj"), build(dict(course.layout(), solution=solution)))
