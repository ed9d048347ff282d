"""Writes the levels of the lab world (content/levels/Lab1.tmj to Lab6.tmj) as Tiled maps.

The committed .tmj files are the levels: open and edit them in Tiled. This script is how their
first version was laid out, kept so a whole level can be re-blocked quickly; running it again
overwrites hand edits. Lab1 to Lab5 are put together from sections (COURSES below,
tools/levels/course.py), which write their solution scripts too; Lab6 is laid out by hand.

A level may set its own "width" in tiles (220 otherwise). Coordinates are in tiles: x from the left, `top` is the row of the surface counted from the map's
top (row 20 is the usual ground, its top edge at world y 2). Ground fills down to the map's
bottom; a platform is one thin tile high.

"coins" lists rows of gold coins at the running pug's height, (x0, x1) in tiles on the surface
there; "arcs" the take-off x (world units) of full jumps the solution makes, each followed by a
few gold coins along the jump; "purple" the take-off x of the full jumps whose top carries a
purple coin (a purple coin is the prize of a jump the solution makes; see JUMP below);
"spikes" (x0, x1, layer) rows of spikes standing on the surface there; "spike_tiles" the same,
painted with the tileset's spike tile on the floor layer; "pit_hazards" (x0, x1) deadly zones
at the bottom of a pit, in the world's hazard look; "checkpoints" x in tiles; "gateways" (x, portalType) in tiles;
"switch_gates" (x, dimension) in tiles; "powerups" (x, type) in tiles, each a pickup at the running
pug's height over the surface there (type a PowerUpType name); "purple_at" purple coins at
(x, y) in world units, for the path of a power-up; "high_coins" (x0, x1, lift) rows of gold coins
`lift` units over the running line (out of reach but of the coin magnet); "hazards" (x0, x1,
height) deadly zones standing on the surface, `height` tiles tall. A ceiling piece is a block
hanging over the ground (the small pug's tunnel); coins and markers never stand on one.

"boss" lays out a boss fight (world units): "at" (x, y) where the boss waits, "waypoints" its
path's corners (x, y), "events" (x, type, param) its path's events, fired as the boss reaches
x, and optional "minChaseDistance", "scaleOut", "scaleSpeed". The fight's own level events at the
pug's x are "triggers" like any other level's.

"opening" names the story scene the level opens with (map property "openingScene"): a
DialogueInstancer sequence or any path of content/stories/pugshift.ink.

"decorations" lists (picture, x) pairs of the world's decorations (content/sprites/worlds/WORLD/a/deco/);
each stands on the highest surface at x and belongs to that ground's dimension (NEUTRAL on grey
ground, where it cross-fades between its A and B pictures).
"""
import json
import os

WIDTH, HEIGHT, TILE = 220, 24, 32
GROUND = 20
# First gid of each row of tiles/level_tiles.tsx: A (blue), B (red-orange), neutral (grey).
ROW_GID = {"FloorA": 1, "FloorB": 7, "Floor": 13}
SURFACE, FILL, LEFT, RIGHT, THIN, SPIKE = 0, 1, 2, 3, 4, 5
# The pug's middle stands this high over the ground it runs on (world units).
RUN_HEIGHT = 0.555
# A full (held) jump from level ground, (dx, dy) from the take-off in world units, as the game
# plays it (--trace): the top is 3 units on and 2.8 up, the landing 5 units on.
JUMP = [(0.0, 0.0), (0.6, 0.86), (1.2, 1.72), (1.8, 2.33), (2.4, 2.7), (3.0, 2.82),
        (3.6, 2.31), (4.2, 1.47), (4.8, 0.38)]
JUMP_TOP = (3.0, 2.82)


def ground(layer, x0, x1, top=GROUND):
    return ("ground", layer, x0, x1, top)


def platform(layer, x0, x1, top):
    return ("platform", layer, x0, x1, top)


