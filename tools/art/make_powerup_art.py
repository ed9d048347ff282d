"""Draws the power-ups: a pickup token per kind, the shield's bubble and the slow fall's balloons.

Run from the repository root with Debian's Python, Pillow and NumPy (python3-pil, python3-numpy):
    /usr/bin/python3 tools/art/make_powerup_art.py [--check] [--sheet FILE]
It writes content/sprites/powerups/KIND.png (224 x 224; the game shows a token 0.8 units across,
so it stays sharp at twice the normal view on a 2560 x 1440 window), shield.png (448 x 448, the
bubble round the whole pug) and balloons.png (320 x 480, the strings meeting at the bottom middle).
Every token is the same glowing disc with a white rim, in its kind's colour, stamped with what
the kind does: a spring, an arrow, a lightning bolt, a star, a magnet, a feather, a bubble, a
balloon, a tiny pug. --check draws into memory and exits 1, naming them, if any committed
picture differs (pixels compared), for CI. --sheet FILE also writes them all on the lab's skies.
"""
import math
import os
import sys

import numpy as np
from PIL import Image, ImageDraw

sys.path.insert(0, os.path.dirname(__file__))
from committed import write_or_check  # noqa: E402
from world_palettes import PALETTES  # noqa: E402

OUT = os.path.join("content", "sprites", "powerups")
TOKEN = 224
FACE = 176           # the disc's diameter; the rest is glow
SS = 4               # supersampling of the drawn masks
WHITE = "#ffffff"
INK = "#2a1d3a"

KINDS = {
    "HighJump": "#3fbf5f",
    "LongJump": "#2f9fe0",
    "SpeedBoost": "#f2a516",
    "Invincible": "#e8463c",
    "CoinMagnet": "#c0392b",
    "LowGravity": "#8e6de0",
    "Shield": "#27b3c4",
    "SlowFall": "#e0569a",
    "SmallPug": "#b58350",
}


def rgb(hex_colour):
    h = hex_colour.lstrip("#")
    return np.array([int(h[i:i + 2], 16) / 255.0 for i in (0, 2, 4)])


def mask(draw_fn, width, height, unit):
    """A soft 0..1 mask of what draw_fn paints, in units of `unit` pixels from the picture's middle, y up."""
    img = Image.new("L", (width * SS, height * SS), 0)
    d = ImageDraw.Draw(img)
    scale = unit * SS

    def p(x, y):
        return (width * SS / 2 + x * scale, height * SS / 2 - y * scale)

    draw_fn(d, p, scale)
    return np.asarray(img.resize((width, height), Image.BOX), dtype=np.float64) / 255.0


def over(colour, alpha, top_colour, top_alpha):
    """Paints a layer of one colour over the picture so far."""
    out = top_alpha + alpha * (1 - top_alpha)
    mixed = (rgb(top_colour) * top_alpha[..., None] + colour * (alpha * (1 - top_alpha))[..., None]) / np.maximum(out, 1e-6)[..., None]
    return mixed, out


def image(colour, alpha):
    pixels = np.concatenate([np.clip(colour, 0, 1), np.clip(alpha, 0, 1)[..., None]], axis=-1)
    return Image.fromarray(np.round(pixels * 255.0).astype(np.uint8), "RGBA")


def disc(radius, cx=0.0, cy=0.0):
    return lambda d, p, s: d.ellipse([p(cx - radius, cy + radius), p(cx + radius, cy - radius)], fill=255)


def ring(radius, width, cx=0.0, cy=0.0):
    return lambda d, p, s: d.ellipse([p(cx - radius, cy + radius), p(cx + radius, cy - radius)], outline=255, width=max(1, int(width * s)))


# The stamps, in face units (the disc's radius is 1).
def spring(d, p, s):
    w = int(0.13 * s)
    xs = [-0.36, 0.36]
    ys = [-0.5 + i * 0.2 for i in range(6)]
    points = [p(xs[i % 2], y) for i, y in enumerate(ys)]
    d.line(points, fill=255, width=w, joint="curve")
    d.rounded_rectangle([p(-0.5, -0.48), p(0.5, -0.64)], radius=0.05 * s, fill=255)
    d.rounded_rectangle([p(-0.5, 0.62), p(0.5, 0.46)], radius=0.05 * s, fill=255)


def arrow(d, p, s):
    d.rectangle([p(-0.6, 0.13), p(0.12, -0.13)], fill=255)
    d.polygon([p(0.05, 0.42), p(0.62, 0.0), p(0.05, -0.42)], fill=255)
    # Speed lines behind it.
    for y in (0.32, -0.32):
        d.rounded_rectangle([p(-0.62, y + 0.05), p(-0.3, y - 0.05)], radius=0.05 * s, fill=255)


def bolt(d, p, s):
    d.polygon([p(0.12, 0.66), p(-0.4, -0.06), p(-0.04, -0.06), p(-0.16, -0.66), p(0.4, 0.1), p(0.04, 0.1)], fill=255)


