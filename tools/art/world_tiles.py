"""The ground tiles of a world, sorted into the folders the game picks them from by shape.

Each world's ground takes the colours of its palette with the tile overrides of world_palettes.py,
which keep the running surface a clear step of value away from the world's own background.

A tile is described by its open sides (T, B, L, R: no ground there) and its inner corners
(TL, TR, BL, BR: both sides beside that corner are ground but the diagonal cell is not). Open
sides get a rounded, outlined edge, an open top gets the world's cap (teal strip, grass, brass
rail, frosting); closed sides run to the border so neighbouring tiles join without a seam. An
inner corner cuts a notch as deep as the edge inset, outlined and capped like the neighbours'
edges it continues, so an L-shaped step or a notch in the ground closes without a gap.
"""
import itertools
import random

from PIL import ImageChops, ImageDraw

from menu_paint import Canvas, grow, intersect, shifted, subtract
from world_palettes import TILE_COLOURS

SIZE = 128
# A map tile is half a world unit, about 32 px at the normal view, so every stroke is drawn about
# four times as wide as it should read there: the 128 px are for 2x at 2560x1440.
INSET = 10
OUTLINE = 9
CAP = 52
CAP_LINE = 10
UNDER_CAP = 16
BOTTOM_SHADE = 28
SIDE_SHADE = 16
RADIUS = 22
NOTCH_RADIUS = 7

EDGE_NAMES = {"": "fill", "T": "top", "B": "bottom", "L": "left", "R": "right"}
CORNER_NAMES = {"TL": "top-left", "TR": "top-right", "BL": "bottom-left", "BR": "bottom-right"}
# Folder -> {file name: open sides}; the game's shape rule names the same files.
SHAPED = {
    "corner/type_1": {name: sides for sides, name in CORNER_NAMES.items()},
    "edge": {name: sides for sides, name in EDGE_NAMES.items()},
    "thin/single": {"single": "TBLR"},
    "thin/middle": {"middle": "TB"},
    "thin/end/type_1": {"left": "TBL"},
    "thin/end/type_2": {"right": "TBR"},
    "thin/end/type_3": {"bottom": "BLR"},
    "wall/type_1": {"top": "TLR"},
    "wall/type_2": {"middle": "LR"},
}
INNER_FOLDER = "corner/type_2"
DIAGONALS = ("TL", "TR", "BL", "BR")


def inner_tiles():
    """Every edge, fill or outer corner with each non-empty set of the inner corners it can have: name -> (open sides, corners)."""
    out = {}
    for sides, base in list(EDGE_NAMES.items()) + list(CORNER_NAMES.items()):
        allowed = [d for d in DIAGONALS if d[0] not in sides and d[1] not in sides]
        for n in range(1, len(allowed) + 1):
            for corners in itertools.combinations(allowed, n):
                out[base + "-inner-" + "-".join(c.lower() for c in corners)] = (sides, corners)
    return out


def all_tiles():
    """Every tile the tool draws: relative path without extension -> (open sides, inner corners)."""
    tiles = {f"{folder}/{name}": (sides, ()) for folder, names in SHAPED.items() for name, sides in names.items()}
    tiles.update({f"{INNER_FOLDER}/{name}": shape for name, shape in inner_tiles().items()})
    return tiles


def body_mask(c, sides, inset, radius):
    """The tile's ground: inset on open sides, over the border on closed ones, corners rounded where two open sides meet."""
    x0 = inset if "L" in sides else -radius - 2
    x1 = SIZE - inset if "R" in sides else SIZE + radius + 2
    y0 = inset if "T" in sides else -radius - 2
    y1 = SIZE - inset if "B" in sides else SIZE + radius + 2
    return c.rect(x0, y0, x1, y1, radius=radius)