def falling(layer, x0, x1, top, delay=None):
    """A FallingPlatform one thin tile high in `layer`'s dimension: a surface until the pug lands on it."""
    return ("falling", layer, x0, x1, top, delay)


def ceiling(layer, x0, x1, top, rows):
    """A block hanging over the ground, `rows` tiles deep from row `top`: nothing stands on it."""
    return ("ceiling", layer, x0, x1, top, rows)


LEVELS = {
    # Demands switches in mid-air: gaps from A ground to B ground and back, a B ledge reached
    # from A, grey ground that carries the pug in both, and an A stepping stone over a pit.
    # Then Lord Sker's first fight on the grey: missiles to jump or switch away from, three lasers
    # that each force a switch (coloured ground before them sets the dimension the beam is in).
    "Lab6": {
        "width": 820,
        # Lord Sker steals the core as the level opens; he leaves beaten after his fight.
        "opening": "ProfessorsLabratory_SkerIntro",
        "start": 8,
        "end": 800,
        "pieces": [
            ground("Floor", 0, 30),
            ground("FloorA", 30, 50, top=21),
            ground("FloorB", 57, 80, top=21),
            ground("FloorA", 87, 104, top=21),
            ground("FloorB", 108, 130, top=18),
            ground("Floor", 130, 150),
            platform("FloorA", 157, 163, top=19),
            ground("FloorB", 170, 230),
            ground("Floor", 230, 400),
            ground("FloorA", 400, 424),
            ground("Floor", 424, 476),
            ground("FloorB", 476, 492),
            ground("Floor", 492, 820),
        ],
        "decorations": [("lamp", 16), ("flask", 40), ("valve", 70), ("lamp", 118), ("flask", 140), ("valve", 195)],
        # B's own spikes on B ground; a switch gate of B sends the pug back to A on the grey.
        "coins": [(12, 44), (60, 76), (90, 102), (126, 148), (176, 206)],
        "spikes": [(118, 121, "FloorB")],
        "switch_gates": [(138, "B")],
        "arcs": [57.4, 74.3],
        "purple": [24.2, 51.3, 81],
        "checkpoints": [134, 240, 470],
        "boss": {
            "at": (110, 14),
            "minChaseDistance": 7,
            "scaleOut": True,
            "scaleSpeed": 1.2,
            "waypoints": [(110, 14), (126, 6.7), (380, 6.7), (393, 10.5)],
            "events": [(125, "BOSS_IN", ""), (129, "BOSS_PLAY_ANIMATION", "Taunt"),
                       (135, "BOSS_SPAWN_MISSILE", "MissileB"), (141, "BOSS_SPAWN_MISSILE", "MissileB"),
                       (147, "BOSS_SPAWN_MISSILE", "MissileA"), (157, "BOSS_FIRE_LAZOR", "LaserA"),
                       (207, "BOSS_PLAY_ANIMATION", "Taunt"), (217, "BOSS_FIRE_LAZOR", "LaserA"),
                       (229, "BOSS_SPAWN_MISSILE", "MissileB"), (254, "BOSS_FIRE_LAZOR", "LaserB"),
                       (272, "BOSS_SPAWN_MISSILE", "MissileA"), (279, "BOSS_SPAWN_MISSILE", "MissileA"),
                       (286, "BOSS_SPAWN_MISSILE", "MissileA"), (307, "BOSS_SPAWN_MISSILE", "MissileA"),
                       (337, "BOSS_PLAY_ANIMATION", "Taunt"), (347, "BOSS_SPAWN_MISSILE", "MissileB"),
                       (360, "BOSS_PLAY_ANIMATION", "Hurt"), (385, "BOSS_OUT", "")],
        },
        # The level's own events, at the pug's x: a missile to switch away from and one to jump;
        # Sker's farewell once his ship has left (past its last waypoint), before the end portal.
        "triggers": [(376, "BOSS_SPAWN_MISSILE", "MissileB"), (388, "BOSS_SPAWN_MISSILE", "MissileA"),
                     (776, "DIALOGUE_SEQUENCE", "ProfessorsLabratory_SkerOutro")],
    },
}