def star(d, p, s):
    points = []
    for i in range(10):
        a = math.pi / 2 + i * math.pi / 5
        r = 0.64 if i % 2 == 0 else 0.27
        points.append(p(r * math.cos(a), r * math.sin(a) - 0.04))
    d.polygon(points, fill=255)


def magnet(d, p, s):
    w = 0.24
    d.arc([p(-0.5, 0.36), p(0.5, -0.64)], 0, 180, fill=255, width=int(w * s))
    d.rectangle([p(-0.5, 0.5), p(-0.5 + w, -0.14)], fill=255)
    d.rectangle([p(0.5 - w, 0.5), p(0.5, -0.14)], fill=255)


def magnet_tips(d, p, s):
    w = 0.24
    d.rectangle([p(-0.5, 0.62), p(-0.5 + w, 0.42)], fill=255)
    d.rectangle([p(0.5 - w, 0.62), p(0.5, 0.42)], fill=255)


def feather(d, p, s):
    c = math.cos(math.radians(40))
    n = math.sin(math.radians(40))

    def q(u, v):
        return p(u * c - v * n, u * n + v * c)

    vane = [q(-0.62, 0.0)]
    for i in range(1, 12):
        u = -0.62 + i * 0.11
        vane.append(q(u, 0.26 * math.sin(math.pi * i / 12) ** 0.8))
    vane.append(q(0.66, 0.0))
    for i in range(11, 0, -1):
        u = -0.62 + i * 0.11
        vane.append(q(u, -0.22 * math.sin(math.pi * i / 12) ** 0.8))
    d.polygon(vane, fill=255)
    d.line([q(-0.78, 0.0), q(0.6, 0.0)], fill=0, width=int(0.05 * s))
    d.line([q(-0.82, 0.0), q(-0.55, 0.0)], fill=255, width=int(0.06 * s))
    for u in (-0.2, 0.15):
        d.line([q(u, 0.02), q(u + 0.12, 0.22)], fill=0, width=int(0.035 * s))


def bubble(d, p, s):
    d.ellipse([p(-0.56, 0.56), p(0.56, -0.56)], outline=255, width=int(0.11 * s))
    d.arc([p(-0.38, 0.38), p(0.38, -0.38)], 200, 250, fill=255, width=int(0.09 * s))
    d.ellipse([p(0.14, 0.42), p(0.26, 0.3)], fill=255)


def balloon(d, p, s):
    d.ellipse([p(-0.38, 0.68), p(0.38, -0.24)], fill=255)
    d.polygon([p(-0.08, -0.3), p(0.08, -0.3), p(0.0, -0.2)], fill=255)
    d.line([p(0.0, -0.3), p(0.08, -0.45), p(-0.06, -0.58), p(0.02, -0.7)], fill=255, width=int(0.05 * s))


def pug(d, p, s):
    d.ellipse([p(-0.44, 0.42), p(0.44, -0.4)], fill=255)
    d.polygon([p(-0.46, 0.32), p(-0.6, 0.0), p(-0.3, 0.22)], fill=255)
    d.polygon([p(0.46, 0.32), p(0.6, 0.0), p(0.3, 0.22)], fill=255)


def pug_face(d, p, s):
    for x in (-0.2, 0.2):
        d.ellipse([p(x - 0.08, 0.2), p(x + 0.08, 0.04)], fill=255)
    d.ellipse([p(-0.12, -0.04), p(0.12, -0.18)], fill=255)
    d.arc([p(-0.16, -0.1), p(0.0, -0.3)], 20, 160, fill=255, width=int(0.04 * s))
    d.arc([p(0.0, -0.1), p(0.16, -0.3)], 20, 160, fill=255, width=int(0.04 * s))


STAMPS = {
    "HighJump": (spring, None),
    "LongJump": (arrow, None),
    "SpeedBoost": (bolt, None),
    "Invincible": (star, None),
    "CoinMagnet": (magnet, magnet_tips),
    "LowGravity": (feather, None),
    "Shield": (bubble, None),
    "SlowFall": (balloon, None),
    "SmallPug": (pug, pug_face),
}


