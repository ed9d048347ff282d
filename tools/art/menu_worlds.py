"""The look of each world on the select screens: palette, emblem and backdrop.

A new world is one entry of WORLDS: its colours, the emblem drawn on its badge and the
backdrop behind its page and slates. Every picture of a world takes its colours from here.
"""
import math
import random

from menu_paint import grow, intersect, shifted, subtract, union

# The two dimensions look the same in every world: A cool blue, B warm red, told apart by value too.
DIMENSION_A = {"light": "#8fd8ff", "base": "#3d8fe0", "dark": "#1d4f9a"}
DIMENSION_B = {"light": "#ffb08a", "base": "#e0503a", "dark": "#8a2414"}


def flask(c, cx, cy, s, pal, liquid_level=0.1):
    """An Erlenmeyer flask s pixels tall, centred on (cx, cy), glowing with the world's liquid."""
    neck = c.rect(cx - 0.11 * s, cy - 0.44 * s, cx + 0.11 * s, cy - 0.06 * s)
    rim = c.rect(cx - 0.16 * s, cy - 0.5 * s, cx + 0.16 * s, cy - 0.42 * s, radius=0.04 * s)
    body = c.polygon([(cx - 0.11 * s, cy - 0.12 * s), (cx + 0.11 * s, cy - 0.12 * s),
                      (cx + 0.36 * s, cy + 0.38 * s), (cx - 0.36 * s, cy + 0.38 * s)], round_by=0.06 * s)
    glass = union(neck, rim, body)
    c.shadow(glass, dy=0.03 * s, blur=0.04 * s, alpha=0.5)
    c.fill(grow(c, glass, 0.03 * s), pal["outline"])
    c.fill(glass, pal["glass"], 0.35)
    liquid = intersect(body, c.rect(cx - s, cy + liquid_level * s, cx + s, cy + s))
    c.glow(liquid, pal["liquid"], 0.1 * s, 0.9)
    c.gradient(liquid, pal["liquid_light"], pal["liquid"], cy + liquid_level * s, cy + 0.44 * s)
    c.fill(intersect(liquid, c.rect(cx - s, cy + liquid_level * s, cx + s, cy + (liquid_level + 0.035) * s)), "#ffffff", 0.55)
    for bx, by, br in ((-0.12, 0.26, 0.035), (0.08, 0.2, 0.05), (0.16, 0.31, 0.025), (0.02, -0.2, 0.03), (-0.03, -0.34, 0.02)):
        bubble = c.ellipse(cx + bx * s, cy + by * s, br * s)
        c.fill(subtract(bubble, c.ellipse(cx + bx * s, cy + by * s, br * s * 0.6)), "#ffffff", 0.8)
    c.fill(subtract(grow(c, glass, 0.012 * s), glass), "#ffffff", 0.9)
    shine = c.polygon([(cx - 0.07 * s, cy - 0.4 * s), (cx - 0.04 * s, cy - 0.4 * s),
                       (cx - 0.04 * s, cy - 0.1 * s), (cx - 0.22 * s, cy + 0.26 * s),
                       (cx - 0.26 * s, cy + 0.26 * s), (cx - 0.07 * s, cy - 0.12 * s)], round_by=0.01 * s)
    c.fill(shine, "#ffffff", 0.55)
    return glass


def frange(a, b, step):
    while a < b:
        yield a
        a += step


