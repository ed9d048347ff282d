"""The decorations of every world: a few props standing on the ground, each a transparent picture.

Each prop is drawn with its foot at the bottom edge, so a level places it on a floor tile.
Sizes are in design pixels at 128 px per world unit; the pictures are written at twice that,
256 px per unit, so they stay sharp up to twice their size at the normal view on a 2560x1440 window.
"""
import math

from menu_paint import Canvas, grow, intersect, subtract, union


def deco_canvas(w, h):
    return Canvas(w, h, ss=8, out=2)


def outlined_fill(c, mask, pal, top, bottom, y0, y1, width=4):
    c.fill(grow(c, mask, width), pal["edge"])
    c.gradient(mask, top, bottom, y0, y1)


def flask(pal):
    c = deco_canvas(128, 192)
    body = union(c.polygon([(44, 70), (84, 70), (118, 184), (10, 184)], round_by=8), c.rect(48, 20, 80, 80), c.rect(40, 12, 88, 26, radius=5))
    c.fill(grow(c, body, 4), pal["edge"])
    c.fill(body, pal["light"], 0.4)
    liquid = intersect(body, c.rect(0, 110, 128, 192))
    c.glow(liquid, pal["glow"], 12, 0.8)
    c.gradient(liquid, pal["glow_light"], pal["glow"], 110, 184)
    for x, y, r in ((50, 150, 6), (74, 132, 8), (86, 164, 4)):
        c.fill(c.ellipse(x, y, r), pal["light"], 0.8)
    c.fill(c.polygon([(54, 30), (60, 30), (60, 76), (28, 170), (22, 170), (54, 76)]), pal["light"], 0.6)
    return c


def pipe_valve(pal):
    c = deco_canvas(128, 256)
    pipe = union(c.rect(44, 0, 84, 256), c.rect(34, 200, 94, 222, radius=4), c.rect(34, 40, 94, 62, radius=4))
    outlined_fill(c, pipe, pal, pal["ground"], pal["ground_dark"], 0, 256)
    wheel = subtract(c.ellipse(64, 130, 44), c.ellipse(64, 130, 34))
    spokes = union(c.rect(60, 88, 68, 172), c.rect(22, 126, 106, 134))
    outlined_fill(c, union(wheel, spokes), pal, pal["cap_light"], pal["cap"], 86, 174)
    return c


def lamp(pal):
    c = deco_canvas(96, 256)
    pole = union(c.rect(42, 60, 54, 256), c.rect(26, 236, 70, 256, radius=6))
    outlined_fill(c, pole, pal, pal["ground"], pal["ground_dark"], 60, 256)
    bulb = c.ellipse(48, 44, 28)
    c.glow(bulb, pal["glow"], 20, 0.9)
    c.fill(bulb, pal["glow_light"])
    return c


def fern(pal):
    c = deco_canvas(192, 192)
    fronds = []
    for k in range(7):
        a = math.pi * (0.12 + 0.76 * k / 6)
        ln = 150 - abs(k - 3) * 14
        fronds.append(c.line([(96, 190), (96 - ln * 0.55 * math.cos(a), 190 - ln * 0.8 * math.sin(a)), (96 - ln * math.cos(a), 190 - ln * math.sin(a) * 0.85)], 12))
    leaves = union(*fronds)
    outlined_fill(c, leaves, pal, pal["cap_light"], pal["cap"], 30, 190, 3)
    return c


def bone(pal):
    c = deco_canvas(192, 96)
    b = union(c.line([(40, 60), (152, 52)], 22), c.ellipse(30, 48, 18), c.ellipse(32, 74, 18), c.ellipse(160, 40, 18), c.ellipse(164, 66, 18))
    outlined_fill(c, b, pal, pal["light"], pal["accent"], 24, 92)
    return c


