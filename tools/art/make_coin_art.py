"""Draws the coins of every world in both dimensions: a gold coin and a purple coin each.

Run from the repository root with Debian's Python, Pillow and NumPy (python3-pil, python3-numpy):
    /usr/bin/python3 tools/art/make_coin_art.py [--check] [--sheet FILE]
It writes content/sprites/coins/WORLD/DIM/gold.png and purple.png, 192 x 192: a face 160 px
across (the game shows it 0.6 units wide, so 160 px stay sharp at twice the normal view on a
2560 x 1440 window) with room round it for the purple coin's halo. Each world stamps its coins
with its own mark (lab: a flask, prehistoric: a bone, steam: a cog, meowtopia: a paw). Gold stays
gold in both dimensions; only the rim's shine, the inlay inside it and the stamp's shadow take
the dimension's colours, so the coin reads as money over A's and B's skies alike. The purple coin glows.
--check draws into memory and exits 1, naming them, if any committed picture differs (pixels
compared), for CI. --sheet FILE also writes all of them side by side on each world's sky.
"""
import math
import os
import sys

import numpy as np
from PIL import Image, ImageDraw

sys.path.insert(0, os.path.dirname(__file__))
from committed import write_or_check  # noqa: E402
from world_palettes import PALETTES, WORLD_IDS  # noqa: E402

OUT = os.path.join("content", "sprites", "coins")
SIZE = 192
FACE = 160           # the face's diameter in pixels
SS = 4               # supersampling of the drawn masks
GOLD = {"base": "#f2b431", "light": "#ffe27a", "dark": "#a8660f", "rim": "#c98414"}
PURPLE = {"base": "#9b3ff0", "light": "#e6b8ff", "dark": "#4e1590", "rim": "#7a24d0"}
HALO = "#c77dff"


def rgb(hex_colour):
    h = hex_colour.lstrip("#")
    return np.array([int(h[i:i + 2], 16) / 255.0 for i in (0, 2, 4)])


def mask(draw_fn):
    """A soft 0..1 mask of what draw_fn paints on a supersampled canvas, in coin units (face radius 1)."""
    big = SIZE * SS
    img = Image.new("L", (big, big), 0)
    d = ImageDraw.Draw(img)
    scale = FACE / 2 * SS

    def p(x, y):
        return (big / 2 + x * scale, big / 2 - y * scale)

    draw_fn(d, p, scale)
    return np.asarray(img.resize((SIZE, SIZE), Image.BOX), dtype=np.float64) / 255.0


def disc(radius):
    return lambda d, p, s: d.ellipse([p(-radius, radius), p(radius, -radius)], fill=255)


def flask(d, p, s):
    d.rectangle([p(-0.13, 0.55), p(0.13, 0.2)], fill=255)
    d.rectangle([p(-0.19, 0.62), p(0.19, 0.52)], fill=255)
    d.polygon([p(-0.13, 0.22), p(0.13, 0.22), p(0.46, -0.42), p(-0.46, -0.42)], fill=255)
    d.rounded_rectangle([p(-0.46, -0.34), p(0.46, -0.52)], radius=0.08 * s, fill=255)
    # The liquid's surface as a groove across the body.
    d.line([p(-0.3, -0.12), p(0.3, -0.12)], fill=0, width=int(0.07 * s))


def bone(d, p, s):
    d.polygon([p(-0.38, 0.28), p(-0.28, 0.38), p(0.38, -0.28), p(0.28, -0.38)], fill=255)
    for cx, cy in ((-0.42, 0.22), (-0.22, 0.42), (0.42, -0.22), (0.22, -0.42)):
        d.ellipse([p(cx - 0.15, cy + 0.15), p(cx + 0.15, cy - 0.15)], fill=255)


def cog(d, p, s):
    teeth = 8
    points = []
    for i in range(teeth * 4):
        a = 2 * math.pi * i / (teeth * 4)
        r = 0.56 if (i % 4) in (1, 2) else 0.42
        points.append(p(r * math.cos(a), r * math.sin(a)))
    d.polygon(points, fill=255)
    d.ellipse([p(-0.17, 0.17), p(0.17, -0.17)], fill=0)


def paw(d, p, s):
    d.ellipse([p(-0.3, -0.02), p(0.3, -0.5)], fill=255)
    for cx, cy in ((-0.38, 0.18), (-0.13, 0.4), (0.13, 0.4), (0.38, 0.18)):
        d.ellipse([p(cx - 0.12, cy + 0.15), p(cx + 0.12, cy - 0.15)], fill=255)


STAMPS = {"lab": flask, "prehistoric": bone, "steam": cog, "meowtopia": paw}


def shifted(m, dx, dy):
    return np.roll(np.roll(m, dy, axis=0), dx, axis=1)


