"""The look of each world on the select screens: palette, emblem and backdrop.

A new world is one entry of WORLDS: its colours, the emblem drawn on its badge and the
backdrop behind its page and slates. Every picture of a world takes its colours from here.
"""
import math
import random

from menu_paint import grow, intersect, shifted, star_points, subtract, union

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


def skyline(c, x0, ground, width, height, pal, seed, fill, windows=None, window_alpha=0.9, edge=None):
    """A row of buildings standing on ground; windows lit at random, an optional neon edge on top."""
    rnd = random.Random(seed)
    shapes = []
    lit = c.mask()
    x = x0
    while x < x0 + width:
        w = rnd.uniform(0.06, 0.13) * height * 2
        h = rnd.uniform(0.35, 1.0) * height
        top = ground - h
        shapes.append(c.rect(x, top, x + w - 0.02 * height, ground + 1))
        if rnd.random() < 0.3:
            shapes.append(c.rect(x + w * 0.4, top - 0.12 * height, x + w * 0.45, top))
        if windows:
            step = max(3.0, 0.05 * height)
            for wy in frange(top + step, ground - step, step * 1.6):
                for wx in frange(x + step * 0.6, x + w - step * 1.2, step * 1.3):
                    if rnd.random() < 0.33:
                        c.draw(lit).rectangle(c.p(wx, wy, wx + step * 0.55, wy + step * 0.7), fill=255)
        x += w
    town = union(*shapes)
    c.fill(town, fill)
    if edge:
        c.fill(subtract(town, shifted(c, town, 0, 0.012 * height + 1)), edge, 0.9)
    if windows:
        c.glow(intersect(lit, town), windows, 1.5, 0.6 * window_alpha)
        c.fill(intersect(lit, town), windows, window_alpha)
    return town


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


def city_backdrop(c, x0, y0, w, h, pal, seed=1, detail=1.0):
    """The neon city at night: stars, a banded sun on the horizon, two rows of skyline."""
    area = c.rect(x0, y0, x0 + w, y0 + h)
    c.gradient(area, pal["sky_top"], pal["sky_bottom"], y0, y0 + h * 0.8)
    rnd = random.Random(seed)
    stars = c.mask()
    for _ in range(int(w * h / 3000 * detail)):
        sx, sy, r = x0 + rnd.uniform(0, w), y0 + rnd.uniform(0, h * 0.5), rnd.uniform(0.3, 0.8) * max(1.0, h / 360)
        c.draw(stars).ellipse(c.p(sx - r, sy - r, sx + r, sy + r), fill=rnd.randint(90, 255))
    c.fill(intersect(stars, area), "#ffffff", 0.8)
    horizon = y0 + h * 0.72
    sun_r = h * 0.26
    sun_x = x0 + w * 0.62
    sun = subtract(c.ellipse(sun_x, horizon - sun_r * 0.35, sun_r), c.rect(x0, horizon, x0 + w, y0 + h))
    bands = c.mask()
    for i in range(6):
        by = horizon - sun_r * 0.35 + i * sun_r * 0.15
        c.draw(bands).rectangle(c.p(x0, by, x0 + w, by + sun_r * 0.02 * (i + 1)), fill=255)
    sun = intersect(subtract(sun, bands), area)
    c.glow(sun, pal["accent"], sun_r * 0.5, 0.7)
    c.gradient(sun, pal["sun_top"], pal["accent"], horizon - sun_r * 1.35, horizon)
    skyline(c, x0 - h * 0.05, horizon, w + h * 0.1, h * 0.42, pal, seed + 1, pal["far"], pal["glow2"], 0.35)
    town = skyline(c, x0 - h * 0.03, horizon + h * 0.06, w + h * 0.1, h * 0.34, pal, seed + 2, pal["silhouette"],
                   pal["windows"], 0.85, edge=pal["glow2"])
    c.gradient(intersect(c.rect(x0, horizon + h * 0.06, x0 + w, y0 + h), area), pal["silhouette"], pal["sky_top"], horizon, y0 + h)
    c.fill(intersect(c.rect(x0, horizon + h * 0.06, x0 + w, horizon + h * 0.07), area), pal["accent"], 0.8)
    return intersect(union(town, area), area)


def lab_emblem(c, cx, cy, s, pal):
    flask(c, cx, cy + 0.02 * s, s * 0.8, pal)


def city_emblem(c, cx, cy, s, pal):
    ground = cy + 0.3 * s
    sun_r = 0.3 * s
    sun = c.ellipse(cx + 0.08 * s, ground - 0.22 * s, sun_r)
    bands = c.mask()
    for i in range(4):
        by = ground - 0.22 * s + i * sun_r * 0.2
        c.draw(bands).rectangle(c.p(cx - s, by, cx + s, by + sun_r * 0.04 * (i + 1)), fill=255)
    sun = subtract(sun, union(bands, c.rect(cx - s, ground, cx + s, cy + s)))
    c.glow(sun, pal["accent"], 0.08 * s, 0.9)
    c.gradient(sun, pal["sun_top"], pal["accent"], ground - 0.52 * s, ground)
    town = skyline(c, cx - 0.5 * s, ground, s, 0.62 * s, pal, 7, pal["silhouette"], pal["windows"], 1.0, edge=pal["glow2"])
    c.fill(c.rect(cx - s, ground, cx + s, ground + 0.025 * s), pal["glow2"])
    for sx, sy in ((-0.3, -0.34), (-0.18, -0.2), (0.34, -0.36)):
        c.fill(c.polygon(star_points(cx + sx * s, cy + sy * s, 0.035 * s, 0.012 * s, 4)), "#ffffff", 0.9)
    return town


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
    "city": {
        "tint": (1.0, 0.5, 0.85),
        "palette": {
            "sky_top": "#0d0824", "sky_bottom": "#3a0f4a", "far": "#2a1550", "silhouette": "#120a26",
            "glow2": "#38e6ff", "windows": "#ffd36b", "accent": "#ff3fb4", "sun_top": "#ffb347",
            "accent_light": "#ff9be0", "accent_dark": "#9a1870", "outline": "#0b0618",
            "ground": "#2a1a4e", "ground_edge": "#38e6ff", "ground_dark": "#160d30",
        },
        "emblem": city_emblem,
        "backdrop": city_backdrop,
    },
}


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
