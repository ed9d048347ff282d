"""Draws the pug's hats and necklaces in the pug's style (bold dark outline, flat colour, a darker
rim, one highlight).

Run from the repository root: /usr/bin/python3 tools/characters/make_hats.py [--check]
Output: content/sprites/hats/NAME.png and, for a hat with one, NAME-necklace.png, at the pug's
280 pixels a unit. A hat is drawn around the point where it sits on the top of the pug's head
and a necklace around the middle of the pug's neck; each picture is centred on that point, so
the game places it with a centred pivot on the pug's head bone (docs/characters.md, "Hats").
--check exits 1 if a committed picture differs, for CI.
"""
import math
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from cutout import Canvas, dark, write_or_check  # noqa: E402

OUT = os.path.join("content", "sprites", "hats")
INK = "#3a2a24"  # close to the pug's own outline
W = 0.014  # outline width, the pug's weight at its size
RIM = 0.016


def paint(k, path, fill, highlight=None, rim=RIM):
    k.shape(path, fill, line=INK, rim=rim, highlight=highlight, width=W)


def centred(canvas):
    """The picture cut to its ink, widened so the joint (0, 0) is its centre."""
    image = canvas.full()
    box = image.getchannel("A").getbbox()
    if box is None:
        raise ValueError("nothing was drawn")
    ax, ay = -canvas.x0 * canvas.ppu, canvas.y1 * canvas.ppu
    half_w = int(math.ceil(max(ax - box[0], box[2] - ax))) + 2
    half_h = int(math.ceil(max(ay - box[1], box[3] - ay))) + 2
    return image.crop((int(ax) - half_w, int(ay) - half_h, int(ax) + half_w, int(ay) + half_h))


# Shared pieces ----------------------------------------------------------------------------
def dome(k, fill, w=0.2, h=0.2, y=0.0):
    pts = [(-w, y), (-w * 0.9, y + h * 0.6), (-w * 0.45, y + h), (w * 0.45, y + h), (w * 0.9, y + h * 0.6), (w, y)]
    paint(k, lambda: k.blob(pts, tension=0.45), fill, (-w * 0.4, y + h * 0.7, w * 0.18, h * 0.14))


def band(k, fill, w, y0, y1):
    paint(k, lambda: k.rrect(-w, y0, w, y1, 0.01), fill, rim=0.006)


def brim(k, fill, w, y=0.0, t=0.04):
    paint(k, lambda: k.ellipse(0, y, w, t), fill, (-w * 0.5, y + t * 0.2, w * 0.2, t * 0.3), rim=0.008)


def star(k, cx, cy, r, fill, points=5):
    pts = []
    for i in range(points * 2):
        a = math.pi / 2 + i * math.pi / points
        rr = r if i % 2 == 0 else r * 0.45
        pts.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
    paint(k, lambda: k.poly(pts), fill, rim=0.0)


def disc(k, cx, cy, r, fill, rim=0.006):
    paint(k, lambda: k.ellipse(cx, cy, r, r), fill, (cx - r * 0.35, cy + r * 0.35, r * 0.3, r * 0.25), rim=rim)