def coin(world, dim, purple):
    pal = PALETTES[world][dim]
    metal = PURPLE if purple else GOLD
    axis = (np.arange(SIZE) + 0.5 - SIZE / 2) / (FACE / 2)
    x, y = np.meshgrid(axis, -axis)
    r = np.hypot(x, y)

    face = mask(disc(1.0))
    inner = mask(disc(0.84))
    stamp = mask(lambda d, p, s: STAMPS[world](d, p, s)) * inner

    base, light, dark, rim = (rgb(metal[k]) for k in ("base", "light", "dark", "rim"))
    # Lit from the top left: a broad sheen across the face, darker towards the bottom right.
    sheen = np.clip(0.5 + 0.5 * (-x * 0.55 + y * 0.75) / 1.0, 0.0, 1.0)[..., None]
    colour = base * (0.78 + 0.3 * sheen) + light * 0.18 * sheen ** 3
    # The rim: a raised band with its own bevel, its shine taking the dimension's light.
    band = (face - inner)[..., None]
    bevel = np.clip(0.5 + 0.5 * (-x * 0.6 + y * 0.8) / np.maximum(r, 1e-6), 0.0, 1.0)[..., None]
    rim_colour = rim * (0.7 + 0.35 * bevel) + rgb(pal["light"]) * 0.35 * bevel ** 4
    colour = colour * (1 - band) + rim_colour * band
    # The stamp pressed in: darker, with a lit lower-right edge and a shadow on its upper-left.
    s = stamp[..., None]
    lit_edge = np.clip(stamp - shifted(stamp, -3, 3), 0.0, 1.0)[..., None]
    shade_edge = np.clip(stamp - shifted(stamp, 3, -3), 0.0, 1.0)[..., None]
    shadow = dark * 0.75 + rgb(pal["edge"]) * 0.25
    colour = colour * (1 - 0.35 * s) + dark * 0.35 * s
    colour = colour * (1 - 0.8 * shade_edge) + shadow * 0.8 * shade_edge
    colour = colour * (1 - 0.7 * lit_edge) + light * 0.7 * lit_edge
    # A thin inlay inside the rim in the dimension's glow: the world and its mood at a glance.
    inlay = np.clip(mask(disc(0.86)) - mask(disc(0.815)), 0.0, 1.0)[..., None]
    colour = colour * (1 - 0.6 * inlay) + rgb(pal["glow"]) * 0.6 * inlay
    # A dark outline round the face, so the coin stands off a pale sky.
    outline = np.clip(face - mask(disc(0.965)), 0.0, 1.0)[..., None]
    colour = colour * (1 - 0.85 * outline) + dark * 0.55 * 0.85 * outline

    alpha = face.copy()
    if purple:
        # The glow: a soft halo beyond the rim and a brighter core, so it reads from afar.
        halo = np.exp(-np.clip(r - 1.0, 0.0, None) / 0.07) * (r > 0.98)
        halo_alpha = 0.75 * halo * (1 - face)
        core = np.exp(-(r / 0.55) ** 2)[..., None] * (1 - s) * inner[..., None]
        colour = colour * (1 - 0.25 * core) + rgb(metal["light"]) * 0.25 * core
        out_alpha = alpha + halo_alpha
        colour = (colour * alpha[..., None] + rgb(HALO) * halo_alpha[..., None]) / np.maximum(out_alpha, 1e-6)[..., None]
        alpha = out_alpha
    pixels = np.concatenate([np.clip(colour, 0, 1), np.clip(alpha, 0, 1)[..., None]], axis=-1)
    return Image.fromarray(np.round(pixels * 255.0).astype(np.uint8), "RGBA")


def pictures():
    for world in WORLD_IDS:
        for dim in ("a", "b"):
            for purple in (False, True):
                name = os.path.join(OUT, world, dim, "purple.png" if purple else "gold.png")
                yield name, coin(world, dim, purple)


def sheet(path, drawn):
    cell = SIZE + 16
    img = Image.new("RGBA", (cell * 4, cell * len(WORLD_IDS)), (0, 0, 0, 255))
    for row, world in enumerate(WORLD_IDS):
        for col, (dim, kind) in enumerate((("a", "gold"), ("a", "purple"), ("b", "gold"), ("b", "purple"))):
            sky = Image.new("RGBA", (cell, cell), PALETTES[world][dim]["sky_bottom"])
            sky.alpha_composite(drawn[os.path.join(OUT, world, dim, kind + ".png")], (8, 8))
            img.paste(sky, (col * cell, row * cell))
    img.save(path)


def main(args):
    drawn = dict(pictures())
    write_or_check(drawn.items(), "coins are", "tools/art/make_coin_art.py", "--check" in args)
    if "--sheet" in args and "--check" not in args:
        sheet(args[args.index("--sheet") + 1], drawn)

if __name__ == "__main__":
    main(sys.argv[1:])