def paint(layers, piece, width):
    kind, layer, x0, x1, top = piece[:5]
    if kind == "falling":
        return
    data = layers[layer]
    first = ROW_GID[layer]
    rows = [top] if kind == "platform" else range(top, top + piece[5]) if kind == "ceiling" else range(top, HEIGHT)
    for row in rows:
        for x in range(x0, x1):
            if row == top:
                column = THIN if kind == "platform" else SURFACE
                if kind == "ground" and x == x0 and x0 > 0:
                    column = LEFT
                elif kind == "ground" and x == x1 - 1 and x1 < width:
                    column = RIGHT
            else:
                column = FILL
            data[row * width + x] = first + column


def world_y(top):
    return (HEIGHT - top) * TILE / 64.0


def pixel_y(y):
    return HEIGHT * TILE - y * 64.0


def thing(kind, x, y, width=0, height=0, properties=()):
    """A map object; x and y in pixels (a rectangle's top-left, or the point)."""
    o = {
        "id": 0,
        "name": "",
        "type": kind,
        "x": round(float(x), 2),
        "y": round(float(y), 2),
        "width": float(width),
        "height": float(height),
        "rotation": 0,
        "visible": True,
    }
    if not width and not height:
        o["point"] = True
    if properties:
        o["properties"] = [{"name": n, "type": "string", "value": v} for n, v in properties]
    return o


def coin_objects(layout, pieces):
    objects = []
    for x0, x1 in layout.get("coins", []):
        middle = pixel_y(world_y(surface_at(pieces, x0)) + RUN_HEIGHT)
        objects.append(thing("Coin", x0 * TILE, middle - TILE / 2, (x1 - x0) * TILE, TILE))
    for takeoff in layout.get("arcs", []):
        ground_y = world_y(surface_at(pieces, int(takeoff * 2))) + RUN_HEIGHT
        for dx, dy in JUMP[1:-1:2]:
            objects.append(thing("Coin", (takeoff + dx) * 64.0, pixel_y(ground_y + dy)))
    for x, kind in layout.get("powerups", []):
        middle = pixel_y(world_y(surface_at(pieces, x)) + RUN_HEIGHT)
        objects.append(thing("PowerUp", x * TILE, middle, properties=[("type", kind)]))
    for takeoff in layout.get("purple", []):
        ground_y = world_y(surface_at(pieces, int(takeoff * 2))) + RUN_HEIGHT
        objects.append(thing("PurpleCoin", (takeoff + JUMP_TOP[0]) * 64.0, pixel_y(ground_y + JUMP_TOP[1])))
    for x, y in layout.get("purple_at", []):
        objects.append(thing("PurpleCoin", x * 64.0, pixel_y(y)))
    for x0, x1, lift in layout.get("high_coins", []):
        middle = pixel_y(world_y(surface_at(pieces, x0)) + RUN_HEIGHT + lift)
        objects.append(thing("Coin", x0 * TILE, middle - TILE / 2, (x1 - x0) * TILE, TILE))
    return objects


def obstacle_objects(layout, pieces):
    objects = []
    for x0, x1, layer in layout.get("spikes", []):
        top = surface_at(pieces, x0)
        objects.append(thing("Spikes", x0 * TILE, (top - 1) * TILE, (x1 - x0) * TILE, TILE,
                             [("dimension", DIMENSION[layer])]))
    for x0, x1 in layout.get("pit_hazards", []):
        objects.append(thing("Hazard", x0 * TILE, (HEIGHT - 2) * TILE, (x1 - x0) * TILE, 2 * TILE))
    for x0, x1, height in layout.get("hazards", []):
        top = surface_at(pieces, x0)
        objects.append(thing("Hazard", x0 * TILE, (top - height) * TILE, (x1 - x0) * TILE, height * TILE))
    for x, portal in layout.get("gateways", []):
        top = surface_at(pieces, x)
        objects.append(thing("Gateway", x * TILE - TILE / 2, (top - 8) * TILE, TILE, 8 * TILE, [("portalType", portal)]))
    for x, dimension in layout.get("switch_gates", []):
        objects.append(thing("SwitchGate", x * TILE, (surface_at(pieces, x) - 2) * TILE, properties=[("dimension", dimension)]))
    return objects