def lab_backdrop(c, x0, y0, w, h, pal, seed=1, detail=1.0):
    """The laboratory: a clean tiled wall in teal, glowing green lamps and a shelf of flasks."""
    area = c.rect(x0, y0, x0 + w, y0 + h)
    c.gradient(area, pal["sky_top"], pal["sky_bottom"], y0, y0 + h)
    tile = max(12.0, h / 9)
    grid = c.mask()
    d = c.draw(grid)
    for gx in frange(x0, x0 + w, tile):
        d.line(c.p(gx, y0, gx, y0 + h), fill=255, width=max(1, int(c.p(max(0.6, tile / 40)))))
    for gy in frange(y0, y0 + h, tile):
        d.line(c.p(x0, gy, x0 + w, gy), fill=255, width=max(1, int(c.p(max(0.6, tile / 40)))))
    c.fill(intersect(grid, area), pal["grid"], 0.35)
    rnd = random.Random(seed)
    for _ in range(int(3 * detail) + 2):
        gx, gy = x0 + rnd.uniform(0.05, 0.95) * w, y0 + rnd.uniform(0.15, 0.6) * h
        c.glow(intersect(c.ellipse(gx, gy, h * 0.12), area), pal["liquid"], h * 0.12, 0.35)
    shelf_y = y0 + h * 0.72
    c.fill(intersect(c.rect(x0, shelf_y, x0 + w, shelf_y + h * 0.025), area), pal["grid"], 0.9)
    x = x0 + rnd.uniform(0, h * 0.1)
    bottles = []
    while x < x0 + w:
        bw, bh = h * rnd.uniform(0.05, 0.09), h * rnd.uniform(0.1, 0.22)
        if rnd.random() < 0.5:
            bottles.append(c.rect(x, shelf_y - bh, x + bw, shelf_y, radius=bw * 0.3))
            bottles.append(c.rect(x + bw * 0.3, shelf_y - bh - bw * 0.5, x + bw * 0.7, shelf_y - bh + 2))
        else:
            bottles.append(c.ellipse(x + bw, shelf_y - bw * 0.95, bw))
            bottles.append(c.rect(x + bw * 0.75, shelf_y - bw * 2.6, x + bw * 1.25, shelf_y - bw))
        x += bw * 2.2 + rnd.uniform(0, h * 0.08)
    shelf = intersect(union(*bottles), area)
    c.fill(shelf, pal["silhouette"], 0.9)
    liquid = intersect(shelf, c.rect(x0, shelf_y - h * 0.06, x0 + w, shelf_y))
    c.glow(liquid, pal["liquid"], h * 0.02, 0.5)
    c.fill(liquid, pal["liquid"], 0.45)
    c.gradient(intersect(c.rect(x0, shelf_y + h * 0.025, x0 + w, y0 + h), area), pal["floor_top"], pal["sky_bottom"], shelf_y, y0 + h)
    return area


def gear(c, cx, cy, r, teeth, hole=0.35, rotation=0.0):
    """A cog of outer radius r: trapezoid teeth around a rim, a round hole in the middle."""
    points = []
    root = r * 0.8
    for i in range(teeth):
        a = rotation + 2 * math.pi * i / teeth
        step = 2 * math.pi / teeth
        for offset, radius in ((-0.3, root), (-0.18, r), (0.18, r), (0.3, root)):
            points.append((cx + radius * math.cos(a + offset * step), cy + radius * math.sin(a + offset * step)))
    return subtract(c.polygon(points), c.ellipse(cx, cy, r * hole))


def factory_row(c, x0, ground, width, height, seed):
    """Works halls with sawtooth roofs and tall chimneys; returns the silhouette and the chimney tops."""
    rnd = random.Random(seed)
    shapes, tops = [], []
    x = x0
    while x < x0 + width:
        w = rnd.uniform(0.18, 0.32) * height * 2
        h = rnd.uniform(0.3, 0.6) * height
        top = ground - h
        shapes.append(c.rect(x, top, x + w, ground + 1))
        teeth = max(2, int(w / (0.12 * height)))
        tw = w / teeth
        for i in range(teeth):
            shapes.append(c.polygon([(x + i * tw, top + 1), (x + (i + 1) * tw, top + 1), (x + (i + 1) * tw, top - 0.1 * height)]))
        if rnd.random() < 0.7:
            cw = rnd.uniform(0.035, 0.05) * height
            chx = x + rnd.uniform(0.15, 0.8) * w
            chy = ground - rnd.uniform(0.8, 1.0) * height
            shapes.append(c.rect(chx, chy, chx + cw, top + 2))
            shapes.append(c.rect(chx - cw * 0.2, chy, chx + cw * 1.2, chy + cw * 0.5))
            tops.append((chx + cw / 2, chy, cw))
        x += w + rnd.uniform(0.0, 0.05) * height
    return union(*shapes), tops


