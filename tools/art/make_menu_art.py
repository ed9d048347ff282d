"""Draws the select screens' art from the catalogue and names it in the catalogue.

Run from the repository root with Debian's Python and Pillow (apt-get install python3-pil):
    /usr/bin/python3 tools/art/make_menu_art.py
For every episode of content/data/EpisodesDatabase.json it writes, under content/sprites/menu/:
    EPISODE/EPISODE-icon.png                 the carousel card (640 x 400)
    EPISODE/DIMENSION/DIMENSION-icon.png     the world's round badge (256 x 256)
    EPISODE/DIMENSION/DIMENSION-background.png  the level page's backdrop (1280 x 720, shown scaled)
    EPISODE/DIMENSION/LEVEL-slate.png        the level's slate (400 x 260), its ground from the level's map
and the cell badges under badges/ (128 x 128). Then it sets the art fields of the catalogue
(`_icon`, `_background`, `_tintColor`, `_slateSprite`) and leaves every other field as it was.
Sizes are twice what the screens show at 1280 x 720 height, so a 2560 x 1440 window is sharp.
"""
import base64
import gzip
import json
import os
import sys
import zlib


sys.path.insert(0, os.path.dirname(__file__))
from menu_badges import BADGES  # noqa: E402
from menu_paint import Canvas, full, grow, horizontal_ramp, intersect, radial_ramp, star_points, subtract  # noqa: E402
from menu_worlds import DIMENSION_A, DIMENSION_B, flask, pug_silhouette, world  # noqa: E402

CONTENT = "content"
CATALOGUE = os.path.join(CONTENT, "data", "EpisodesDatabase.json")
MENU = "sprites/menu"
NAVY = "#171a2e"

# The episode cards: which world's emblem leaks into the rift.
EPISODES = {
    "ep1": {"world": "lab"},
}


def dimension_icon(dimension_id):
    look = world(dimension_id)
    pal = look["palette"]
    c = Canvas(256, 256)
    ring = c.ellipse(128, 128, 116)
    c.shadow(ring, dy=6, blur=7, alpha=0.5)
    c.fill(grow(c, ring, 5), NAVY)
    c.gradient(ring, pal["accent_light"], pal["accent_dark"], 12, 244)
    inner = c.ellipse(128, 128, 98)
    c.fill(grow(c, inner, 3), NAVY, 0.8)
    inside = Canvas(256, 256)
    look["backdrop"](inside, 0, 0, 256, 256, pal, seed=3, detail=0.4)
    c.paste(inside, inner)
    emblem = Canvas(256, 256)
    look["emblem"](emblem, 128, 132, 170, pal)
    c.paste(emblem, inner)
    c.fill(intersect(inner, c.ellipse(128, 40, 130, 74)), "#ffffff", 0.14)
    c.fill(subtract(ring, c.ellipse(128, 136, 112)), "#ffffff", 0.35)
    return c


def background(dimension_id):
    look = world(dimension_id)
    c = Canvas(1280, 720, ss=2)
    look["backdrop"](c, 0, 0, 1280, 720, look["palette"], seed=11, detail=1.0)
    # Dimmed, and darker towards the edges, so white text and the cells read on every part of it.
    c.fill(full(c), NAVY, 0.35)
    c.fill(radial_ramp(c.size, c.p(640), c.p(360), c.p(900)), "#05060f", 0.7)
    return c


def read_floor(map_path):
    """The level's solid cells per floor layer ("Floor", "FloorA", "FloorB") and its start and end."""
    with open(map_path, encoding="utf-8") as f:
        tiled = json.load(f)
    width, height = tiled["width"], tiled["height"]
    layers = {}
    for layer in tiled["layers"]:
        if layer.get("type") == "tilelayer" and layer["name"] in ("Floor", "FloorA", "FloorB"):
            layers[layer["name"]] = cells_of(layer)
    marks = {}
    for layer in tiled["layers"]:
        for obj in layer.get("objects", []):
            kind = next((p["value"] for p in obj.get("properties", []) if p["name"] == "objectType"), None)
            if kind in ("START", "END", "CHECKPOINT"):
                marks.setdefault(kind, []).append((obj["x"] / tiled["tilewidth"], obj["y"] / tiled["tileheight"]))
    return width, height, layers, marks


