"""Draws what Lord Sker's ship fires, per world and dimension: the missile with its exhaust, the
laser's pieces (the charging orb with its aim line, the beam, the fading end) and the spark and
burst effects. Each shot belongs to dimension A or B and wears that dimension's glow from
world_palettes.py, so the player reads at a glance which world it can hurt in.

Run from the repository root with Debian's Python, Pillow and NumPy (python3-pil, python3-numpy):
    /usr/bin/python3 tools/art/make_boss_art.py [--check] [--sheet FILE]
Output: content/sprites/boss/WORLD/DIM/{missile,flame,charge,aim,beam,beam-end,spark,burst}.png.
The missile points left and is 1 x 0.36 units; the beam picture is one length of a beam running
left to right, 0.5 units thick, stretched along its length by the game. Pictures are 256 px a
unit, twice their size at the normal view on a 2560x1440 window. --check draws into memory and
exits 1 if any committed picture differs, for CI. --sheet FILE also writes every picture on one sheet.
"""
import math
import os
import sys

import numpy as np
from PIL import Image, ImageDraw, ImageFilter

sys.path.insert(0, os.path.dirname(__file__))
from committed import write_or_check  # noqa: E402
from world_palettes import PALETTES, WORLD_IDS  # noqa: E402

ROOT = os.path.join("content", "sprites", "boss")
PPU = 256
SS = 3


def rgb(text):
    h = text.lstrip("#")
    return (int(h[0:2], 16), int(h[2:4], 16), int(h[4:6], 16))


def mix(a, b, t):
    return tuple(int(round(a[i] + (b[i] - a[i]) * t)) for i in range(3))


class Pic:
    """A supersampled picture in pixels of the final size."""

    def __init__(self, w, h):
        self.w, self.h = w, h
        self.img = Image.new("RGBA", (w * SS, h * SS), (0, 0, 0, 0))
        self.d = ImageDraw.Draw(self.img)

    def _p(self, pts):
        return [(x * SS, y * SS) for x, y in pts]

    def poly(self, pts, fill, outline=None, width=0):
        self.d.polygon(self._p(pts), fill=fill)
        if outline:
            p = self._p(pts)
            self.d.line(p + [p[0], p[1]], fill=outline, width=int(width * SS), joint="curve")

    def ellipse(self, box, fill, outline=None, width=0):
        self.d.ellipse([v * SS for v in box], fill=fill, outline=outline, width=int(width * SS))

    def rect(self, box, fill, outline=None, width=0, radius=0):
        self.d.rounded_rectangle([v * SS for v in box], radius=radius * SS, fill=fill, outline=outline, width=int(width * SS))

    def line(self, pts, fill, width):
        self.d.line(self._p(pts), fill=fill, width=int(width * SS), joint="curve")

    def blur_under(self, radius):
        """A halo: the picture so far, blurred, laid under itself."""
        halo = self.img.filter(ImageFilter.GaussianBlur(radius * SS))
        halo.alpha_composite(self.img)
        self.img = halo
        self.d = ImageDraw.Draw(self.img)

    def image(self):
        return self.img.resize((self.w, self.h), Image.LANCZOS)


# Each dimension's shot colour, from the world's palette where it reads over both skies; where the
# palette's A glow is too pale for a light sky or too near B's (steam's gold and orange), a hue
# of the world that stands apart: the steam works' coil blue, meowtopia's candy pink.
SHOT = {"lab": {"a": "#3ee86a", "b": PALETTES["lab"]["b"]["glow"]},
        "prehistoric": {"a": "#7ad83a", "b": PALETTES["prehistoric"]["b"]["glow"]},
        "steam": {"a": "#5ae0f0", "b": "#ff6a1a"},
        "meowtopia": {"a": "#ff4fb0", "b": PALETTES["meowtopia"]["b"]["glow"]}}


def colours(world, dim):
    p = {k: rgb(v) for k, v in PALETTES[world][dim].items()}
    glow = rgb(SHOT[world][dim])
    return {"glow": glow, "core": mix(glow, (255, 255, 255), 0.75), "dark": mix(p["near_dark"], (0, 0, 0), 0.4),
            "shell": SHELL[world], "shell_dark": mix(SHELL[world], (0, 0, 0), 0.35)}


# The missile's casing, in the ship's own material per world.
SHELL = {"lab": (226, 236, 238), "prehistoric": (214, 200, 170), "steam": (200, 150, 60), "meowtopia": (255, 170, 214)}