def steam_puffs(c, tops, size, area, value, alpha, seed):
    """Soft clouds of steam drifting up and to the right from each chimney top."""
    rnd = random.Random(seed)
    clouds = []
    for x, y, w in tops:
        for i in range(4):
            r = w * (0.7 + i * 0.45) * size
            clouds.append(c.ellipse(x + i * r * 0.9 + rnd.uniform(-0.3, 0.3) * r, y - r * (0.6 + i * 0.9), r))
    if clouds:
        puff = intersect(union(*clouds), area)
        c.glow(puff, value, max(1.0, w * 0.4), alpha * 0.6)
        c.fill(puff, value, alpha)


def steam_backdrop(c, x0, y0, w, h, pal, seed=1, detail=1.0):
    """The steam works at dusk: an amber sky, a great cog turning behind the halls, chimneys puffing steam."""
    area = c.rect(x0, y0, x0 + w, y0 + h)
    c.gradient(area, pal["sky_top"], pal["sky_bottom"], y0, y0 + h * 0.62)
    horizon = y0 + h * 0.74
    c.glow(intersect(c.ellipse(x0 + w * 0.35, horizon, h * 0.5, h * 0.25), area), pal["sun_top"], h * 0.1, 0.45)
    big = intersect(gear(c, x0 + w * 0.7, y0 + h * 0.42, h * 0.36, 14, hole=0.28, rotation=seed * 0.1), area)
    c.fill(big, pal["gear"], 0.7)
    c.fill(intersect(subtract(big, shifted(c, big, 0, max(1.0, h * 0.006))), area), pal["accent_light"], 0.18)
    far, far_tops = factory_row(c, x0 - h * 0.1, horizon, w + h * 0.2, h * 0.5, seed + 1)
    c.fill(intersect(far, area), pal["far"])
    steam_puffs(c, far_tops, 0.8 + 0.4 * detail, area, pal["steam"], 0.3, seed + 3)
    near, near_tops = factory_row(c, x0 - h * 0.05, horizon + h * 0.06, w + h * 0.1, h * 0.38, seed + 2)
    near = intersect(near, area)
    c.fill(near, pal["silhouette"])
    c.fill(intersect(subtract(near, shifted(c, near, 0, max(1.0, h * 0.008))), area), pal["accent"], 0.7)
    steam_puffs(c, near_tops, 0.8 + 0.4 * detail, area, pal["steam"], 0.5, seed + 4)
    lamps = c.mask()
    rnd = random.Random(seed + 5)
    for _ in range(int(8 * detail) + 3):
        lx, ly = x0 + rnd.uniform(0, w), horizon + h * rnd.uniform(-0.12, 0.03)
        r = h * 0.008 + 0.8
        c.draw(lamps).rectangle(c.p(lx - r, ly - r * 1.4, lx + r, ly + r * 1.4), fill=255)
    lamps = intersect(lamps, near)
    c.glow(lamps, pal["windows"], h * 0.01 + 1, 0.7)
    c.fill(lamps, pal["windows"], 0.9)
    floor = intersect(c.rect(x0, horizon + h * 0.06, x0 + w, y0 + h), area)
    c.gradient(floor, pal["silhouette"], pal["sky_top"], horizon, y0 + h)
    pipe_y = horizon + h * 0.075
    pipe = intersect(c.rect(x0, pipe_y, x0 + w, pipe_y + h * 0.03), area)
    c.gradient(pipe, pal["accent_light"], pal["accent_dark"], pipe_y, pipe_y + h * 0.03)
    rivets = c.mask()
    for rx in frange(x0 + h * 0.04, x0 + w, h * 0.12):
        r = h * 0.006 + 0.4
        c.draw(rivets).ellipse(c.p(rx - r, pipe_y + h * 0.015 - r, rx + r, pipe_y + h * 0.015 + r), fill=255)
    c.fill(intersect(rivets, pipe), pal["accent_dark"], 0.9)
    return intersect(union(near, area), area)