def boss_objects(layout):
    boss = layout.get("boss")
    if not boss:
        return []
    x, y = boss["at"]
    properties = [(key, str(boss[key]).lower() if isinstance(boss[key], bool) else str(boss[key]))
                  for key in ("minChaseDistance", "scaleOut", "scaleSpeed") if key in boss]
    objects = [dict(thing("Boss", x * 64.0, pixel_y(y), properties=properties), name="Lord Sker")]
    objects += [thing("BossWaypoint", wx * 64.0, pixel_y(wy)) for wx, wy in boss["waypoints"]]
    objects += [thing("BossTrigger", ex * 64.0, pixel_y(y), properties=[("type", kind)] + ([("param", param)] if param else []))
                for ex, kind, param in boss.get("events", [])]
    return objects


def falling_objects(pieces):
    objects = []
    for kind, layer, x0, x1, top, delay in (p for p in pieces if p[0] == "falling"):
        properties = [("dimension", DIMENSION[layer])] + ([("delay", str(delay))] if delay is not None else [])
        objects.append(thing("FallingPlatform", x0 * TILE, top * TILE, (x1 - x0) * TILE, TILE, properties))
    return objects


def motion_hazard_objects(layout):
    """"motion_hazards": (x0, x1, y, height, properties) in tiles, y the bottom row's lower edge in world units."""
    objects = []
    for x0, x1, y, height, properties in layout.get("motion_hazards", []):
        objects.append(thing("Hazard", x0 * TILE, pixel_y(y) - height * TILE, (x1 - x0) * TILE, height * TILE, properties))
    return objects


def trigger_objects(layout, pieces):
    """"triggers": (x, type, param) in tiles, each a TriggerEvent point on the surface there."""
    return [thing("TriggerEvent", x * TILE, surface_at(pieces, x) * TILE, properties=[("type", kind), ("param", param)])
            for x, kind, param in layout.get("triggers", [])]


def marker(object_id, name, kind, x, top):
    return {
        "id": object_id,
        "name": name,
        "type": "LevelProp",
        "x": float(x * TILE),
        "y": float(top * TILE),
        "width": 0,
        "height": 0,
        "rotation": 0,
        "visible": True,
        "point": True,
        "properties": [{"name": "objectType", "type": "string", "value": kind}],
    }


# The bot presses as a marker comes within 0.9 units ahead of the pug: this lead puts each press
# just past the solution's x, inside the margin a solution leaves.
BOT_LEAD = 0.85


def bot_objects(solution_path, pieces):
    """BotJump and BotSwitch points at the solution's presses, so `--bot` rides the solution's route:
    a jump held from its press to its release ("holdFor", world units), a switch per tap."""
    if not solution_path or not os.path.exists(solution_path):
        return []
    with open(solution_path, encoding="utf-8") as f:
        steps = json.load(f)
    objects, pressed = [], None
    for step in steps:
        x = step.get("x")
        if x is None:
            continue
        if step.get("press") == "jump":
            pressed = x
        elif step.get("release") == "jump" and pressed is not None:
            objects.append(bot_marker("BotJump", pressed, pieces, [("holdFor", "%g" % round(x - pressed, 3))]))
            pressed = None
        elif step.get("tap") == "switch":
            objects.append(bot_marker("BotSwitch", x, pieces))
    return objects