def missile(world, dim):
    c = colours(world, dim)
    pic = Pic(256, 92)
    line = c["dark"] + (255,)
    cy = 46
    # Fins at the back, the dimension's colour.
    pic.poly([(178, cy - 12), (236, cy - 40), (246, cy - 40), (226, cy - 8)], c["glow"] + (255,), line, 4)
    pic.poly([(178, cy + 12), (236, cy + 40), (246, cy + 40), (226, cy + 8)], c["glow"] + (255,), line, 4)
    # The casing, with a shaded belly.
    pic.rect((46, cy - 20, 232, cy + 20), c["shell"] + (255,), line, 4, radius=10)
    pic.rect((50, cy + 4, 228, cy + 17), c["shell_dark"] + (255,), radius=6)
    pic.line([(70, cy - 11), (200, cy - 11)], (255, 255, 255, 200), 4)
    # The warhead: a glowing dimension-coloured cone.
    pic.poly([(50, cy - 20), (10, cy - 2), (6, cy), (10, cy + 2), (50, cy + 20)], c["glow"] + (255,), line, 4)
    pic.poly([(42, cy - 10), (18, cy - 1), (18, cy + 1), (42, cy + 4)], c["core"] + (255,))
    # Bands and a claw mark: Lord Sker's.
    for x in (100, 112):
        pic.rect((x, cy - 20, x + 6, cy + 20), c["glow"] + (255,))
    for i in range(3):
        pic.line([(140 + i * 10, cy - 14), (150 + i * 10, cy + 12)], c["dark"] + (220,), 3)
    pic.rect((226, cy - 14, 240, cy + 14), c["dark"] + (255,), radius=4)
    return pic.image()


def flame(world, dim):
    """The exhaust behind a missile, to its right."""
    c = colours(world, dim)
    pic = Pic(160, 80)
    pic.poly([(4, 22), (150, 40), (4, 58)], c["glow"] + (200,))
    pic.poly([(4, 30), (96, 40), (4, 50)], c["core"] + (255,))
    pic.blur_under(6)
    return pic.image()


def glow_disc(size, colour, core, rings):
    """A radial glow, computed, so its falloff is smooth at every scale."""
    axis = (np.arange(size) + 0.5 - size / 2) / (size / 2)
    x, y = np.meshgrid(axis, axis)
    r = np.hypot(x, y)
    a = np.clip(1 - r, 0, 1) ** 2.2
    hot = np.clip(1 - r / 0.35, 0, 1) ** 1.5
    rgbv = np.array(colour) / 255 * (1 - hot[..., None]) + np.array(core) / 255 * hot[..., None]
    for radius, width in rings:
        a = np.maximum(a, np.exp(-((r - radius) / width) ** 2) * 0.8)
    pixels = np.concatenate([rgbv, np.clip(a, 0, 1)[..., None]], axis=-1)
    return Image.fromarray(np.round(pixels * 255).astype(np.uint8), "RGBA")


def charge(world, dim):
    c = colours(world, dim)
    img = glow_disc(192, c["glow"], (255, 255, 255), [(0.62, 0.05)])
    d = ImageDraw.Draw(img)
    for i in range(8):
        a = i * math.pi / 4
        d.line([(96 + 40 * math.cos(a), 96 + 40 * math.sin(a)), (96 + 80 * math.cos(a), 96 + 80 * math.sin(a))],
               fill=c["core"] + (200,), width=4)
    return img


def aim(world, dim):
    """The aim line shown while the laser charges, where the beam will be: thin, even along its
    length (the game stretches it and blinks it)."""
    c = colours(world, dim)
    w, h = 64, 32
    rgbv, a = beam_profile(h, c["glow"], c["core"])
    v = (np.arange(h) + 0.5 - h / 2) / (h / 2)
    a = a * np.exp(-(v / 0.5) ** 2)
    pixels = np.concatenate([np.repeat(rgbv[:, None, :], w, axis=1), np.repeat(a[:, None], w, axis=1)[..., None]], axis=-1)
    return Image.fromarray(np.round(pixels * 255).astype(np.uint8), "RGBA")


def beam_profile(height, glow, core, fade=1.0, edge=(20, 16, 28)):
    """One column of the beam across its thickness: a thin dark rim (so it reads over a light sky),
    a wide glow and a bright core."""
    v = (np.arange(height) + 0.5 - height / 2) / (height / 2)
    rim = np.exp(-((np.abs(v) - 0.62) / 0.12) ** 2) * 0.45
    outer = np.exp(-(v / 0.45) ** 2)
    inner = np.exp(-(v / 0.18) ** 2)
    rgbv = np.array(glow) / 255 * (1 - inner[:, None]) + np.array(core) / 255 * inner[:, None]
    dark = (rim / np.maximum(rim + outer, 1e-6))[:, None]
    rgbv = rgbv * (1 - dark) + np.array(edge) / 255 * dark
    a = np.clip(np.maximum(outer * 0.9 + inner, rim), 0, 1) * fade
    return rgbv, a