def palm(c, x, ground, height, lean, rnd):
    """A palm of the valley: a curved trunk and a crown of drooping fronds."""
    top_x, top_y = x + lean * height, ground - height
    trunk = c.line([(x, ground + 1), (x + lean * height * 0.4, ground - height * 0.55), (top_x, top_y)], max(1.0, height * 0.045))
    fronds = []
    for i in range(6):
        a = math.radians(-170 + i * 32 + rnd.uniform(-8, 8))
        reach = height * rnd.uniform(0.38, 0.5)
        mid = (top_x + math.cos(a) * reach * 0.6, top_y + math.sin(a) * reach * 0.6 - height * 0.05)
        tip = (top_x + math.cos(a) * reach, top_y + math.sin(a) * reach * 0.5 + height * 0.16)
        fronds.append(c.line([(top_x, top_y), mid, tip], max(1.0, height * 0.04)))
    return union(trunk, *fronds)


def prehistoric_backdrop(c, x0, y0, w, h, pal, seed=1, detail=1.0):
    """The prehistoric valley in the morning: a smoking volcano over green hills, palms in front."""
    area = c.rect(x0, y0, x0 + w, y0 + h)
    c.gradient(area, pal["sky_top"], pal["sky_bottom"], y0, y0 + h * 0.7)
    rnd = random.Random(seed)
    sun_x = x0 + w * rnd.uniform(0.7, 0.85)
    c.glow(intersect(c.ellipse(sun_x, y0 + h * 0.18, h * 0.09), area), pal["sun"], h * 0.08, 0.7)
    c.fill(intersect(c.ellipse(sun_x, y0 + h * 0.18, h * 0.08), area), pal["sun"], 0.95)
    horizon = y0 + h * 0.72
    peak_x = x0 + w * rnd.uniform(0.25, 0.45)
    volcano = c.polygon([(peak_x - h * 0.75, horizon + 2), (peak_x - h * 0.09, y0 + h * 0.3),
                         (peak_x + h * 0.09, y0 + h * 0.3), (peak_x + h * 0.75, horizon + 2)])
    volcano = intersect(volcano, area)
    c.fill(volcano, pal["far"])
    crater = intersect(volcano, c.rect(x0, y0 + h * 0.3, x0 + w, y0 + h * 0.33))
    c.glow(crater, pal["lava"], h * 0.02 + 1, 0.8)
    c.fill(crater, pal["lava"], 0.9)
    smoke = union(*[c.ellipse(peak_x + h * (0.03 + i * 0.05), y0 + h * (0.24 - i * 0.07), h * (0.05 + i * 0.025))
                    for i in range(3 + int(detail))])
    c.fill(intersect(smoke, area), pal["smoke"], 0.75)
    hills = union(*[c.ellipse(x0 + w * (i + rnd.uniform(-0.1, 0.1)) / 3, horizon + h * 0.06, w * 0.3, h * 0.12)
                    for i in range(5)])
    hills = intersect(union(hills, c.rect(x0, horizon + h * 0.04, x0 + w, y0 + h)), area)
    c.gradient(hills, pal["hills"], pal["silhouette"], horizon - h * 0.06, y0 + h)
    palms = union(*[palm(c, x0 + w * (i + rnd.uniform(0.1, 0.9)) / (3 + 2 * detail), horizon + h * 0.12,
                         h * rnd.uniform(0.35, 0.5), rnd.uniform(-0.15, 0.15), rnd)
                    for i in range(int(3 + 2 * detail))])
    palms = intersect(palms, area)
    c.fill(palms, pal["palm"])
    floor = intersect(c.rect(x0, horizon + h * 0.12, x0 + w, y0 + h), area)
    c.gradient(floor, pal["silhouette"], pal["ground_dark"], horizon + h * 0.12, y0 + h)
    return intersect(union(palms, area), area)