def token(kind):
    unit = FACE / 2
    base = KINDS[kind]
    glow_r = np.hypot(*np.meshgrid(np.arange(TOKEN) - TOKEN / 2 + 0.5, np.arange(TOKEN) - TOKEN / 2 + 0.5)) / unit
    glow = np.clip(1 - (glow_r - 0.95) / 0.3, 0, 1) ** 2 * 0.6
    colour = np.broadcast_to(rgb(base) * 0.5 + rgb(WHITE) * 0.5, (TOKEN, TOKEN, 3)).copy()
    alpha = glow
    face = mask(disc(1.0), TOKEN, TOKEN, unit)
    colour, alpha = over(colour, alpha, base, face)
    # Lit from the top left: lighter above, a darker crescent below.
    light = mask(disc(0.86, -0.12, 0.12), TOKEN, TOKEN, unit) * face
    colour, alpha = over(colour, alpha, WHITE, light * 0.22)
    colour, alpha = over(colour, alpha, WHITE, mask(ring(0.97, 0.09), TOKEN, TOKEN, unit))
    shape, extra = STAMPS[kind]
    stamp = mask(shape, TOKEN, TOKEN, unit)
    shadow = np.roll(np.roll(stamp, 3, axis=0), 2, axis=1)
    colour, alpha = over(colour, alpha, INK, shadow * 0.45 * face)
    colour, alpha = over(colour, alpha, WHITE, stamp)
    if extra is not None:
        colour, alpha = over(colour, alpha, INK if kind == "SmallPug" else "#c8d2dc", mask(extra, TOKEN, TOKEN, unit))
    return image(colour, alpha)


def shield():
    size = 448
    unit = size / 2 - 8
    colour = np.broadcast_to(rgb("#bfefff"), (size, size, 3)).copy()
    alpha = mask(disc(1.0), size, size, unit) * 0.16
    colour, alpha = over(colour, alpha, "#7fd8f0", mask(ring(0.985, 0.05), size, size, unit) * 0.85)
    colour, alpha = over(colour, alpha, "#e6fbff", mask(ring(0.93, 0.035), size, size, unit) * 0.35)
    shine = mask(lambda d, p, s: d.arc([p(-0.78, 0.78), p(0.78, -0.78)], 200, 250, fill=255, width=int(0.08 * s)), size, size, unit)
    colour, alpha = over(colour, alpha, WHITE, shine * 0.9)
    colour, alpha = over(colour, alpha, WHITE, mask(disc(0.06, 0.42, 0.6), size, size, unit) * 0.9)
    return image(colour, alpha)


def balloons():
    width, height = 320, 480
    unit = width / 2
    colour = np.zeros((height, width, 3))
    alpha = np.zeros((height, width))
    knot = (0.0, -1.46)
    bunch = [(-0.42, 0.6, "#e8463c"), (0.44, 0.68, "#2f9fe0"), (0.0, 0.98, "#f2c416")]
    strings = mask(lambda d, p, s: [d.line([p(x, y - 0.5), p(*knot)], fill=255, width=int(0.025 * s)) for x, y, _ in bunch], width, height, unit)
    colour, alpha = over(colour, alpha, "#f4f0e8", strings)
    for x, y, tint in bunch:
        body = mask(lambda d, p, s, x=x, y=y: (d.ellipse([p(x - 0.4, y + 0.48), p(x + 0.4, y - 0.5)], fill=255), d.polygon([p(x - 0.07, y - 0.58), p(x + 0.07, y - 0.58), p(x, y - 0.47)], fill=255)), width, height, unit)
        colour, alpha = over(colour, alpha, tint, body)
        shade = mask(disc(0.4, x + 0.1, y - 0.1), width, height, unit)
        colour, alpha = over(colour, alpha, INK, body * (1 - shade) * 0.3)
        shine = mask(lambda d, p, s, x=x, y=y: d.ellipse([p(x - 0.26, y + 0.32), p(x - 0.12, y + 0.1)], fill=255), width, height, unit)
        colour, alpha = over(colour, alpha, WHITE, shine * 0.75)
    return image(colour, alpha)


def pictures():
    for kind in KINDS:
        yield os.path.join(OUT, kind + ".png"), token(kind)
    yield os.path.join(OUT, "shield.png"), shield()
    yield os.path.join(OUT, "balloons.png"), balloons()


def sheet(path, drawn):
    cell = TOKEN + 16
    skies = [PALETTES["lab"]["a"]["sky_bottom"], PALETTES["lab"]["b"]["sky_bottom"]]
    img = Image.new("RGBA", (cell * len(KINDS), cell * 2 + 480), (0, 0, 0, 255))
    for row, sky_colour in enumerate(skies):
        for col, kind in enumerate(KINDS):
            sky = Image.new("RGBA", (cell, cell), sky_colour)
            sky.alpha_composite(drawn[os.path.join(OUT, kind + ".png")], (8, 8))
            img.paste(sky, (col * cell, row * cell))
    img.alpha_composite(drawn[os.path.join(OUT, "shield.png")], (16, cell * 2 + 16))
    img.alpha_composite(drawn[os.path.join(OUT, "balloons.png")], (480, cell * 2))
    img.save(path)


def main(args):
    drawn = dict(pictures())
    write_or_check(drawn.items(), "power-ups are", "tools/art/make_powerup_art.py", "--check" in args)
    if "--sheet" in args and "--check" not in args:
        sheet(args[args.index("--sheet") + 1], drawn)

if __name__ == "__main__":
    main(sys.argv[1:])