def bot_marker(kind, x, pieces, properties=()):
    """A marker BOT_LEAD ahead of the pug's x, at the height of its middle on the ground nearest below."""
    tile = (x + BOT_LEAD) * 64.0 / TILE
    below = [p for p in pieces if p[2] <= tile < p[3] and p[0] != "ceiling"]
    top = min(p[4] for p in below) if below else GROUND
    return thing(kind, (x + BOT_LEAD) * 64.0, pixel_y(world_y(top) + RUN_HEIGHT), properties=properties)


def surface_at(pieces, x):
    return min(p[4] for p in pieces if p[2] <= x < p[3] and p[0] != "ceiling")


DIMENSION = {"Floor": "NEUTRAL", "FloorA": "A", "FloorB": "B"}


def decoration(object_id, pieces, picture, x):
    # The highest piece at x carries it; the foot sits on that surface.
    piece = min((p for p in pieces if p[2] <= x < p[3]), key=lambda p: p[4])
    return {
        "id": object_id,
        "name": "",
        "type": "Decoration",
        "x": float(x * TILE),
        "y": float(piece[4] * TILE),
        "width": 0,
        "height": 0,
        "rotation": 0,
        "visible": True,
        "point": True,
        "properties": [
            {"name": "dimension", "type": "string", "value": DIMENSION[piece[1]]},
            {"name": "sprite", "type": "string", "value": picture},
        ],
    }


def tile_layer(layer_id, name, data, width):
    return {
        "type": "tilelayer",
        "id": layer_id,
        "name": name,
        "width": width,
        "height": HEIGHT,
        "x": 0,
        "y": 0,
        "opacity": 1,
        "visible": True,
        "data": data,
    }


def build(layout):
    width = layout.get("width", WIDTH)
    layers = {name: [0] * (width * HEIGHT) for name in ("Floor", "FloorA", "FloorB")}
    for piece in layout["pieces"]:
        paint(layers, piece, width)
    pieces = layout["pieces"]
    for x0, x1, layer in layout.get("spike_tiles", []):
        row = surface_at(pieces, x0) - 1
        for x in range(x0, x1):
            layers[layer][row * width + x] = ROW_GID[layer] + SPIKE
    markers = [
        marker(1, "LevelStart", "START", layout["start"], surface_at(pieces, layout["start"])),
        marker(2, "LevelEnd", "END", layout["end"], surface_at(pieces, layout["end"])),
    ] + [marker(0, "Checkpoint", "CHECKPOINT", x, surface_at(pieces, x)) for x in layout.get("checkpoints", [])]
    decorations = [decoration(0, pieces, picture, x) for picture, x in layout.get("decorations", [])]
    groups = [(name, objects) for name, objects in (
        ("Markers", markers),
        ("Decorations", decorations),
        ("Collectables", coin_objects(layout, pieces)),
        ("Obstacles", obstacle_objects(layout, pieces)),
        ("Platforms", falling_objects(pieces)),
        ("Moving", motion_hazard_objects(layout)),
        ("Boss", boss_objects(layout)),
        ("Triggers", trigger_objects(layout, pieces)),
        ("Bot", bot_objects(layout.get("solution"), pieces))) if objects]
    next_id = 1
    for _, objects in groups:
        for o in objects:
            o["id"] = next_id
            next_id += 1
    floors = [name for name in ("Floor", "FloorA", "FloorB") if any(layers[name])]
    return {
        "type": "map",
        "version": "1.8",
        "tiledversion": "1.8.2",
        "orientation": "orthogonal",
        "renderorder": "right-down",
        "width": width,
        "height": HEIGHT,
        "tilewidth": TILE,
        "tileheight": TILE,
        "infinite": False,
        "compressionlevel": -1,
        "nextlayerid": len(floors) + len(groups) + 1,
        "nextobjectid": next_id,
        "properties": [
            {"name": "killY", "type": "int", "value": -5},
            {"name": "world", "type": "string", "value": layout.get("world", "lab")},
        ] + ([{"name": "openingScene", "type": "string", "value": layout["opening"]}] if "opening" in layout else []),
        "tilesets": [{"firstgid": 1, "source": "tiles/level_tiles.tsx"}],
        # A floor with no tiles is left out: a level of grey ground has only "Floor".
        "layers": [tile_layer(i + 1, name, layers[name], width) for i, name in enumerate(floors)]
        + [object_layer(len(floors) + 1 + i, name, objects) for i, (name, objects) in enumerate(groups)],
    }