def pattern(c, world, pal, body):
    """The world's surface texture, repeating once per tile so fills tile seamlessly."""
    m = c.mask()
    d = ImageDraw.Draw(m)
    p = c.p
    if world == "lab":
        # One wall panel a tile, its seams shared with the neighbours, and a light bevel inside.
        for k in (0, SIZE):
            d.rectangle(p(k - 4, 0, k + 4, SIZE), fill=255)
            d.rectangle(p(0, k - 4, SIZE, k + 4), fill=255)
        c.fill(intersect(m, body), pal["ground_dark"])
        bevel = subtract(c.rect(8, 8, SIZE - 8, SIZE - 8), c.rect(14, 14, SIZE - 14, SIZE - 14))
        c.fill(intersect(intersect(bevel, c.rect(8, 8, SIZE - 14, SIZE - 14)), body), pal["light"], 0.12)
    elif world == "prehistoric":
        # Two courses of big stones, the upper one joined at the tile border, the lower one in the middle.
        for gy, gx, w in ((0, 0, 128), (64, -64, 128), (64, 64, 128)):
            # Seeded by the place modulo the tile, so a stone cut by the border matches its other half.
            rnd = random.Random(gy * 1000 + gx % SIZE)
            jx, jy = rnd.uniform(-3, 3), rnd.uniform(-3, 3)
            d.rounded_rectangle(p(gx + 5 + jx, gy + 5 + jy, gx + w - 5 + jx, gy + 59 + jy), radius=p(22), fill=255)
        stones = intersect(m, body)
        c.fill(body, pal["ground_dark"])
        c.fill(stones, pal["ground"])
        light = subtract(stones, shifted(c, stones, 0, 8))
        c.fill(light, pal["light"], 0.18)
    elif world == "steam":
        # One plate a tile, a rivet where four plates meet (a quarter of it in each tile).
        for k in (0, SIZE):
            d.rectangle(p(k - 4, 0, k + 4, SIZE), fill=255)
            d.rectangle(p(0, k - 4, SIZE, k + 4), fill=255)
        c.fill(intersect(m, body), pal["ground_dark"])
        rivets, shine = c.mask(), c.mask()
        r, h = ImageDraw.Draw(rivets), ImageDraw.Draw(shine)
        for x in (0, SIZE):
            for y in (0, SIZE):
                r.ellipse(p(x - 11, y - 11, x + 11, y + 11), fill=255)
                h.ellipse(p(x - 7, y - 8, x - 1, y - 2), fill=255)
        c.fill(intersect(grow(c, rivets, 3), body), pal["ground_dark"], 0.8)
        c.fill(intersect(rivets, body), pal["accent"])
        c.fill(intersect(shine, body), pal["light"], 0.7)
    else:
        # Two courses of bricks, half a brick apart.
        for y in (0, 64, 128):
            d.rectangle(p(0, y - 3, SIZE, y + 3), fill=255)
        for y, xs in ((0, (0, 64, 128)), (64, (32, 96))):
            for x in xs:
                d.rectangle(p(x - 3, y, x + 3, y + 64), fill=255)
        c.fill(intersect(m, body), pal["ground_dark"])


def cap(c, world, pal, body, sides):
    top = INSET + CAP
    band = intersect(c.rect(-10, 0, SIZE + 10, top), body)
    c.gradient(band, pal["cap_light"], pal["cap"], INSET, top)
    line = intersect(c.rect(-10, top - CAP_LINE, SIZE + 10, top), body)
    c.fill(line, pal["edge"])
    under = intersect(c.rect(-10, top, SIZE + 10, top + UNDER_CAP), body)
    c.gradient(under, pal["edge"], pal["ground"], top, top + UNDER_CAP, 0.35)
    if world == "lab":
        glow = intersect(c.rect(-10, INSET + 16, SIZE + 10, INSET + 26), body)
        c.glow(glow, pal["accent"], 6, 0.8)
        c.fill(glow, pal["glow_light"])
    elif world == "prehistoric":
        tufts = c.mask()
        d = ImageDraw.Draw(tufts)
        for x in range(-16, SIZE + 16, 32):
            d.polygon(c.p([(x, top - 8), (x + 16, top + 18), (x + 32, top - 8)]), fill=255)
        c.fill(intersect(tufts, body), pal["cap"])
    elif world == "steam":
        bolts = c.mask()
        d = ImageDraw.Draw(bolts)
        for x in (32, 96):
            d.ellipse(c.p(x - 8, INSET + 13, x + 8, INSET + 29), fill=255)
        c.fill(intersect(bolts, body), pal["edge"])
    else:
        drips = c.mask()
        d = ImageDraw.Draw(drips)
        for x, dl in ((24, 22), (70, 34), (112, 16)):
            d.rounded_rectangle(c.p(x - 10, top - 10, x + 10, top + dl), radius=c.p(10), fill=255)
        c.fill(intersect(drips, body), pal["cap"])