def prehistoric_emblem(c, cx, cy, s, pal):
    """A bone lying across a fern leaf."""
    stem = c.line([(cx - 0.3 * s, cy + 0.34 * s), (cx + 0.05 * s, cy - 0.05 * s), (cx + 0.2 * s, cy - 0.38 * s)], 0.03 * s)
    leaves = []
    along = (0.57, -0.82)
    for i in range(7):
        t = 0.1 + i * 0.12
        bx, by = cx - 0.3 * s + t * 0.5 * s, cy + 0.34 * s - t * 0.72 * s
        size = (0.26 - i * 0.025) * s
        for side in (-1, 1):
            # Each leaflet points out from the stem and a little up it, narrow at both ends.
            ox, oy = -along[1] * side, along[0] * side
            tip = (bx + (ox + along[0] * 0.6) * size, by + (oy + along[1] * 0.6) * size)
            leaves.append(c.polygon([(bx - along[0] * 0.06 * s, by - along[1] * 0.06 * s),
                                     (bx + ox * size * 0.5 + along[0] * 0.12 * s, by + oy * size * 0.5 + along[1] * 0.12 * s),
                                     tip, (bx + ox * size * 0.5, by + oy * size * 0.5)], round_by=0.01 * s))
    fern = union(stem, *leaves)
    c.fill(grow(c, fern, 0.02 * s), pal["outline"])
    c.gradient(fern, pal["accent_light"], pal["accent_dark"], cy - 0.4 * s, cy + 0.4 * s)
    shaft = c.line([(cx - 0.24 * s, cy + 0.16 * s), (cx + 0.24 * s, cy - 0.08 * s)], 0.1 * s)
    knobs = [c.ellipse(cx + dx * s, cy + dy * s, 0.075 * s) for dx, dy in
             ((-0.3, 0.13), (-0.25, 0.24), (0.25, -0.15), (0.3, -0.04))]
    bone = union(shaft, *knobs)
    c.shadow(bone, dy=0.03 * s, blur=0.04 * s, alpha=0.5)
    c.fill(grow(c, bone, 0.025 * s), pal["outline"])
    c.gradient(bone, pal["bone"], pal["bone_dark"], cy - 0.25 * s, cy + 0.3 * s)
    c.fill(subtract(bone, shifted(c, bone, 0, 0.025 * s)), "#ffffff", 0.55)
    return union(fern, bone)


def lab_emblem(c, cx, cy, s, pal):
    flask(c, cx, cy + 0.02 * s, s * 0.8, pal)


def steam_emblem(c, cx, cy, s, pal):
    """A brass cog with a pressure gauge at its heart, steam curling off the top."""
    cog = gear(c, cx - 0.04 * s, cy + 0.06 * s, 0.36 * s, 10, hole=0.62, rotation=0.15)
    c.shadow(cog, dy=0.03 * s, blur=0.04 * s, alpha=0.5)
    c.fill(grow(c, cog, 0.025 * s), pal["outline"])
    c.gradient(cog, pal["accent_light"], pal["accent_dark"], cy - 0.3 * s, cy + 0.42 * s)
    c.fill(subtract(cog, shifted(c, cog, 0, 0.02 * s)), "#ffffff", 0.45)
    dial = c.ellipse(cx - 0.04 * s, cy + 0.06 * s, 0.2 * s)
    c.fill(grow(c, dial, 0.02 * s), pal["outline"])
    c.fill(dial, pal["dial"])
    for i in range(7):
        a = math.radians(150 + i * 40)
        x, y = cx - 0.04 * s, cy + 0.06 * s
        c.fill(c.line([(x + 0.14 * s * math.cos(a), y + 0.14 * s * math.sin(a)),
                       (x + 0.18 * s * math.cos(a), y + 0.18 * s * math.sin(a))], 0.018 * s), pal["outline"])
    needle_a = math.radians(-40)
    x, y = cx - 0.04 * s, cy + 0.06 * s
    c.fill(c.line([(x, y), (x + 0.15 * s * math.cos(needle_a), y + 0.15 * s * math.sin(needle_a))], 0.025 * s), pal["accent"])
    c.fill(c.ellipse(x, y, 0.03 * s), pal["outline"])
    puff = union(c.ellipse(cx + 0.22 * s, cy - 0.3 * s, 0.09 * s), c.ellipse(cx + 0.32 * s, cy - 0.4 * s, 0.11 * s),
                 c.ellipse(cx + 0.18 * s, cy - 0.44 * s, 0.08 * s))
    c.glow(puff, pal["steam"], 0.03 * s, 0.7)
    c.fill(puff, pal["steam"], 0.95)
    return union(cog, puff)


