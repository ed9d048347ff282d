"""Draws the portal the pug comes out of (and the one it leaves by when it dies): a glowing ring
round a swirl, in white and greys so each portal's sprite colour tints it.

Run from the repository root with Debian's Python, Pillow and NumPy (python3-pil, python3-numpy):
    /usr/bin/python3 tools/art/make_portal_art.py [--check]
It writes content/sprites/portal/portal.png, 2560 x 2560. The intro opens the portal at 3.5
times its 0.6-unit sprite (2.1 units) while the camera is at its closest (orthographic size 0.5)
and zooms out: on a 2560 x 1440 window the ring first fits across the view at size 0.59, where
2.1 units are 2560 pixels. Only the soft centre is ever seen closer (1.18 times at size 0.5).
Everything is smooth gradients, so the picture also holds up drawn small at the normal view.
--check draws into memory and exits 1 if the committed picture differs (pixels compared), for CI.
"""
import os
import sys

import numpy as np
from PIL import Image

sys.path.insert(0, os.path.dirname(__file__))
from committed import write_or_check  # noqa: E402

SIZE = 2560
OUT = os.path.join("content", "sprites", "portal", "portal.png")

RING = 0.80      # the ring's radius, as a share of the picture's half width
ARMS = 5         # swirl arms
TWIST = 7.0      # radians an arm turns from the rim to the centre


def smoothstep(edge0, edge1, x):
    t = np.clip((x - edge0) / (edge1 - edge0), 0.0, 1.0)
    return t * t * (3.0 - 2.0 * t)


def draw():
    axis = (np.arange(SIZE, dtype=np.float64) + 0.5) / SIZE * 2.0 - 1.0
    x, y = np.meshgrid(axis, -axis)
    r = np.hypot(x, y)
    theta = np.arctan2(y, x)

    band = np.exp(-((r - RING) / 0.055) ** 2)
    rim = np.exp(-((r - RING) / 0.012) ** 2)
    glow = np.where(r > RING, np.exp(-(r - RING) / 0.07), 0.0) * (1.0 - smoothstep(0.93, 1.0, r))
    inside = 1.0 - smoothstep(RING - 0.04, RING + 0.01, r)
    arms = 0.5 + 0.5 * np.cos(ARMS * theta + TWIST * (RING - r) / RING)
    swirl = (arms ** 2.5) * inside * smoothstep(0.05, 0.55, r)
    haze = 0.28 * inside + 0.22 * (1.0 - smoothstep(0.0, 0.35, r))

    alpha = np.clip(np.maximum.reduce([band, 0.75 * glow, 0.8 * swirl, haze]), 0.0, 1.0)
    # White on the rim and the arms' crests, cooler grey in the haze between them.
    light = np.clip(0.62 + 0.38 * np.maximum.reduce([rim, band, swirl]), 0.0, 1.0)
    rgb = np.stack([light * 0.94, light * 0.97, light], axis=-1)
    pixels = np.concatenate([rgb, alpha[..., None]], axis=-1)
    return Image.fromarray(np.round(pixels * 255.0).astype(np.uint8), "RGBA")


def main(args):
    write_or_check([(OUT, draw())], "portal is", "tools/art/make_portal_art.py", "--check" in args)

if __name__ == "__main__":
    main(sys.argv[1:])