def object_layer(layer_id, name, objects):
    return {
        "type": "objectgroup",
        "id": layer_id,
        "name": name,
        "draworder": "topdown",
        "x": 0,
        "y": 0,
        "opacity": 1,
        "visible": True,
        "objects": objects,
    }


def write(path, level):
    # One map row per line keeps the tile data readable in a diff.
    width = level["width"]
    rows = {}
    for layer in level["layers"]:
        if layer["type"] == "tilelayer":
            key = "@@" + layer["name"] + "@@"
            data = layer["data"]
            rows[key] = "[\n" + ",\n".join(
                "    " + ", ".join(str(g) for g in data[r * width:(r + 1) * width]) for r in range(HEIGHT)) + "\n   ]"
            layer["data"] = key
    text = json.dumps(level, indent=1)
    for key, block in rows.items():
        text = text.replace(json.dumps(key), block)
    with open(path, "w", encoding="utf-8") as f:
        f.write(text + "\n")


LAB_DECORATIONS = ["flask", "lamp", "valve"]


def lab1(course):
    """Running and jumping on grey ground with nothing deadly: every jump is for coins (the purple
    ones at the tops of three), and a small-pug pickup shrinks the pug for the low pipe before the
    end, which a full-size pug runs into."""
    course.grey(24)
    course.hop()
    course.grey(16)
    course.hop(purple=True)
    course.grey(24)
    course.hop()
    course.hop()
    course.grey(24, checkpoint=True)
    course.hop(purple=True)
    course.grey(32)
    course.hop()
    course.grey(16)
    course.hop()
    course.hop()
    course.grey(32, checkpoint=True)
    course.hop()
    course.grey(24)
    course.hop(purple=True)
    course.grey(32)
    course.hop()
    course.hop()
    course.grey(24, checkpoint=True)
    course.hop()
    course.grey(16)
    course.small_pug_pipe()
    course.finish()


def lab2(course):
    """Spikes, first alone on a long run after Otis's briefing, then closer together and in pairs,
    pits floored with a laser grid, and the high jump before the end to a purple coin far above."""
    course.grey(4)
    course.story("ProfessorsLabratory_GetThePoint")
    course.grey(12)
    course.spikes(purple=True)
    course.grey(16)
    course.spikes()
    course.pit()
    course.grey(16)
    course.spikes()
    course.grey(8)
    course.pit()
    course.spikes()
    course.spikes()
    course.grey(24, checkpoint=True)
    course.pit(purple=True)
    course.spikes(n=4)
    course.grey(8)
    course.pit(gap=7)
    course.spikes()
    course.spikes(before=4)
    course.grey(24, checkpoint=True)
    course.pit()
    course.spikes(n=4)
    course.pit()
    course.spikes()
    course.high_jump()
    course.finish()


