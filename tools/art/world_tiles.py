"""The ground tiles of a world: fifteen 128 px pieces, one per way a tile meets its neighbours.

A tile is named by its open sides (T, B, L, R: no ground there). Open sides get a rounded,
outlined edge, an open top gets the world's cap (teal strip, grass, brass rail, frosting);
closed sides run to the border so neighbouring tiles join without a seam.
"""
import random

from PIL import ImageChops, ImageDraw

from menu_paint import Canvas, grow, intersect

SIZE = 128
INSET = 6
CAP = 30

OPEN_SIDES = {
    "top-left": "TL", "top": "T", "top-right": "TR",
    "left": "L", "fill": "", "right": "R",
    "bottom-left": "BL", "bottom": "B", "bottom-right": "BR",
    "single": "TBLR", "thin-left": "TBL", "thin": "TB", "thin-right": "TBR",
    "wall-top": "TLR", "wall": "LR",
}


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


def tile(world, pal, name):
    sides = OPEN_SIDES[name]
    c = Canvas(SIZE, SIZE, ss=4)
    radius = 18 if sides else 0
    body = body_mask(c, sides, INSET, radius)
    # The outline shows only on open sides, because the body runs past the border elsewhere.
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
    c.img.putalpha(ImageChops.multiply(c.img.getchannel("A"), c.rect(0, 0, SIZE, SIZE)))
    return c
