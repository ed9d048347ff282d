"""The ground tiles of a world, sorted into the folders the game picks them from by shape.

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

from menu_paint import Canvas, grow, intersect, subtract

SIZE = 128
INSET = 6
CAP = 30
NOTCH_RADIUS = 5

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
    """The world's surface texture, laid out on a grid that divides the tile, so fills tile seamlessly."""
    m = c.mask()
    d = ImageDraw.Draw(m)
    p = c.p
    if world == "lab":
        for k in (0, 64, 128):
            d.rectangle(p(k - 1.5, 0, k + 1.5, SIZE), fill=255)
            d.rectangle(p(0, k - 1.5, SIZE, k + 1.5), fill=255)
        c.fill(intersect(m, body), pal["ground_dark"], 0.8)
    elif world == "prehistoric":
        for gy, gx in ((0, 0), (0, 64), (64, 32), (64, -32), (64, 96)):
            # Seeded by the place modulo the tile, so a stone cut by the border matches its other half.
            rnd = random.Random(gy * 1000 + gx % SIZE)
            jx, jy = rnd.uniform(-4, 4), rnd.uniform(-4, 4)
            d.rounded_rectangle(p(gx + 4 + jx, gy + 4 + jy, gx + 60 + jx, gy + 60 + jy), radius=p(16), fill=255)
        stones = intersect(m, body)
        c.fill(body, pal["ground_dark"])
        c.fill(stones, pal["ground"])
    elif world == "steam":
        for k in (0, 128):
            d.rectangle(p(k - 2, 0, k + 2, SIZE), fill=255)
        d.rectangle(p(0, 62, SIZE, 66), fill=255)
        c.fill(intersect(m, body), pal["ground_dark"], 0.9)
        rivets = c.mask()
        r = ImageDraw.Draw(rivets)
        for x in (14, 114):
            for y in (14, 50, 78, 114):
                r.ellipse(p(x - 4, y - 4, x + 4, y + 4), fill=255)
        c.fill(intersect(rivets, body), pal["accent"], 0.8)
    else:
        for y in (0, 32, 64, 96, 128):
            d.rectangle(p(0, y - 2, SIZE, y + 2), fill=255)
            off = 0 if (y // 32) % 2 == 0 else 32
            for x in range(off, SIZE + 1, 64):
                d.rectangle(p(x - 2, y, x + 2, y + 32), fill=255)
        c.fill(intersect(m, body), pal["ground_dark"], 0.6)


def cap(c, world, pal, body, sides):
    band = intersect(c.rect(-10, 0, SIZE + 10, INSET + CAP), body)
    c.gradient(band, pal["cap_light"], pal["cap"], INSET, INSET + CAP)
    line = intersect(c.rect(-10, INSET + CAP - 4, SIZE + 10, INSET + CAP), body)
    c.fill(line, pal["edge"], 0.9)
    under = intersect(c.rect(-10, INSET + CAP, SIZE + 10, INSET + CAP + 10), body)
    c.gradient(under, pal["edge"], pal["ground"], INSET + CAP, INSET + CAP + 10, 0.25)
    if world == "lab":
        glow = intersect(c.rect(-10, INSET + 12, SIZE + 10, INSET + 16), body)
        c.glow(glow, pal["accent"], 4, 0.8)
        c.fill(glow, pal["glow_light"], 0.9)
    elif world == "prehistoric":
        tufts = c.mask()
        d = ImageDraw.Draw(tufts)
        for x in range(-8, SIZE + 8, 16):
            d.polygon(c.p([(x, INSET + CAP - 4), (x + 8, INSET + CAP + 10), (x + 16, INSET + CAP - 4)]), fill=255)
        c.fill(intersect(tufts, body), pal["cap"])
    elif world == "steam":
        bolts = c.mask()
        d = ImageDraw.Draw(bolts)
        for x in (16, 48, 80, 112):
            d.ellipse(c.p(x - 4, INSET + 11, x + 4, INSET + 19), fill=255)
        c.fill(intersect(bolts, body), pal["edge"], 0.9)
    else:
        drips = c.mask()
        d = ImageDraw.Draw(drips)
        for x, dl in ((20, 16), (58, 26), (96, 12), (118, 20)):
            d.rounded_rectangle(c.p(x - 7, INSET + CAP - 8, x + 7, INSET + CAP + dl), radius=c.p(7), fill=255)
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


def tile(world, pal, sides, corners=()):
    c = Canvas(SIZE, SIZE, ss=4)
    radius = 18 if sides else 0
    body = body_mask(c, sides, INSET, radius)
    for corner in corners:
        body = subtract(body, c.rect(*notch_box(corner), radius=NOTCH_RADIUS))
    # The outline shows only on open sides and notches, because the body runs past the border elsewhere.
    c.fill(grow(c, body, 4), pal["edge"])
    # Flat, not a gradient: stacked tiles would show a band at every border.
    c.fill(body, pal["ground"])
    pattern(c, world, pal, body)
    if "B" in sides:
        shade = intersect(c.rect(-10, SIZE - INSET - 14, SIZE + 10, SIZE), body)
        c.fill(shade, pal["edge"], 0.45)
    for side, box in (("L", (INSET, -10, INSET + 8, SIZE + 10)), ("R", (SIZE - INSET - 8, -10, SIZE - INSET, SIZE + 10))):
        if side in sides:
            c.fill(intersect(c.rect(*box), body), pal["edge"], 0.25)
    if "T" in sides:
        cap(c, world, pal, body, sides)
    for corner in corners:
        # The neighbour across the notch's side runs its side shade past the notch; the one
        # across its top or bottom runs its cap or bottom shade up to the wall.
        x0, x1 = column_of(corner)
        sx0, sx1 = (INSET, INSET + 8) if corner[1] == "L" else (SIZE - INSET - 8, SIZE - INSET)
        if corner[0] == "T":
            c.fill(intersect(c.rect(sx0, -10, sx1, INSET), body), pal["edge"], 0.25)
            cap(c, world, pal, intersect(body, c.rect(x0, -10, x1, SIZE + 10)), sides)
        else:
            c.fill(intersect(c.rect(sx0, SIZE - INSET, sx1, SIZE + 10), body), pal["edge"], 0.25)
            shade = intersect(c.rect(x0, SIZE - INSET - 14, x1, SIZE), body)
            c.fill(shade, pal["edge"], 0.45)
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