def lab3(course):
    """The switch on safe grey ground: the professor's lesson with the first gateway in view, which
    makes the first switch for the pug; then the player's own switches onto A and B ground, jumps
    off coloured ground, a purple coin on a B ledge for a switch held until the pug is above it,
    spikes on the last grey stretch and an A platform over the last pit that falls soon after the
    pug lands on it, so it jumps on from it."""
    course.grey(2)
    course.story("ProfessorsLabratory_DoubleDimensionDogs")
    course.grey(18)
    course.gateway(24)
    course.grey(16)
    course.switch(24, decoration=True)
    course.grey(16)
    course.switch(24, decoration=True)
    course.grey(16)
    course.switch(24, decoration=True)
    course.grey(24, checkpoint=True)
    course.switch(24)
    course.jump(6, purple=True)
    course.grey(8)
    course.switch(24)
    course.jump(6)
    course.grey(24, checkpoint=True)
    course.purple_ledge()
    course.grey(8)
    course.jump(6, layer="FloorA", purple=True)
    course.jump(6)
    course.spikes()
    course.grey(16, checkpoint=True)
    course.spikes()
    course.falling_hop(dimension="A")
    course.finish()


def lab4(course):
    """Switching on grey, spikes and falling platforms together, gently: each comes alone on grey
    ground first, then in B's own colours, then two at a time; one switch in the air at the end."""
    course.spikes()
    course.jump(6)
    course.grey(8)
    course.switch(24)
    course.jump(6)
    course.falling_hop()
    course.grey(16)
    course.spikes(dimension="B")
    course.switch(24)
    course.jump(6, purple=True)
    course.grey(24, checkpoint=True)
    course.switch(24)
    course.spikes()
    course.jump(6)
    course.falling_hop(dimension="B")
    course.grey(12)
    course.switch(24)
    course.falling_hop(dimension="A")
    course.grey(24, checkpoint=True)
    course.spikes()
    course.spikes(purple=True)
    course.jump(6, layer="FloorB", switch=True)
    course.jump(6)
    course.falling_hop(dimension="B")
    course.spikes(dimension="B")
    course.switch(20)
    course.jump(6, purple=True)
    course.finish()


def lab5(course):
    """Everything the lab has taught, in rising difficulty: the small pug's pipe, a switch gate and
    a gateway, switches in the air between coloured grounds, platforms that drop two in a row,
    spikes of both dimensions, and last the high jump to a purple coin far above the finish."""
    course.spikes()
    course.jump(6)
    course.grey(8)
    course.small_pug_pipe()
    course.switch(24)
    course.jump(6)
    course.falling_hop(dimension="B")
    course.grey(8)
    course.switch_gate()
    course.jump(6, layer="FloorB", switch=True)
    course.jump(6)
    course.switch(20)
    course.jump(6, purple=True)
    course.grey(24, checkpoint=True)
    course.spikes(dimension="A")
    course.spikes()
    course.jump(7)
    course.switch(24)
    course.spikes()
    course.jump(6, layer="FloorA", switch=True)
    course.falling_hop(dimension="A")
    course.grey(8)
    course.gateway()
    course.jump(6, layer="FloorA", switch=True, purple=True)
    course.jump(6)
    course.grey(24, checkpoint=True)
    course.falling_hop()
    course.falling_hop()
    course.spikes(dimension="B")
    course.switch(24)
    course.jump(6, layer="FloorA", switch=True)
    course.spikes()
    course.jump(6)
    course.high_jump()
    course.finish()


# Levels put together from sections (tools/levels/course.py): their solution scripts are written
# with their maps, so edit the sections, not the scripts.
# Each with the story scene it opens with, if any.
COURSES = {"Lab1": (lab1, "ProfessorsLabratory_HumbleHops"), "Lab2": (lab2, None), "Lab3": (lab3, None),
           "Lab4": (lab4, None), "Lab5": (lab5, None)}


def main():
    from course import Course, write_level

    root = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", "..", "content", "levels"))
    for name, layout in LEVELS.items():
        write(os.path.join(root, name + ".tmj"), build(dict(layout, solution=os.path.join(root, name + ".solution.json"))))
    for name, (sections, opening) in COURSES.items():
        course = Course("lab", LAB_DECORATIONS, opening)
        sections(course)
        write_level(root, name, course)


if __name__ == "__main__":
    main()
