"""Draws the pug's dust: one soft puff the running trail and the landing puffs are made of.

Run from the repository root with Debian's Python, Pillow and NumPy (python3-pil, python3-numpy):
    /usr/bin/python3 tools/art/make_dust_art.py [--check] [--sheet FILE]
It writes content/sprites/effects/dust.png, 96 x 96: a lumpy cloud of four overlapping lobes in
sandy colours, lit from above with a warmer, darker underside and a soft brown rim, so the same
puff reads over the pale lab floors, the prehistoric grass, the steam works' brick and
meowtopia's candy ground alike (the game tints each particle only lightly). The game shows it
about 0.3 units across. --check draws into memory and exits 1 if the committed picture differs
(pixels compared), for CI. --sheet FILE also writes the puff over every world's ground colours.
"""
import os
import sys

import numpy as np
from PIL import Image

sys.path.insert(0, os.path.dirname(__file__))
from committed import write_or_check  # noqa: E402
from world_palettes import TILE_COLOURS, WORLD_IDS  # noqa: E402

OUT = os.path.join("content", "sprites", "effects", "dust.png")
SIZE = 96
# Lobes as (x, y, radius) in puff units (the picture spans -1..1): a big middle, smaller sides.
LOBES = ((0.0, 0.1, 0.55), (-0.42, -0.12, 0.4), (0.44, -0.1, 0.42), (0.08, -0.3, 0.45))
LIGHT = np.array([0.98, 0.96, 0.9])
BASE = np.array([0.87, 0.81, 0.71])
SHADE = np.array([0.67, 0.59, 0.49])
RIM = np.array([0.48, 0.4, 0.32])


def smoothstep(edge0, edge1, v):
    t = np.clip((v - edge0) / (edge1 - edge0), 0.0, 1.0)
    return t * t * (3 - 2 * t)


def puff():
    axis = (np.arange(SIZE) + 0.5 - SIZE / 2) / (SIZE / 2)
    x, y = np.meshgrid(axis, -axis)
    # A smooth union of the lobes: the distance inside the nearest lobe's edge, blended.
    inside = np.full(x.shape, -10.0)
    for cx, cy, r in LOBES:
        d = r - np.hypot(x - cx, y - cy)
        k = 0.12
        h = np.clip(0.5 + 0.5 * (d - inside) / k, 0.0, 1.0)
        inside = inside * (1 - h) + d * h + k * h * (1 - h)
    alpha = smoothstep(-0.02, 0.08, inside)
    # Lit from above: the top of each lobe light, the underside in the warm shade.
    height = np.clip((y + 0.75) / 1.4, 0.0, 1.0)[..., None]
    colour = SHADE * (1 - height) + BASE * height
    glow = smoothstep(0.1, 0.45, inside)[..., None] * np.clip(y + 0.2, 0.0, 1.0)[..., None]
    colour = colour * (1 - 0.6 * glow) + LIGHT * 0.6 * glow
    rim = (1 - smoothstep(0.0, 0.09, inside))[..., None]
    colour = colour * (1 - 0.55 * rim) + RIM * 0.55 * rim
    # The puff thins out at its edge, so overlapping particles read as one cloud.
    alpha = alpha * (0.78 + 0.22 * smoothstep(0.0, 0.3, inside))
    pixels = np.concatenate([np.clip(colour, 0, 1), np.clip(alpha, 0, 1)[..., None]], axis=-1)
    return Image.fromarray(np.round(pixels * 255.0).astype(np.uint8), "RGBA")


def sheet(path, picture):
    cell = SIZE + 16
    img = Image.new("RGBA", (cell * 2, cell * len(WORLD_IDS)), (0, 0, 0, 255))
    for row, world in enumerate(WORLD_IDS):
        for col, dim in enumerate(("a", "b")):
            ground = Image.new("RGBA", (cell, cell), TILE_COLOURS[world][dim]["ground"])
            ground.alpha_composite(picture, (8, 8))
            img.paste(ground, (col * cell, row * cell))
    img.save(path)


def main(args):
    picture = puff()
    write_or_check([(OUT, picture)], "dust is", "tools/art/make_dust_art.py", "--check" in args)
    if "--sheet" in args and "--check" not in args:
        sheet(args[args.index("--sheet") + 1], picture)

if __name__ == "__main__":
    main(sys.argv[1:])