def egg(pal):
    c = deco_canvas(128, 160)
    shell = c.ellipse(64, 92, 52, 66)
    outlined_fill(c, shell, pal, pal["light"], pal["accent"], 26, 158)
    for x, y, r in ((44, 70, 8), (80, 100, 10), (58, 126, 7)):
        c.fill(c.ellipse(x, y, r), pal["cap"], 0.8)
    cracks = c.line([(30, 90), (46, 80), (58, 94), (72, 82), (90, 92)], 3)
    c.fill(cracks, pal["glow"] if pal["glow"] != "#fff2a0" else pal["edge"], 0.9)
    return c


def cog(pal):
    c = deco_canvas(192, 192)
    pts = []
    for i in range(48):
        a = 2 * math.pi * i / 48
        r = 88 if i % 4 in (1, 2) else 72
        pts.append((96 + r * math.cos(a), 96 + r * math.sin(a)))
    wheel = subtract(c.polygon(pts), c.ellipse(96, 96, 22))
    outlined_fill(c, wheel, pal, pal["cap_light"], pal["cap"], 8, 184)
    c.fill(subtract(c.ellipse(96, 96, 48), c.ellipse(96, 96, 40)), pal["edge"], 0.7)
    return c


def chimney(pal):
    c = deco_canvas(128, 320)
    stack = union(c.rect(34, 40, 94, 320), c.rect(24, 28, 104, 52, radius=6))
    outlined_fill(c, stack, pal, pal["ground"], pal["ground_dark"], 28, 320)
    bands = union(*(c.rect(34, y, 94, y + 8) for y in (110, 190, 270)))
    c.fill(bands, pal["cap"])
    return c


def gauge(pal):
    c = deco_canvas(128, 192)
    stem = c.rect(56, 110, 72, 192)
    face = c.ellipse(64, 64, 54)
    outlined_fill(c, union(stem, face), pal, pal["cap_light"], pal["cap"], 10, 192)
    c.fill(c.ellipse(64, 64, 42), pal["light"])
    c.fill(c.line([(64, 64), (92, 40)], 5), pal["edge"])
    c.glow(c.ellipse(64, 64, 42), pal["glow"], 6, 0.25)
    return c


def fish_balloon(pal):
    c = deco_canvas(192, 256)
    fish = union(c.ellipse(104, 70, 64, 38), c.polygon([(52, 70), (8, 34), (16, 106)], round_by=6))
    c.fill(c.line([(104, 108), (112, 254)], 3), pal["edge"])
    outlined_fill(c, fish, pal, pal["cap_light"], pal["accent"], 30, 110)
    c.fill(c.ellipse(140, 62, 8), pal["edge"])
    return c


def yarn(pal):
    c = deco_canvas(160, 128)
    ball = c.ellipse(72, 68, 56)
    outlined_fill(c, ball, pal, pal["cap_light"], pal["cap"], 12, 124)
    threads = union(*(c.line([(30, 40 + k * 18), (112, 30 + k * 22)], 4) for k in range(4)))
    c.fill(intersect(threads, ball), pal["edge"], 0.6)
    c.fill(c.line([(120, 100), (140, 118), (158, 122)], 4), pal["cap"])
    return c


def cat_lamp(pal):
    c = deco_canvas(96, 288)
    pole = union(c.rect(42, 80, 54, 288), c.rect(24, 268, 72, 288, radius=6))
    outlined_fill(c, pole, pal, pal["ground"], pal["ground_dark"], 80, 288)
    head = union(c.ellipse(48, 56, 32), c.polygon([(20, 44), (24, 12), (44, 30)]), c.polygon([(52, 30), (72, 12), (76, 44)]))
    c.glow(head, pal["glow"], 18, 0.8)
    c.fill(head, pal["glow_light"])
    return c


DECOS = {
    "lab": {"flask": flask, "valve": pipe_valve, "lamp": lamp},
    "prehistoric": {"fern": fern, "bone": bone, "egg": egg},
    "steam": {"cog": cog, "chimney": chimney, "gauge": gauge},
    "meowtopia": {"fish-balloon": fish_balloon, "yarn": yarn, "cat-lamp": cat_lamp},
}