def gear(k, cx, cy, r, fill, teeth=8):
    pts = []
    for i in range(teeth * 4):
        a = 2 * math.pi * i / (teeth * 4)
        rr = r if (i // 2) % 2 == 0 else r * 0.78
        pts.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
    paint(k, lambda: k.poly(pts), fill, rim=0.008)
    k.flat(lambda: k.ellipse(cx, cy, r * 0.3, r * 0.3), INK)


# Necklaces, drawn around the neck's middle --------------------------------------------------
def collar(k, fill, w=0.2, sag=0.05):
    pts = [(-w, 0.03), (-w * 0.5, -sag * 0.7), (0, -sag), (w * 0.5, -sag * 0.7), (w, 0.03)]
    k.stroke(pts, fill, 0.045, line=INK, outline=W)


def necklace_bow(fill):
    k = Canvas(0.4, 0.3)
    paint(k, lambda: k.poly([(0, 0), (-0.13, 0.07), (-0.13, -0.07)]), fill, (-0.1, 0.02, 0.02, 0.02))
    paint(k, lambda: k.poly([(0, 0), (0.13, 0.07), (0.13, -0.07)]), fill, (0.08, 0.03, 0.02, 0.02))
    disc(k, 0, 0, 0.035, dark(fill, 0.1))
    return k


def necklace_bell(strap, bell="#f2c23a"):
    k = Canvas(0.4, 0.3)
    collar(k, strap)
    disc(k, 0, -0.09, 0.05, bell)
    k.flat(lambda: k.ellipse(0, -0.115, 0.012, 0.012), INK)
    return k


def necklace_pendant(strap, draw):
    k = Canvas(0.4, 0.3)
    collar(k, strap, sag=0.04)
    draw(k)
    return k


def necklace_scarf(fill, stripe=None):
    k = Canvas(0.4, 0.35)
    paint(k, lambda: k.blob([(-0.2, 0.04), (0, -0.03), (0.2, 0.04), (0.18, -0.04), (0, -0.09), (-0.18, -0.04)], tension=0.3), fill, (-0.1, 0.0, 0.05, 0.015))
    paint(k, lambda: k.poly([(0.05, -0.06), (0.15, -0.07), (0.17, -0.2), (0.07, -0.18)]), dark(fill, 0.08))
    if stripe:
        k.line([(0.07, -0.11), (0.16, -0.12)], stripe, 0.018, smooth=False)
    return k


# Generic hats -------------------------------------------------------------------------------
def cap():
    k = Canvas()
    paint(k, lambda: k.blob([(0.1, 0.02), (0.36, 0.0), (0.34, 0.05), (0.12, 0.07)], tension=0.3), "#c8322e", rim=0.006)
    dome(k, "#e0433a", 0.2, 0.19)
    disc(k, 0, 0.19, 0.022, "#c8322e")
    return k


def beanie():
    k = Canvas()
    dome(k, "#3f7fd0", 0.2, 0.22, y=0.02)
    band(k, "#2d5fa6", 0.21, -0.03, 0.06)
    for x in (-0.14, -0.07, 0.0, 0.07, 0.14):
        k.line([(x, -0.02), (x, 0.05)], dark("#2d5fa6", 0.25), 0.008)
    disc(k, 0, 0.26, 0.05, "#f4f0e6")
    return k


def top_hat():
    k = Canvas()
    brim(k, "#2f2a36", 0.25, 0.01, 0.04)
    paint(k, lambda: k.poly([(-0.15, 0.01), (-0.14, 0.36), (0.14, 0.36), (0.15, 0.01)]), "#3b3444", (-0.08, 0.26, 0.025, 0.07))
    band(k, "#c8322e", 0.152, 0.03, 0.09)
    paint(k, lambda: k.ellipse(0, 0.36, 0.14, 0.03), "#4a4256", rim=0.0)
    return k


def party_hat():
    k = Canvas()
    pts = [(-0.16, 0.0), (0.0, 0.42), (0.16, 0.0)]
    paint(k, lambda: k.poly(pts), "#ff8fc8", (-0.05, 0.18, 0.025, 0.06))
    for y, c in ((0.08, "#ffd84a"), (0.2, "#5ec8f0"), (0.31, "#7dd46a")):
        half = 0.16 * (1 - y / 0.42)
        k.stroke([(-half * 0.85, y), (half * 0.85, y)], c, 0.022, line=None, smooth=False)
    k.stroke([(-0.16, 0.0), (0.16, 0.0)], "#ffd84a", 0.03, line=INK, outline=W, smooth=False)
    disc(k, 0, 0.43, 0.04, "#ffd84a")
    return k


def crown():
    k = Canvas()
    pts = [(-0.18, 0.0), (-0.2, 0.2), (-0.1, 0.11), (0.0, 0.25), (0.1, 0.11), (0.2, 0.2), (0.18, 0.0)]
    paint(k, lambda: k.poly(pts), "#f2c23a", (-0.1, 0.06, 0.03, 0.02))
    for x, y in ((-0.2, 0.21), (0.0, 0.26), (0.2, 0.21)):
        disc(k, x, y, 0.025, "#fff1a8")
    for x, c in ((-0.09, "#e8483c"), (0.0, "#3f7fd0"), (0.09, "#4cc46a")):
        disc(k, x, 0.05, 0.022, c)
    return k


def cowboy():
    k = Canvas()
    paint(k, lambda: k.blob([(-0.3, 0.06), (-0.2, 0.0), (0.2, 0.0), (0.3, 0.06), (0.2, 0.04), (-0.2, 0.04)], tension=0.4), "#a8703e", rim=0.006)
    pts = [(-0.15, 0.02), (-0.16, 0.17), (-0.07, 0.22), (0.0, 0.18), (0.07, 0.22), (0.16, 0.17), (0.15, 0.02)]
    paint(k, lambda: k.blob(pts, tension=0.35), "#bf8448", (-0.08, 0.15, 0.025, 0.03))
    band(k, "#5a3a22", 0.15, 0.03, 0.07)
    return k


def beret():
    k = Canvas()
    paint(k, lambda: k.ellipse(-0.03, 0.08, 0.24, 0.09, 8), "#d0344a", (-0.1, 0.12, 0.05, 0.02))
    band(k, "#9c2234", 0.17, -0.01, 0.04)
    k.stroke([(0.0, 0.16), (0.02, 0.21)], "#9c2234", 0.015, line=INK, outline=W, smooth=False)
    return k


def chef():
    k = Canvas()
    band(k, "#f4f2ee", 0.16, -0.01, 0.1)
    for x, y, r in ((-0.12, 0.17, 0.09), (0.12, 0.17, 0.09), (0.0, 0.22, 0.11)):
        paint(k, lambda x=x, y=y, r=r: k.ellipse(x, y, r, r * 0.9), "#ffffff", (x - r * 0.3, y + r * 0.3, r * 0.25, r * 0.2))
    band(k, "#f4f2ee", 0.16, -0.01, 0.1)
    return k


# The lab --------------------------------------------------------------------------------------
def propeller():
    k = Canvas()
    dome(k, "#f2c23a", 0.2, 0.18)
    k.stroke([(-0.19, 0.07), (0.0, 0.1), (0.19, 0.07)], "#e8483c", 0.025, line=None)
    k.stroke([(0.0, 0.18), (0.0, 0.25)], "#a9b3bf", 0.016, line=INK, outline=W, smooth=False)
    paint(k, lambda: k.ellipse(-0.1, 0.26, 0.1, 0.025), "#e8483c", rim=0.0)
    paint(k, lambda: k.ellipse(0.1, 0.26, 0.1, 0.025), "#3f7fd0", rim=0.0)
    disc(k, 0, 0.26, 0.022, "#ffd84a")
    return k


def hard_hat():
    k = Canvas()
    brim(k, "#f0a020", 0.25, 0.01, 0.035)
    dome(k, "#ffb82e", 0.19, 0.21, y=0.01)
    k.stroke([(0.0, 0.04), (0.0, 0.21)], "#f0a020", 0.04, line=INK, outline=W, smooth=False)
    return k


def goggles():
    k = Canvas()
    band(k, "#3b2c25", 0.22, 0.0, 0.05)
    for x in (-0.09, 0.09):
        disc(k, x, 0.05, 0.075, "#a9b3bf")
        paint(k, lambda x=x: k.ellipse(x, 0.05, 0.05, 0.05), "#7cd8f0", (x - 0.02, 0.07, 0.015, 0.012), rim=0.01)
    return k


def graduate():
    k = Canvas()
    dome(k, "#2f2a36", 0.16, 0.12)
    paint(k, lambda: k.poly([(-0.27, 0.16), (0.0, 0.22), (0.27, 0.16), (0.0, 0.1)]), "#3b3444", (-0.1, 0.16, 0.04, 0.012), rim=0.01)
    k.stroke([(0.0, 0.16), (0.2, 0.13), (0.22, 0.02)], "#f2c23a", 0.012, line=INK, outline=W * 0.6, smooth=False)
    disc(k, 0.22, 0.0, 0.025, "#f2c23a")
    return k


def foil_hat():
    k = Canvas()
    pts = [(-0.18, 0.0), (-0.1, 0.15), (-0.03, 0.12), (0.02, 0.3), (0.09, 0.16), (0.14, 0.19), (0.19, 0.0)]
    paint(k, lambda: k.poly(pts), "#c9d2dc", (-0.06, 0.1, 0.03, 0.03))
    for a, b in (((-0.1, 0.05), (0.0, 0.1)), ((0.04, 0.06), (0.12, 0.03))):
        k.line([a, b], "#8d98a6", 0.008, smooth=False)
    disc(k, 0.02, 0.3, 0.02, "#e8483c")
    return k


# The prehistoric world ------------------------------------------------------------------------
def bone_band():
    k = Canvas()
    band(k, "#8a5a32", 0.22, -0.01, 0.05)
    k.stroke([(-0.08, 0.16), (0.08, 0.22)], "#f4ecd8", 0.035, line=INK, outline=W, smooth=False)
    for x, y in ((-0.09, 0.16), (-0.07, 0.13), (0.09, 0.22), (0.07, 0.25)):
        disc(k, x, y, 0.03, "#f4ecd8", rim=0.0)
    return k


def leaf_crown():
    k = Canvas()
    for i, x in enumerate((-0.18, -0.09, 0.0, 0.09, 0.18)):
        tilt = -x * 120
        c = "#5cae4a" if i % 2 == 0 else "#7cc85c"
        y = 0.11 if i == 2 else 0.07
        paint(k, lambda x=x, y=y, tilt=tilt, c=c: k.ellipse(x, y, 0.045, 0.1, tilt), c, (x - 0.01, y + 0.03, 0.01, 0.02), rim=0.008)
    band(k, "#6b4a2a", 0.2, -0.01, 0.035)
    return k


def fur_cap():
    k = Canvas()
    dome(k, "#a0724a", 0.2, 0.2, y=0.02)
    for x, y in ((-0.1, 0.14), (0.06, 0.18), (0.12, 0.08)):
        paint(k, lambda x=x, y=y: k.ellipse(x, y, 0.03, 0.02), "#5a3a22", rim=0.0)
    band(k, "#d8b07a", 0.22, -0.03, 0.05)
    return k


def dino_skull():
    k = Canvas()
    pts = [(-0.22, 0.0), (-0.21, 0.15), (-0.08, 0.25), (0.16, 0.22), (0.3, 0.1), (0.28, 0.0)]
    paint(k, lambda: k.blob(pts, tension=0.35), "#efe4c8", (-0.08, 0.18, 0.04, 0.02))
    k.flat(lambda: k.ellipse(0.12, 0.12, 0.04, 0.035), INK)
    for x in (0.14, 0.2, 0.26):
        paint(k, lambda x=x: k.poly([(x - 0.02, 0.01), (x + 0.02, 0.01), (x, -0.04)]), "#ffffff", rim=0.0)
    for x, y in ((-0.14, 0.19), (-0.04, 0.25)):
        paint(k, lambda x=x, y=y: k.poly([(x - 0.03, y - 0.01), (x + 0.03, y), (x - 0.01, y + 0.09)]), "#d8c8a0", rim=0.0)
    return k


def feathers():
    k = Canvas()
    for x, tilt, c in ((-0.12, 25, "#e8483c"), (0.0, 0, "#f2c23a"), (0.12, -25, "#3f7fd0")):
        paint(k, lambda x=x, tilt=tilt, c=c: k.ellipse(x - tilt * 0.002, 0.17, 0.04, 0.14, tilt), c, (x - 0.01, 0.2, 0.01, 0.04), rim=0.01)
        k.line([(x, 0.04), (x - tilt * 0.004, 0.27)], dark(c, 0.35), 0.006, smooth=False)
    band(k, "#8a5a32", 0.21, -0.01, 0.05)
    for x in (-0.12, 0.0, 0.12):
        disc(k, x, 0.02, 0.015, "#f4ecd8", rim=0.0)
    return k


# The steam works --------------------------------------------------------------------------------
def steam_top_hat():
    k = Canvas()
    brim(k, "#5a3a22", 0.25, 0.01, 0.04)
    paint(k, lambda: k.poly([(-0.15, 0.01), (-0.13, 0.3), (0.13, 0.3), (0.15, 0.01)]), "#6b4a2a", (-0.08, 0.22, 0.02, 0.06))
    band(k, "#c88a3a", 0.146, 0.04, 0.1)
    paint(k, lambda: k.ellipse(0, 0.3, 0.13, 0.025), "#7a5634", rim=0.0)
    for x in (-0.065, 0.065):
        disc(k, x, 0.07, 0.05, "#c88a3a")
        paint(k, lambda x=x: k.ellipse(x, 0.07, 0.032, 0.032), "#f0a020", (x - 0.01, 0.08, 0.01, 0.008), rim=0.008)
    return k


def bowler():
    k = Canvas()
    brim(k, "#2f2a2a", 0.23, 0.01, 0.035)
    dome(k, "#3a3434", 0.16, 0.22, y=0.01)
    band(k, "#6b4a2a", 0.16, 0.02, 0.06)
    return k


def engineer_cap():
    k = Canvas()
    paint(k, lambda: k.blob([(0.08, 0.01), (0.3, 0.0), (0.28, 0.04), (0.1, 0.06)], tension=0.3), "#2f3848", rim=0.006)
    paint(k, lambda: k.blob([(-0.2, 0.0), (-0.22, 0.12), (-0.05, 0.2), (0.2, 0.16), (0.2, 0.0)], tension=0.4), "#4a5a74", (-0.1, 0.12, 0.04, 0.02))
    gear(k, 0.02, 0.09, 0.05, "#f2c23a")
    return k


def pith_helmet():
    k = Canvas()
    brim(k, "#c8a870", 0.27, 0.01, 0.045)
    dome(k, "#e0c48a", 0.18, 0.22, y=0.01)
    band(k, "#c88a3a", 0.18, 0.02, 0.06)
    disc(k, 0, 0.24, 0.025, "#c88a3a")
    return k


def gear_crown():
    k = Canvas()
    gear(k, -0.12, 0.12, 0.07, "#c88a3a")
    gear(k, 0.12, 0.12, 0.07, "#c88a3a")
    gear(k, 0.0, 0.17, 0.09, "#f0a020", teeth=10)
    band(k, "#8a6030", 0.21, -0.01, 0.06)
    for x in (-0.15, 0.0, 0.15):
        disc(k, x, 0.025, 0.014, "#f4e0a0", rim=0.0)
    return k


# Meowtopia --------------------------------------------------------------------------------------
def cat_ears():
    k = Canvas()
    for x, tilt in ((-0.13, 12), (0.13, -12)):
        pts = [(x - 0.08, 0.02), (x - tilt * 0.004, 0.22), (x + 0.08, 0.02)]
        paint(k, lambda pts=pts: k.poly(pts), "#9a6adf", rim=0.01)
        inner = [(x - 0.04, 0.04), (x - tilt * 0.004, 0.16), (x + 0.04, 0.04)]
        paint(k, lambda inner=inner: k.poly(inner), "#ff9ad0", rim=0.0)
    k.stroke([(-0.22, 0.0), (-0.1, 0.04), (0.1, 0.04), (0.22, 0.0)], "#7a4abf", 0.03, line=INK, outline=W)
    return k


def fish_hat():
    k = Canvas()
    paint(k, lambda: k.blob([(-0.2, 0.08), (-0.05, 0.17), (0.14, 0.12), (0.2, 0.07), (0.14, 0.02), (-0.05, -0.0)], tension=0.4), "#6ab0e8", (-0.06, 0.12, 0.04, 0.02))
    paint(k, lambda: k.poly([(-0.19, 0.08), (-0.3, 0.16), (-0.28, 0.0)]), "#4a8ed0", rim=0.006)
    disc(k, 0.11, 0.09, 0.025, "#ffffff", rim=0.0)
    k.flat(lambda: k.ellipse(0.115, 0.09, 0.012, 0.012), INK)
    for x in (-0.08, -0.02, 0.04):
        k.line([(x, 0.04), (x + 0.02, 0.09), (x, 0.13)], "#4a8ed0", 0.008)
    return k


def yarn_beanie():
    k = Canvas()
    dome(k, "#ff8fc8", 0.2, 0.2, y=0.02)
    band(k, "#e0609e", 0.21, -0.03, 0.05)
    disc(k, 0.0, 0.27, 0.06, "#f4f0e6")
    k.line([(-0.04, 0.24), (0.03, 0.3)], "#c8c0b0", 0.006)
    k.line([(-0.03, 0.29), (0.05, 0.25)], "#c8c0b0", 0.006)
    return k


def wizard():
    k = Canvas()
    brim(k, "#4a2a8a", 0.25, 0.01, 0.04)
    pts = [(-0.15, 0.02), (-0.06, 0.28), (0.08, 0.44), (0.06, 0.3), (0.15, 0.02)]
    paint(k, lambda: k.blob(pts, closed=True, tension=0.25), "#5e3aa8", (-0.06, 0.14, 0.025, 0.05))
    star(k, 0.02, 0.13, 0.04, "#ffd84a")
    star(k, -0.06, 0.23, 0.022, "#ffd84a")
    return k


def tiara():
    k = Canvas()
    k.stroke([(-0.2, 0.0), (-0.1, 0.05), (0.1, 0.05), (0.2, 0.0)], "#d8dce8", 0.025, line=INK, outline=W)
    pts = [(-0.1, 0.05), (-0.05, 0.14), (0.0, 0.2), (0.05, 0.14), (0.1, 0.05)]
    paint(k, lambda: k.blob(pts, closed=True, tension=0.3), "#d8dce8", rim=0.008)
    disc(k, 0.0, 0.12, 0.035, "#ff5fa8")
    for x in (-0.15, 0.15):
        disc(k, x, 0.05, 0.018, "#7cd8f0", rim=0.0)
    return k


# The shop's picture of wearing none (never put on the pug) -----------------------------------
def no_hat():
    k = Canvas()
    k.c.new_path()
    k.c.arc(0, 0.16, 0.15, 0, 2 * math.pi)
    k.c.set_source_rgb(*[int(INK[i:i + 2], 16) / 255 for i in (1, 3, 5)])
    k.c.set_line_width(0.075)
    k.c.stroke_preserve()
    k.c.set_source_rgb(0.91, 0.28, 0.24)
    k.c.set_line_width(0.045)
    k.c.stroke()
    k.stroke([(-0.1, 0.06), (0.1, 0.26)], "#e8483c", 0.045, line=INK, outline=W, smooth=False)
    return k


# Necklaces ----------------------------------------------------------------------------------------
def bone_pendant(k):
    k.stroke([(-0.04, -0.07), (0.04, -0.07)], "#f4ecd8", 0.025, line=INK, outline=W, smooth=False)
    for x, y in ((-0.045, -0.06), (-0.045, -0.08), (0.045, -0.06), (0.045, -0.08)):
        disc(k, x, y, 0.016, "#f4ecd8", rim=0.0)


def tooth_pendant(k):
    paint(k, lambda: k.poly([(-0.03, -0.03), (0.03, -0.03), (0.0, -0.12)]), "#ffffff", rim=0.0)


def gear_medal(k):
    gear(k, 0.0, -0.08, 0.045, "#f0a020")


def fish_pendant(k):
    paint(k, lambda: k.ellipse(0.0, -0.08, 0.045, 0.025), "#6ab0e8", rim=0.0)
    paint(k, lambda: k.poly([(0.04, -0.08), (0.07, -0.06), (0.07, -0.1)]), "#4a8ed0", rim=0.0)


def atom_badge(k):
    disc(k, 0.0, -0.08, 0.045, "#3f7fd0")
    for a in (0, 60, 120):
        k.c.save()
        k.ellipse(0.0, -0.08, 0.035, 0.012, a)
        k.c.restore()
        k.c.set_source_rgb(1, 1, 1)
        k.c.set_line_width(0.006)
        k.c.stroke()


HATS = {
    "none": (no_hat, None),
    "cap": (cap, lambda: necklace_pendant("#c8322e", lambda k: disc(k, 0, -0.07, 0.03, "#f2c23a"))),
    "beanie": (beanie, lambda: necklace_scarf("#3f7fd0", "#f4f0e6")),
    "top-hat": (top_hat, lambda: necklace_bow("#c8322e")),
    "party-hat": (party_hat, None),
    "crown": (crown, lambda: necklace_pendant("#f2c23a", lambda k: disc(k, 0, -0.08, 0.035, "#e8483c"))),
    "cowboy": (cowboy, lambda: necklace_scarf("#e8483c")),
    "beret": (beret, lambda: necklace_scarf("#2f2a36", "#ffffff")),
    "chef": (chef, lambda: necklace_scarf("#ffffff", "#e8483c")),
    "propeller": (propeller, None),
    "hard-hat": (hard_hat, None),
    "goggles": (goggles, lambda: necklace_pendant("#2f3848", atom_badge)),
    "graduate": (graduate, lambda: necklace_bow("#2f2a36")),
    "foil-hat": (foil_hat, None),
    "bone-band": (bone_band, lambda: necklace_pendant("#8a5a32", bone_pendant)),
    "leaf-crown": (leaf_crown, None),
    "fur-cap": (fur_cap, lambda: necklace_pendant("#6b4a2a", tooth_pendant)),
    "dino-skull": (dino_skull, lambda: necklace_pendant("#8a5a32", tooth_pendant)),
    "feathers": (feathers, None),
    "steam-top-hat": (steam_top_hat, lambda: necklace_bow("#6b4a2a")),
    "bowler": (bowler, lambda: necklace_bow("#c8322e")),
    "engineer-cap": (engineer_cap, lambda: necklace_scarf("#c8322e", "#f4f0e6")),
    "pith-helmet": (pith_helmet, None),
    "gear-crown": (gear_crown, lambda: necklace_pendant("#5a3a22", gear_medal)),
    "cat-ears": (cat_ears, lambda: necklace_bell("#9a6adf")),
    "fish-hat": (fish_hat, lambda: necklace_pendant("#4a8ed0", fish_pendant)),
    "yarn-beanie": (yarn_beanie, lambda: necklace_bell("#e0609e")),
    "wizard": (wizard, None),
    "tiara": (tiara, lambda: necklace_bell("#ff5fa8", "#d8dce8")),
}


def build():
    files = {}
    for name, (hat, necklace) in HATS.items():
        files[os.path.join(OUT, f"{name}.png")] = centred(hat())
        if necklace:
            files[os.path.join(OUT, f"{name}-necklace.png")] = centred(necklace())
    return files


if __name__ == "__main__":
    write_or_check(build().items(), "hats are", "tools/characters/make_hats.py", "--check" in sys.argv[1:])