def beam(world, dim):
    c = colours(world, dim)
    w, h = 256, 128
    rgbv, a = beam_profile(h, c["glow"], (255, 255, 255))
    # Gentle ripples along the length, whole waves so the picture tiles.
    x = np.arange(w) / w
    ripple = 0.9 + 0.1 * np.sin(x * 2 * math.pi * 3)[None, :]
    alpha = np.clip(a[:, None] * ripple, 0, 1)
    pixels = np.concatenate([np.repeat(rgbv[:, None, :], w, axis=1), alpha[..., None]], axis=-1)
    return Image.fromarray(np.round(pixels * 255).astype(np.uint8), "RGBA")


def beam_end(world, dim):
    """The beam breaking up as it ends: the core gone, the glow thinned into streaks."""
    c = colours(world, dim)
    w, h = 256, 128
    rgbv, a = beam_profile(h, c["glow"], c["core"], fade=0.8)
    x = np.arange(w) / w
    streaks = 0.5 + 0.5 * np.sin(x * 2 * math.pi * 6)[None, :] * np.cos(np.arange(h)[:, None] / h * math.pi * 5)
    alpha = np.clip(a[:, None] * (0.35 + 0.5 * streaks), 0, 1)
    pixels = np.concatenate([np.repeat(rgbv[:, None, :], w, axis=1), alpha[..., None]], axis=-1)
    return Image.fromarray(np.round(pixels * 255).astype(np.uint8), "RGBA")


def spark(world, dim):
    c = colours(world, dim)
    pic = Pic(64, 64)
    pts = []
    for i in range(8):
        r = 30 if i % 2 == 0 else 9
        a = i * math.pi / 4
        pts.append((32 + r * math.cos(a), 32 + r * math.sin(a)))
    pic.poly(pts, c["glow"] + (255,))
    pic.ellipse((24, 24, 40, 40), (255, 255, 255, 255))
    pic.blur_under(3)
    return pic.image()


def burst(world, dim):
    """A missile's burst: a ring of flame round a white flash, with smoke puffs at its edge."""
    c = colours(world, dim)
    img = glow_disc(256, c["glow"], (255, 255, 255), [(0.7, 0.07)])
    pic = Pic(256, 256)
    pic.img = img.resize((256 * SS, 256 * SS), Image.BICUBIC)
    pic.d = ImageDraw.Draw(pic.img)
    smoke = mix(c["dark"], (120, 120, 130), 0.5) + (200,)
    for i in range(9):
        a = i * 2 * math.pi / 9 + 0.3
        x, y = 128 + 96 * math.cos(a), 128 + 96 * math.sin(a)
        r = 16 + (i % 3) * 5
        pic.ellipse((x - r, y - r, x + r, y + r), smoke)
    for i in range(6):
        a = i * math.pi / 3
        pic.line([(128 + 40 * math.cos(a), 128 + 40 * math.sin(a)), (128 + 84 * math.cos(a), 128 + 84 * math.sin(a))],
                 c["core"] + (255,), 8)
    return pic.image()


PICTURES = {"missile": missile, "flame": flame, "charge": charge, "aim": aim, "beam": beam, "beam-end": beam_end,
            "spark": spark, "burst": burst}


def pictures():
    for world in WORLD_IDS:
        for dim in ("a", "b"):
            for name, draw in PICTURES.items():
                yield os.path.join(ROOT, world, dim, f"{name}.png"), draw(world, dim)


def sheet(path, made):
    cell = 280
    rows = [made[i:i + len(PICTURES)] for i in range(0, len(made), len(PICTURES))]
    img = Image.new("RGBA", (cell * len(PICTURES), cell * len(rows)), (40, 40, 48, 255))
    for r, row in enumerate(rows):
        world, dim = WORLD_IDS[r // 2], "ab"[r % 2]
        bg = Image.new("RGBA", (cell * len(PICTURES), cell), rgb(PALETTES[world][dim]["sky_bottom"]) + (255,))
        img.paste(bg, (0, r * cell))
        for col, (_, picture) in enumerate(row):
            img.alpha_composite(picture, (col * cell + (cell - picture.width) // 2, r * cell + (cell - picture.height) // 2))
    img.save(path)


def main(args):
    made = list(pictures())
    write_or_check(made, "boss's shots are", "tools/art/make_boss_art.py", "--check" in args)
    if "--sheet" in args and "--check" not in args:
        sheet(args[args.index("--sheet") + 1], made)


if __name__ == "__main__":
    main(sys.argv[1:])