def cat_tower(c, x, ground, w, h):
    """A tower with a cat's pointed ears for its roof."""
    ear = w * 0.42
    top = ground - h
    return union(c.rect(x, top, x + w, ground + 1, radius=w * 0.12),
                 c.polygon([(x, top + 2), (x + ear * 0.5, top - ear), (x + ear, top + 2)], round_by=ear * 0.12),
                 c.polygon([(x + w - ear, top + 2), (x + w - ear * 0.5, top - ear), (x + w, top + 2)], round_by=ear * 0.12))


def fish(c, cx, cy, s):
    """A fish balloon facing right, s pixels long, and its string."""
    body = c.ellipse(cx, cy, s * 0.36, s * 0.2)
    tail = c.polygon([(cx - s * 0.3, cy), (cx - s * 0.55, cy - s * 0.18), (cx - s * 0.55, cy + s * 0.18)], round_by=s * 0.03)
    return union(body, tail), c.line([(cx, cy + s * 0.2), (cx - s * 0.02, cy + s * 0.8)], max(0.8, s * 0.015))


def meowtopia_backdrop(c, x0, y0, w, h, pal, seed=1, detail=1.0):
    """Meowtopia at twilight: a pink and lilac sky under a full moon, rows of cat-eared towers
    with lit windows, and fish balloons drifting on their strings."""
    area = c.rect(x0, y0, x0 + w, y0 + h)
    c.gradient(area, pal["sky_top"], pal["sky_bottom"], y0, y0 + h * 0.8)
    moon = intersect(c.ellipse(x0 + w * 0.22, y0 + h * 0.24, h * 0.12), area)
    c.glow(moon, pal["moon"], h * 0.08, 0.7)
    c.fill(moon, pal["moon"])
    rnd = random.Random(seed)
    horizon = y0 + h * 0.8
    for row, (colour, scale, alpha) in enumerate(((pal["far"], 1.0, 0.8), (pal["near"], 0.75, 1.0))):
        towers, x = [], x0 - h * 0.05
        while x < x0 + w:
            tw = h * rnd.uniform(0.1, 0.16) * scale
            th = h * rnd.uniform(0.3, 0.6) * scale
            towers.append(cat_tower(c, x, horizon + row * h * 0.04, tw, th))
            x += tw + h * rnd.uniform(0.0, 0.06)
        towers = intersect(union(*towers), area)
        c.fill(towers, colour, alpha)
        if row:
            windows = c.mask()
            d = c.draw(windows)
            for _ in range(int(14 * detail) + 4):
                wx, wy = x0 + rnd.uniform(0, w), horizon - h * rnd.uniform(0.05, 0.3)
                r = h * 0.01 + 0.6
                d.ellipse(c.p(wx - r, wy - r * 1.3, wx + r, wy + r * 1.3), fill=255)
            windows = intersect(windows, towers)
            c.glow(windows, pal["windows"], h * 0.01 + 1, 0.7)
            c.fill(windows, pal["windows"], 0.9)
    for _ in range(int(3 * detail) + 2):
        body, string = fish(c, x0 + rnd.uniform(0.05, 0.95) * w, y0 + h * rnd.uniform(0.12, 0.45), h * rnd.uniform(0.14, 0.22))
        c.fill(intersect(string, area), pal["string"], 0.8)
        c.fill(intersect(body, area), pal["fish"], 0.95)
        c.fill(intersect(subtract(body, shifted(c, body, 0, max(1.0, h * 0.012))), area), "#ffffff", 0.35)
    floor = intersect(c.rect(x0, horizon + h * 0.04, x0 + w, y0 + h), area)
    c.gradient(floor, pal["ground"], pal["ground_dark"], horizon, y0 + h)
    return area


