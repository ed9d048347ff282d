"""Writes the levels of the lab world (content/levels/Lab1.tmj to Lab4.tmj) as Tiled maps.

The committed .tmj files are the levels: open and edit them in Tiled. This script is how their
first version was laid out, kept so a whole level can be re-blocked quickly; running it again
overwrites hand edits.

A level may set its own "width" in tiles (220 otherwise). Coordinates are in tiles: x from the left, `top` is the row of the surface counted from the map's
top (row 20 is the usual ground, its top edge at world y 2). Ground fills down to the map's
bottom; a platform is one thin tile high.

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
SURFACE, FILL, LEFT, RIGHT, THIN = 0, 1, 2, 3, 4


def ground(layer, x0, x1, top=GROUND):
    return ("ground", layer, x0, x1, top)


def platform(layer, x0, x1, top):
    return ("platform", layer, x0, x1, top)


LEVELS = {
    # Runs on grey ground only: the pug jumps nothing and switches nothing.
    "Lab1": {
        "width": 200,
        "start": 8,
        "end": 190,
        "pieces": [ground("Floor", 0, 200)],
        "decorations": [("flask", 22), ("lamp", 47), ("valve", 83), ("flask", 121), ("lamp", 158)],
    },
    # One pit, cleared by a held jump.
    "Lab2": {
        "width": 200,
        "start": 8,
        "end": 190,
        "pieces": [ground("Floor", 0, 80), ground("Floor", 88, 200)],
        "decorations": [("lamp", 24), ("valve", 62), ("flask", 76), ("lamp", 112), ("valve", 150)],
    },
    # Teaches the switch on safe grey ground, down a staircase: each coloured stretch is solid only
    # in its own dimension, so the pug switches before it drops onto one; last a gap onto A
    # ground, switched on the grey ground before it or in mid-air.
    "Lab3": {
        "start": 8,
        "end": 206,
        "pieces": [
            ground("Floor", 0, 40, top=14),
            ground("FloorB", 40, 64, top=15),
            ground("Floor", 64, 80, top=16),
            ground("FloorA", 80, 104, top=17),
            ground("Floor", 104, 116, top=18),
            ground("FloorB", 116, 138, top=19),
            ground("Floor", 138, 160),
            ground("FloorA", 167, 220),
        ],
        "decorations": [("flask", 20), ("valve", 52), ("lamp", 92), ("flask", 128), ("valve", 150), ("lamp", 190)],
    },
    # Demands switches in mid-air: gaps from A ground to B ground and back, a B ledge reached
    # from A, grey ground that carries the pug in both, and an A stepping stone over a pit.
    "Lab4": {
        "start": 8,
        "end": 210,
        "pieces": [
            ground("Floor", 0, 30),
            ground("FloorA", 30, 50, top=21),
            ground("FloorB", 57, 80, top=21),
            ground("FloorA", 87, 104, top=21),
            ground("FloorB", 108, 130, top=18),
            ground("Floor", 130, 150),
            platform("FloorA", 157, 163, top=19),
            ground("FloorB", 170, 220),
        ],
        "decorations": [("lamp", 16), ("flask", 40), ("valve", 70), ("lamp", 118), ("flask", 140), ("valve", 195)],
    },
}


def paint(layers, piece, width):
    kind, layer, x0, x1, top = piece
    data = layers[layer]
    first = ROW_GID[layer]
    rows = [top] if kind == "platform" else range(top, HEIGHT)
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


def surface_at(pieces, x):
    return min(p[4] for p in pieces if p[2] <= x < p[3])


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
    decorations = [decoration(3 + i, pieces, picture, x) for i, (picture, x) in enumerate(layout.get("decorations", []))]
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
        "nextlayerid": 6 if decorations else 5,
        "nextobjectid": 3 + len(decorations),
        "properties": [
            {"name": "killY", "type": "int", "value": -5},
            {"name": "world", "type": "string", "value": layout.get("world", "lab")},
        ],
        "tilesets": [{"firstgid": 1, "source": "tiles/level_tiles.tsx"}],
        # A floor with no tiles is left out: a level of grey ground has only "Floor".
        "layers": [
            tile_layer(i + 1, name, layers[name], width) for i, name in enumerate(("Floor", "FloorA", "FloorB")) if any(layers[name])
        ] + [
            {
                "type": "objectgroup",
                "id": 4,
                "name": "Markers",
                "draworder": "topdown",
                "x": 0,
                "y": 0,
                "opacity": 1,
                "visible": True,
                "objects": [
                    marker(1, "LevelStart", "START", layout["start"], surface_at(pieces, layout["start"])),
                    marker(2, "LevelEnd", "END", layout["end"], surface_at(pieces, layout["end"])),
                ],
            },
        ] + ([object_layer(5, "Decorations", decorations)] if decorations else []),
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


def main():
    root = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", "..", "content", "levels"))
    for name, layout in LEVELS.items():
        write(os.path.join(root, name + ".tmj"), build(layout))


if __name__ == "__main__":
    main()