def notch_box(corner):
    """The cut of an inner corner: INSET deep on both sides, reaching past the border."""
    pad = NOTCH_RADIUS + 2
    x0, x1 = (-pad, INSET) if corner[1] == "L" else (SIZE - INSET, SIZE + pad)
    y0, y1 = (-pad, INSET) if corner[0] == "T" else (SIZE - INSET, SIZE + pad)
    return x0, y0, x1, y1


def column_of(corner):
    """The strip of the tile beside an inner corner's notch, where the neighbours' edges carry on."""
    return (-10, INSET) if corner[1] == "L" else (SIZE - INSET, SIZE + 10)


def tile(world, dim, pal, sides, corners=()):
    c = Canvas(SIZE, SIZE, ss=4)
    pal = {**pal, **TILE_COLOURS[world][dim]}
    radius = RADIUS if sides else 0
    body = body_mask(c, sides, INSET, radius)
    for corner in corners:
        body = subtract(body, c.rect(*notch_box(corner), radius=NOTCH_RADIUS))
    # The outline shows only on open sides and notches, because the body runs past the border elsewhere.
    c.fill(grow(c, body, OUTLINE), pal["edge"])
    # Flat, not a gradient: stacked tiles would show a band at every border.
    c.fill(body, pal["ground"])
    pattern(c, world, pal, body)
    if "B" in sides:
        shade = intersect(c.rect(-10, SIZE - INSET - BOTTOM_SHADE, SIZE + 10, SIZE), body)
        c.fill(shade, pal["edge"], 0.55)
    for side, box in (("L", (INSET, -10, INSET + SIDE_SHADE, SIZE + 10)), ("R", (SIZE - INSET - SIDE_SHADE, -10, SIZE - INSET, SIZE + 10))):
        if side in sides:
            c.fill(intersect(c.rect(*box), body), pal["edge"], 0.3)
    if "T" in sides:
        cap(c, world, pal, body, sides)
    for corner in corners:
        # The neighbour across the notch's side runs its side shade past the notch; the one
        # across its top or bottom runs its cap or bottom shade up to the wall.
        x0, x1 = column_of(corner)
        sx0, sx1 = (INSET, INSET + SIDE_SHADE) if corner[1] == "L" else (SIZE - INSET - SIDE_SHADE, SIZE - INSET)
        if corner[0] == "T":
            c.fill(intersect(c.rect(sx0, -10, sx1, INSET), body), pal["edge"], 0.3)
            cap(c, world, pal, intersect(body, c.rect(x0, -10, x1, SIZE + 10)), sides)
        else:
            c.fill(intersect(c.rect(sx0, SIZE - INSET, sx1, SIZE + 10), body), pal["edge"], 0.3)
            shade = intersect(c.rect(x0, SIZE - INSET - BOTTOM_SHADE, x1, SIZE), body)
            c.fill(shade, pal["edge"], 0.55)
    c.img.putalpha(ImageChops.multiply(c.img.getchannel("A"), c.rect(0, 0, SIZE, SIZE)))
    return c


def shape_path(filled, x, y):
    """The tile (path as in all_tiles) for cell (x, y) of a painted shape, y down; the game's rule."""
    def at(dx, dy):
        return filled(x + dx, y + dy)

    sides = "".join(s for s, (dx, dy) in (("T", (0, -1)), ("B", (0, 1)), ("L", (-1, 0)), ("R", (1, 0))) if not at(dx, dy))
    offsets = {"TL": (-1, -1), "TR": (1, -1), "BL": (-1, 1), "BR": (1, 1)}
    corners = [d for d in DIAGONALS if d[0] not in sides and d[1] not in sides and not at(*offsets[d])]
    if corners:
        base = EDGE_NAMES.get(sides) or CORNER_NAMES[sides]
        return f"{INNER_FOLDER}/{base}-inner-" + "-".join(c.lower() for c in corners)
    for folder, names in SHAPED.items():
        for name, open_sides in names.items():
            if open_sides == sides:
                return f"{folder}/{name}"
    raise ValueError(sides)