def cells_of(layer):
    data = layer["data"]
    if isinstance(data, str):
        raw = base64.b64decode(data)
        if layer.get("compression") == "zlib":
            raw = zlib.decompress(raw)
        elif layer.get("compression") == "gzip":
            raw = gzip.decompress(raw)
        data = [int.from_bytes(raw[i:i + 4], "little") for i in range(0, len(raw), 4)]
    w = layer["width"]
    return {(i % w, i // w) for i, gid in enumerate(data) if gid & 0x0FFFFFFF}


def slate(dimension_id, map_path):
    look = world(dimension_id)
    pal = look["palette"]
    width, height, layers, marks = read_floor(map_path)
    c = Canvas(400, 260)
    look["backdrop"](c, 0, 0, 400, 260, pal, seed=hash_of(map_path), detail=0.6)
    c.fill(full(c), NAVY, 0.25)
    rows = [y for cells in layers.values() for _, y in cells]
    top, bottom = (min(rows), max(rows)) if rows else (0, height - 1)
    # The whole level fits across; its ground band takes the lower part, never taller than wide.
    sx = 400 / width
    sy = min(150 / max(1, height - top), sx * 6)
    base = 250 - (bottom + 1 - top) * sy

    def box(x, y):
        return (x * sx, base + (y - top) * sy, (x + 1) * sx, base + (y + 1 - top) * sy)

    styles = [("Floor", pal["ground"], pal["ground_edge"], pal["ground_dark"], 1.0),
              ("FloorA", DIMENSION_A["base"], DIMENSION_A["light"], DIMENSION_A["dark"], 0.9),
              ("FloorB", DIMENSION_B["base"], DIMENSION_B["light"], DIMENSION_B["dark"], 0.9)]
    for name, body, edge, dark, alpha in styles:
        cells = layers.get(name, set())
        if not cells:
            continue
        solid, surface = c.mask(), c.mask()
        d_solid, d_surface = c.draw(solid), c.draw(surface)
        for x, y in cells:
            x0, y0, x1, y1 = box(x, y)
            d_solid.rectangle(c.p(x0, y0, x1 + 0.5, y1 + 0.5), fill=255)
            if (x, y - 1) not in cells:
                d_surface.rectangle(c.p(x0, y0, x1 + 0.5, y0 + max(1.5, sy * 0.35)), fill=255)
        c.shadow(solid, dy=2, blur=3, alpha=0.5)
        c.gradient(solid, body, dark, base, 260, alpha=alpha)
        c.glow(surface, edge, 2, 0.6)
        c.fill(surface, edge)
    for kind, points in marks.items():
        for x, y in points:
            px, py = x * sx, base + (y - top) * sy
            if kind == "START":
                pug = pug_silhouette(c, px + 8, py - 9, 20)
                c.fill(grow(c, pug, 1.5), "#ffffff", 0.85)
                c.fill(pug, "#e3b778")
            elif kind == "END":
                pole = c.rect(px - 1, py - 26, px + 1.5, py)
                cloth = c.polygon([(px + 1.5, py - 26), (px + 16, py - 21), (px + 1.5, py - 15)])
                c.glow(cloth, "#ff9e33", 3, 0.8)
                c.fill(pole, "#ffffff")
                c.fill(cloth, "#ff9e33")
    c.fill(subtract(full(c), c.rect(2, 2, 398, 258, radius=6)), "#ffffff", 0.18)
    return c


def hash_of(text):
    return sum(ord(ch) * (i + 1) for i, ch in enumerate(text))


def episode_icon(episode_id):
    if episode_id not in EPISODES:
        raise SystemExit(f"No card for the episode '{episode_id}': add it to EPISODES in tools/art/make_menu_art.py.")
    look = world(EPISODES[episode_id]["world"])
    pal = look["palette"]
    c = Canvas(640, 400, ss=3)
    look["backdrop"](c, 0, 0, 640, 400, pal, seed=5, detail=0.8)
    c.fill(full(c), NAVY, 0.3)
    # The rift runs from the flask's mouth to the right edge: dimension A above it, B below.
    rift = [(240, 186), (262, 178), (300, 196), (346, 170), (392, 186), (440, 158), (488, 174), (540, 146), (590, 160), (660, 132)]
    above = c.polygon([(-20, 186)] + rift + [(660, -20), (-20, -20)])
    below = c.polygon([(-20, 186)] + rift + [(660, 420), (-20, 420)])
    fade = horizontal_ramp(c, 140, 420)
    c.gradient(intersect(above, fade), DIMENSION_A["light"], DIMENSION_A["dark"], 0, 200, alpha=0.75)
    c.gradient(intersect(below, fade), DIMENSION_B["base"], DIMENSION_B["dark"], 150, 400, alpha=0.75)
    tear = c.line(rift, 5)
    c.glow(tear, pal["liquid"], 14, 1.0)
    c.glow(tear, pal["liquid"], 5, 1.0)
    c.fill(c.line(rift, 2.5), "#f4ffe8")
    swirl = spiral(c)
    c.glow(swirl, pal["liquid"], 14, 1.0)
    c.fill(swirl, pal["liquid"])
    c.fill(intersect(swirl, c.line(smooth_core(), 3)), pal["liquid_light"], 0.9)
    flask_art = Canvas(640, 400, ss=3)
    flask(flask_art, 118, 282, 180, pal)
    tipped = flask_art.img.rotate(-16, resample=3, center=flask_art.p(118, 282))
    c.img.alpha_composite(tipped)
    pug = pug_silhouette(c, 420, 112, 150, angle=-12)
    c.glow(pug, "#ffffff", 6, 0.6)
    c.fill(grow(c, pug, 3), "#ffffff", 0.9)
    c.fill(pug, NAVY)
    for x, y, r in ((520, 80, 7), (580, 230, 5), (360, 260, 6), (300, 110, 4), (600, 60, 4)):
        sparkle = c.polygon(star_points(x, y, r, r * 0.3, 4))
        c.glow(sparkle, "#ffffff", 3, 0.7)
        c.fill(sparkle, "#ffffff")
    card = c.rect(0, 0, 640, 400, radius=28)
    c.fill(subtract(card, c.rect(4, 4, 636, 396, radius=25)), "#ffffff", 0.3)
    c.clip(card)
    return c


def spiral(c):
    """The leak: a ribbon rising from the flask's mouth, curling once, that becomes the rift."""
    ribbon = smooth_core()
    m = c.mask()
    d = c.draw(m)
    for i, (px, py) in enumerate(ribbon):
        r = 3 + 8 * i / (len(ribbon) - 1)
        d.ellipse(c.p(px - r, py - r, px + r, py + r), fill=255)
    return m


def smooth_core():
    return smooth([(143, 198), (140, 170), (156, 144), (190, 134), (214, 150), (204, 172), (184, 168), (186, 152),
                   (206, 150), (226, 170), (240, 186)], 12)


def smooth(points, steps):
    """A Catmull-Rom curve through the points."""
    out = []
    padded = [points[0]] + points + [points[-1]]
    for i in range(1, len(padded) - 2):
        p0, p1, p2, p3 = padded[i - 1], padded[i], padded[i + 1], padded[i + 2]
        for k in range(steps):
            t = k / steps
            out.append(tuple(0.5 * (2 * b + (-a + c2) * t + (2 * a - 5 * b + 4 * c2 - d) * t * t + (-a + 3 * b - 3 * c2 + d) * t ** 3)
                             for a, b, c2, d in zip(p0, p1, p2, p3)))
    out.append(points[-1])
    return out


def reference(path):
    return {"_guid": path, "_objectName": os.path.basename(path)}


def write(canvas, path):
    full_path = os.path.join(CONTENT, path + ".png")
    os.makedirs(os.path.dirname(full_path), exist_ok=True)
    canvas.save(full_path)
    return reference(path)


def main():
    with open(CATALOGUE, encoding="utf-8") as f:
        catalogue = json.load(f)
    for name, draw in BADGES.items():
        write(draw(), f"{MENU}/badges/{name}")
    for episode in catalogue["_episodes"]:
        eid = episode["_uniqueId"]
        episode["_icon"] = write(episode_icon(eid), f"{MENU}/{eid}/{eid}-icon")
        for dimension in episode.get("_configurations", []):
            did = dimension["_uniqueId"]
            folder = f"{MENU}/{eid}/{did}"
            dimension["_icon"] = write(dimension_icon(did), f"{folder}/{did}-icon")
            dimension["_background"] = write(background(did), f"{folder}/{did}-background")
            r, g, b = world(did)["tint"]
            dimension["_tintColor"] = {"r": r, "g": g, "b": b, "a": 1}
            for level in dimension.get("_levelConfigurations", []):
                scene = level.get("_scene", {}).get("_guid", "")
                map_path = os.path.join(CONTENT, scene + ".tmj")
                if not scene or not os.path.isfile(map_path):
                    raise SystemExit(f"Level '{level['_uniqueId']}' names no map that exists ({map_path}).")
                level["_slateSprite"] = write(slate(did, map_path), f"{folder}/{level['_uniqueId']}-slate")
    with open(CATALOGUE, "w", encoding="utf-8") as f:
        json.dump(catalogue, f, indent=2, ensure_ascii=False)
        f.write("\n")


if __name__ == "__main__":
    main()