def meowtopia_emblem(c, cx, cy, s, pal):
    """A cat's head with a glint in its eyes and a yarn ball under its chin."""
    head = union(c.ellipse(cx, cy + 0.06 * s, 0.3 * s, 0.26 * s),
                 c.polygon([(cx - 0.3 * s, cy - 0.02 * s), (cx - 0.26 * s, cy - 0.38 * s), (cx - 0.06 * s, cy - 0.16 * s)], round_by=0.03 * s),
                 c.polygon([(cx + 0.3 * s, cy - 0.02 * s), (cx + 0.26 * s, cy - 0.38 * s), (cx + 0.06 * s, cy - 0.16 * s)], round_by=0.03 * s))
    c.shadow(head, dy=0.03 * s, blur=0.04 * s, alpha=0.5)
    c.fill(grow(c, head, 0.025 * s), pal["outline"])
    c.gradient(head, pal["accent_light"], pal["accent_dark"], cy - 0.38 * s, cy + 0.34 * s)
    c.fill(subtract(head, shifted(c, head, 0, 0.02 * s)), "#ffffff", 0.45)
    for side in (-1, 1):
        c.fill(c.polygon([(cx + side * 0.24 * s, cy - 0.06 * s), (cx + side * 0.23 * s, cy - 0.3 * s), (cx + side * 0.1 * s, cy - 0.15 * s)]), pal["ear"])
        eye = c.ellipse(cx + side * 0.12 * s, cy + 0.02 * s, 0.055 * s, 0.07 * s)
        c.fill(eye, pal["outline"])
        c.fill(c.ellipse(cx + side * 0.12 * s + 0.02 * s, cy - 0.01 * s, 0.018 * s), "#ffffff")
        for dy in (-0.02, 0.03):
            c.fill(c.line([(cx + side * 0.1 * s, cy + 0.14 * s), (cx + side * 0.36 * s, cy + (0.12 + dy) * s)], 0.012 * s), pal["outline"])
    c.fill(c.polygon([(cx - 0.04 * s, cy + 0.1 * s), (cx + 0.04 * s, cy + 0.1 * s), (cx, cy + 0.15 * s)], round_by=0.01 * s), pal["ear"])
    yarn = c.ellipse(cx + 0.2 * s, cy + 0.36 * s, 0.13 * s)
    c.fill(grow(c, yarn, 0.02 * s), pal["outline"])
    c.fill(yarn, pal["fish"])
    for i in range(3):
        a = 0.5 + i * 0.9
        c.fill(intersect(c.line([(cx + 0.2 * s - 0.13 * s * math.cos(a), cy + 0.36 * s - 0.13 * s * math.sin(a)),
                                 (cx + 0.2 * s + 0.13 * s * math.cos(a), cy + 0.36 * s + 0.13 * s * math.sin(a))], 0.015 * s), yarn),
               pal["outline"], 0.5)
    return union(head, yarn)


WORLDS = {
    "lab": {
        "tint": (0.62, 0.95, 0.9),
        "palette": {
            "sky_top": "#0c2630", "sky_bottom": "#103a40", "grid": "#2a6a70", "silhouette": "#082027",
            "floor_top": "#1a4c52", "glass": "#d6f6fa", "outline": "#0a2a30", "liquid": "#5cf07a",
            "liquid_light": "#c8ffb0", "accent": "#33bfb3", "accent_light": "#a8fff2", "accent_dark": "#15756e",
            "ground": "#e8f6f4", "ground_edge": "#7ff0e0", "ground_dark": "#6fa7a8",
        },
        "emblem": lab_emblem,
        "backdrop": lab_backdrop,
    },
    "prehistoric": {
        "tint": (0.7, 0.95, 0.5),
        "palette": {
            "sky_top": "#5cb8e8", "sky_bottom": "#d8f0e0", "sun": "#fffbe8", "far": "#6f9a7e", "lava": "#ff8a2a",
            "smoke": "#e4ece8", "hills": "#4f9a52", "palm": "#2c6a34", "silhouette": "#1f4a26",
            "accent": "#6cc04a", "accent_light": "#c8f08a", "accent_dark": "#2f7a2a", "outline": "#17301a",
            "bone": "#fbf3dc", "bone_dark": "#cdb88a",
            "ground": "#8a8f96", "ground_edge": "#7ad04a", "ground_dark": "#142e18",
        },
        "emblem": prehistoric_emblem,
        "backdrop": prehistoric_backdrop,
    },
    "steam": {
        "tint": (1.0, 0.74, 0.38),
        "palette": {
            "sky_top": "#2e1826", "sky_bottom": "#d98440", "far": "#6e3c28", "gear": "#a8602e", "silhouette": "#1c1014",
            "sun_top": "#ffd27a", "steam": "#f4ece2", "windows": "#ffc45c", "dial": "#f6ead0",
            "accent": "#e09a3a", "accent_light": "#ffd9a0", "accent_dark": "#7a4618", "outline": "#1a0e0a",
            "ground": "#4a2e22", "ground_edge": "#e0a050", "ground_dark": "#24140e",
        },
        "emblem": steam_emblem,
        "backdrop": steam_backdrop,
    },
    "meowtopia": {
        "tint": (1.0, 0.72, 0.9),
        "palette": {
            "sky_top": "#3a2a6e", "sky_bottom": "#f4a6cf", "moon": "#fff6e8", "far": "#b58ad8", "near": "#5e3c8c",
            "windows": "#ffe38a", "fish": "#6fe6e0", "string": "#e8d8ff",
            "accent": "#f08cc8", "accent_light": "#ffd2ec", "accent_dark": "#a0488a", "outline": "#2a1438", "ear": "#ff8cbc",
            "ground": "#8a5cc8", "ground_edge": "#ff9ed2", "ground_dark": "#3a2266",
        },
        "emblem": meowtopia_emblem,
        "backdrop": meowtopia_backdrop,
    },
}

# The tutorial is played in the lab's look.
WORLDS["tutorial"] = WORLDS["lab"]


def world(dimension_id):
    if dimension_id not in WORLDS:
        raise SystemExit(f"No look for the world '{dimension_id}': add it to WORLDS in tools/art/menu_worlds.py.")
    return WORLDS[dimension_id]


def pug_silhouette(c, x, y, s, angle=0.0):
    """A running pug facing right, s pixels long, its belly centre at (x, y)."""
    def at(dx, dy):
        a = math.radians(angle)
        return (x + (dx * math.cos(a) - dy * math.sin(a)) * s, y + (dx * math.sin(a) + dy * math.cos(a)) * s)

    def blob(dx, dy, rx, ry):
        cx, cy = at(dx, dy)
        return c.ellipse(cx, cy, rx * s, ry * s)

    def limb(points, width):
        return c.line([at(px, py) for px, py in points], width * s)

    tail = subtract(blob(-0.3, -0.17, 0.1, 0.09), blob(-0.29, -0.18, 0.04, 0.035))
    parts = [
        blob(0, 0.02, 0.3, 0.18),
        blob(0.16, 0.0, 0.19, 0.19),
        blob(0.42, -0.16, 0.2, 0.19),
        blob(0.52, -0.07, 0.12, 0.1),
        blob(0.62, -0.12, 0.05, 0.065),
        c.polygon([at(0.3, -0.3), at(0.38, -0.36), at(0.25, -0.2)], round_by=0.035 * s),
        limb([(0.2, 0.1), (0.36, 0.22)], 0.12),
        limb([(0.08, 0.12), (0.12, 0.27)], 0.11),
        limb([(-0.18, 0.08), (-0.36, 0.18)], 0.13),
        limb([(-0.1, 0.12), (-0.16, 0.27)], 0.11),
        tail,
        limb([(-0.25, -0.08), (-0.27, -0.14)], 0.07),
    ]
    return union(*parts)
