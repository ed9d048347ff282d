"""Draws Lord Sker's ship, the boss of a world's last level: a cut-out skeleton with one skin per
world (the hull, its top, the propeller or thruster in that world's style) around the same pilot,
the grey cat Lord Sker, and writes its character file.

Run from the repository root with Debian's Python and Pillow (python3-pil):
    /usr/bin/python3 tools/characters/make_boss.py [--check]
Output: content/characters/boss/boss.json and content/characters/boss/WORLD/*.png, pilot/*.png.
Skins "Lab", "Prehistoric", "Steam", "Meowtopia"; clips "Fly", "Aim", "Fire", "Laser", "Taunt",
"Hurt", "Leave". The ship faces left, towards the pug running after it. Slots the game shows and
hides: "mount_1".."mount_3" (the missiles on the rack) and "laser_cover" (the emitter's shutter);
bones it reads: "launch" (where missiles leave) and "laser_tip" (the beam's start and direction).
The ship is about 4.4 units wide; pictures are 280 px a unit, twice its size at the normal view
on a 2560x1440 window. --check draws into memory and exits 1 if any committed file differs, for CI.
"""
import json
import math
import os
import sys

from PIL import Image, ImageDraw, ImageFilter

sys.path.insert(0, os.path.join(os.path.dirname(__file__), "..", "art"))
from committed import write_or_check  # noqa: E402
from world_palettes import PALETTES, WORLD_IDS  # noqa: E402

PPU = 280
SS = 3
OUT = os.path.join("content", "characters", "boss")
LINE = 0.026

# Bones in ship coordinates (the hull's centre is the origin).
BONES = {
    "body": (0.0, 0.0),
    "prop": (2.02, 0.02),
    "sker": (0.2, 0.42),
    "sker_head": (0.2, 0.86),
    "sker_arm": (-0.16, 0.58),
    "rack": (0.0, -0.8),
    "emitter": (-2.0, -0.22),
    "top": (0.2, 0.3),
}
PARENTS = {"body": "root", "prop": "body", "sker": "body", "sker_head": "sker", "sker_arm": "sker",
           "rack": "body", "emitter": "body", "top": "body"}
MOUNT_X = (-0.78, -0.06, 0.66)
LAUNCH = (-1.0, -1.0)  # ship coordinates; missiles leave from under the rack's front
TIP = (-2.42, -0.55)

# Lord Sker as the story draws him (tools/characters/make_sker.py): grey tabby fur, green-gold
# eyes, a crown and monocle, the claw-marked grey-white cape over a purple tunic, a lace ruff.
SKER = {"fur": "#9aa0ab", "fur_dark": "#5f6574", "fur_light": "#e6e8ec", "line": "#262a36",
        "eye": "#c6dc3c", "pupil": "#1a1a22", "nose": "#e88a9a", "cape": "#d9dce0", "cape_mark": "#6a6e7a",
        "lining": "#7a2e4e", "tunic": "#4b3a6b", "gold": "#e3b23c", "gem": "#c0304a", "scar": "#e8e4ee",
        "inner_ear": "#d88a96", "ruff": "#ffffff"}


def rgba(colour, alpha=255):
    if isinstance(colour, tuple):
        return colour if len(colour) == 4 else colour + (alpha,)
    h = colour.lstrip("#")
    a = int(h[6:8], 16) if len(h) == 8 else alpha
    return (int(h[0:2], 16), int(h[2:4], 16), int(h[4:6], 16), a)


def mix(a, b, t):
    ca, cb = rgba(a), rgba(b)
    return tuple(int(round(ca[i] + (cb[i] - ca[i]) * t)) for i in range(3)) + (255,)


class Canvas:
    """A picture over a box of ship coordinates; shapes drawn in order, first at the back."""

    def __init__(self, x0, y0, x1, y1):
        self.x0, self.y0, self.x1, self.y1 = x0, y0, x1, y1
        self.w = int(round((x1 - x0) * PPU))
        self.h = int(round((y1 - y0) * PPU))
        self.image = Image.new("RGBA", (self.w * SS, self.h * SS), (0, 0, 0, 0))
        self.draw = ImageDraw.Draw(self.image)

    def p(self, x, y):
        return ((x - self.x0) * PPU * SS, (self.y1 - y) * PPU * SS)

    def s(self, length):
        return max(1, int(round(length * PPU * SS)))

    def poly(self, points, fill, line=None, width=LINE):
        pts = [self.p(x, y) for x, y in points]
        self.draw.polygon(pts, fill=rgba(fill))
        if line:
            self.draw.line(pts + [pts[0], pts[1]], fill=rgba(line), width=self.s(width), joint="curve")

    def ellipse(self, cx, cy, rx, ry, fill, line=None, width=LINE):
        (ax, ay), (bx, by) = self.p(cx - rx, cy + ry), self.p(cx + rx, cy - ry)
        self.draw.ellipse((ax, ay, bx, by), fill=rgba(fill) if fill else None,
                          outline=rgba(line) if line else None, width=self.s(width) if line else 0)

    def rect(self, x0, y0, x1, y1, fill, line=None, radius=0.0, width=LINE):
        (ax, ay), (bx, by) = self.p(x0, y1), self.p(x1, y0)
        self.draw.rounded_rectangle((ax, ay, bx, by), radius=self.s(radius), fill=rgba(fill),
                                    outline=rgba(line) if line else None, width=self.s(width) if line else 0)

    def line(self, points, colour, width):
        self.draw.line([self.p(x, y) for x, y in points], fill=rgba(colour), width=self.s(width), joint="curve")

    def glow(self, cx, cy, r, colour, strength=0.8):
        """A soft halo: a blurred disc laid under what comes next."""
        layer = Image.new("RGBA", self.image.size, (0, 0, 0, 0))
        d = ImageDraw.Draw(layer)
        (ax, ay), (bx, by) = self.p(cx - r, cy + r), self.p(cx + r, cy - r)
        d.ellipse((ax, ay, bx, by), fill=rgba(colour, int(255 * strength)))
        layer = layer.filter(ImageFilter.GaussianBlur(self.s(r) / 3))
        self.image.alpha_composite(layer)
        self.draw = ImageDraw.Draw(self.image)

    def picture(self):
        return self.image.resize((self.w, self.h), Image.LANCZOS)

    def geometry(self, image_path, bone):
        bx, by = BONES[bone]
        return {"image": image_path, "x": round((self.x0 + self.x1) / 2 - bx, 4),
                "y": round((self.y0 + self.y1) / 2 - by, 4),
                "width": round(self.w / PPU, 4), "height": round(self.h / PPU, 4)}


def hull_outline(x0, x1, y0, y1, nose=0.55, tail=0.35, steps=18):
    """A hull seen from the side: a rounded nose on the left, a fuller stern on the right."""
    pts = []
    cy = (y0 + y1) / 2
    ry = (y1 - y0) / 2
    for i in range(steps + 1):  # nose, top half to bottom half
        a = math.pi / 2 + math.pi * i / steps
        pts.append((x0 + nose + nose * math.cos(a), cy + ry * math.sin(a)))
    for i in range(steps + 1):  # stern, bottom to top
        a = -math.pi / 2 + math.pi * i / steps
        pts.append((x1 - tail + tail * math.cos(a), cy + ry * math.sin(a)))
    return pts


def ship_colours(world):
    p = PALETTES[world]["a"]
    if world == "lab":
        return {"hull": "#eef6f6", "hull_dark": "#a9c6c8", "trim": p["cap"], "trim_light": p["cap_light"],
                "line": "#123c3e", "glow": p["glow"], "glow_light": p["glow_light"], "metal": "#5f7f88",
                "glass": "#bff4ff", "top": "#d8eaec"}
    if world == "prehistoric":
        return {"hull": "#a0703e", "hull_dark": "#6e4622", "trim": "#e8dcc0", "trim_light": "#fff6e0",
                "line": "#2a1a0c", "glow": "#ffb43c", "glow_light": "#fff0a0", "metal": "#7a7e88",
                "glass": "#cfeff0", "top": "#5a8a3a"}
    if world == "steam":
        return {"hull": p["cap"], "hull_dark": "#8a5e22", "trim": "#6a4038", "trim_light": p["cap_light"],
                "line": "#2a160a", "glow": "#ffd070", "glow_light": "#fff0c0", "metal": "#5a5058",
                "glass": "#d8f0e8", "top": "#8a3a3a"}
    return {"hull": p["cap"], "hull_dark": "#d05aa0", "trim": p["accent"], "trim_light": "#d0fffa",
            "line": "#4a1a48", "glow": p["accent"], "glow_light": "#e0fffc", "metal": "#8a7ac0",
            "glass": "#e8f6ff", "top": "#ffd0ea"}


def hull(world):
    c = ship_colours(world)
    k = Canvas(-2.25, -1.0, 2.1, 0.5)
    outline = hull_outline(-2.05, 1.95, -0.78, 0.34)
    k.poly(outline, c["hull"], c["line"])
    # The lower third in shade, clipped to the hull by drawing its own outline.
    shade = [(x, min(y, -0.36)) for x, y in outline]
    k.poly(shade, c["hull_dark"])
    k.line([(x, y) for x, y in outline if y <= -0.35], c["line"], LINE)
    k.line(outline + [outline[0]], c["line"], LINE)
    # A highlight along the top.
    k.line([(-1.5, 0.22), (-0.6, 0.28), (0.9, 0.27)], c["trim_light"] if world != "lab" else "#ffffff", 0.05)
    if world == "lab":
        k.rect(-1.7, -0.3, 1.7, -0.2, c["trim"], c["line"], radius=0.05, width=0.016)
        for x in (-1.3, -0.7, -0.1, 0.5, 1.1):
            k.glow(x, -0.25, 0.12, c["glow"], 0.7)
            k.ellipse(x, -0.25, 0.045, 0.045, c["glow_light"])
        k.rect(1.1, -0.1, 1.6, 0.12, c["hull_dark"], c["line"], radius=0.04, width=0.016)
        k.line([(1.18, 0.01), (1.52, 0.01)], c["trim"], 0.03)
    elif world == "prehistoric":
        # Lashed logs with bone ribs and a painted claw mark.
        for y in (-0.05, -0.38):
            k.line([(-1.8, y), (1.75, y)], c["line"], 0.018)
        for x in (-1.2, -0.2, 0.8):
            k.rect(x - 0.07, -0.74, x + 0.07, 0.3, c["trim"], c["line"], radius=0.05, width=0.016)
            k.line([(x - 0.1, 0.05), (x + 0.1, -0.02)], "#6a3a1a", 0.03)
        for i in (-1, 0, 1):
            k.line([(0.25 + i * 0.13 - 0.08, 0.16), (0.25 + i * 0.13 + 0.08, -0.2)], "#c8342a", 0.05)
    elif world == "steam":
        k.rect(-1.8, -0.34, 1.8, -0.22, c["trim"], c["line"], radius=0.02, width=0.016)
        for x in [i * 0.25 - 1.75 for i in range(15)]:
            k.ellipse(x, -0.28, 0.025, 0.025, c["trim_light"], c["line"], 0.008)
        for x in (-1.1, -0.3, 0.5, 1.3):
            k.ellipse(x, 0.0, 0.12, 0.12, "#3a4a4a", c["line"])
            k.ellipse(x, 0.0, 0.085, 0.085, c["glass"])
            k.ellipse(x - 0.03, 0.03, 0.03, 0.03, "#ffffff")
    else:
        # A plump cushion: stitched seams, a bow and paw prints.
        for x in (-1.2, -0.3, 0.6, 1.4):
            k.line([(x, 0.3), (x + 0.04, -0.74)], c["hull_dark"], 0.02)
        k.rect(-1.85, -0.34, 1.85, -0.22, c["trim"], c["line"], radius=0.06, width=0.016)
        for x in (-0.8, 0.15, 1.05):
            k.ellipse(x, -0.05, 0.07, 0.06, c["top"])
            for dx, dy in ((-0.08, 0.08), (0.0, 0.11), (0.08, 0.08)):
                k.ellipse(x + dx, -0.05 + dy, 0.025, 0.025, c["top"])
    return k


def top(world):
    """What rides on the hull behind the dome: a fin, a hide wing, a gas bag or cat ears."""
    c = ship_colours(world)
    if world == "steam":
        k = Canvas(-1.6, 0.1, 2.0, 1.75)
        k.line([(-0.9, 0.3), (-0.6, 0.95)], c["line"], 0.04)
        k.line([(1.3, 0.3), (1.0, 0.95)], c["line"], 0.04)
        bag = hull_outline(-1.5, 1.9, 0.85, 1.68, nose=0.7, tail=0.6)
        k.poly(bag, c["top"], c["line"])
        k.poly([(x, min(y, 1.06)) for x, y in bag], "#5a2424")
        for x in (-0.6, 0.2, 1.0):
            k.line([(x, 1.66), (x, 0.87)], "#5a2424", 0.03)
        k.line(bag + [bag[0]], c["line"], LINE)
        k.line([(-0.9, 1.5), (0.9, 1.58)], "#c86a5a", 0.05)
        k.rect(0.85, 1.55, 1.15, 1.72, c["hull"], c["line"], radius=0.03, width=0.016)
        return k
    if world == "lab":
        k = Canvas(0.6, 0.15, 2.0, 1.25)
        k.poly([(0.7, 0.25), (1.3, 0.28), (1.85, 1.05), (1.55, 1.08)], c["top"], c["line"])
        k.line([(0.95, 0.35), (1.55, 0.95)], c["trim"], 0.04)
        k.glow(1.7, 1.07, 0.12, c["glow"], 0.9)
        k.ellipse(1.7, 1.07, 0.05, 0.05, c["glow_light"], c["line"], 0.012)
        return k
    if world == "prehistoric":
        k = Canvas(-0.6, 0.1, 2.1, 1.5)
        # A pterosaur-hide sail on bone spars.
        k.poly([(-0.4, 0.3), (0.5, 1.35), (1.2, 1.0), (2.0, 1.25), (1.6, 0.3)], "#c8a070", c["line"])
        for a, b in (((0.5, 1.35), (0.7, 0.32)), ((2.0, 1.25), (1.5, 0.32)), ((1.2, 1.0), (1.1, 0.32))):
            k.line([a, b], c["trim"], 0.05)
        k.line([(-0.4, 0.3), (0.5, 1.35), (1.2, 1.0), (2.0, 1.25)], c["line"], LINE)
        return k
    k = Canvas(-0.9, 0.15, 1.6, 1.2)
    for x0 in (-0.8, 0.9):
        k.poly([(x0, 0.25), (x0 + 0.25, 1.1), (x0 + 0.62, 0.25)], c["hull"], c["line"])
        k.poly([(x0 + 0.14, 0.3), (x0 + 0.26, 0.85), (x0 + 0.46, 0.3)], c["top"])
    return k


def prop(world):
    """The drive at the stern; its bone squashes it to spin a propeller or flicker a flame."""
    c = ship_colours(world)
    if world == "lab":
        k = Canvas(1.7, -0.75, 3.2, 0.75)
        k.glow(2.5, 0.0, 0.42, c["glow"], 0.8)
        k.poly([(2.0, 0.2), (2.85, 0.04), (2.9, 0.0), (2.85, -0.04), (2.0, -0.2)], c["glow_light"])
        k.rect(1.75, -0.3, 2.12, 0.3, c["metal"], c["line"], radius=0.06)
        k.rect(1.8, -0.2, 2.05, -0.1, c["trim"])
        return k
    if world == "meowtopia":
        # A cat's tail for a rudder, with a striped tip.
        k = Canvas(1.6, -0.5, 3.0, 1.4)
        curve = [(1.8 + 0.85 * math.sin(t / 20 * 1.9), 0.02 + 0.75 * (1 - math.cos(t / 20 * 1.9)) ** 1.3)
                 for t in range(21)]
        k.line(curve, c["line"], 0.22)
        k.line(curve, c["hull"], 0.17)
        k.line(curve[15:], c["trim"], 0.17)
        k.ellipse(*curve[-1], 0.085, 0.085, c["trim"], c["line"], 0.02)
        return k
    wood = world == "prehistoric"
    k = Canvas(1.75, -0.9, 2.5, 0.95)
    blade = "#c8a070" if wood else "#c8c0b0"
    k.rect(1.8, -0.08, 2.12, 0.08, c["metal"], c["line"], radius=0.03)
    k.poly([(2.18, 0.05), (2.3, 0.85), (2.42, 0.8), (2.3, 0.05)], blade, c["line"])
    k.poly([(2.18, -0.05), (2.3, -0.85), (2.42, -0.8), (2.3, -0.05)], blade, c["line"])
    k.ellipse(2.24, 0.0, 0.1, 0.14, c["hull"], c["line"])
    return k


def dome_back(world):
    c = ship_colours(world)
    k = Canvas(-0.7, 0.1, 1.1, 1.5)
    k.ellipse(0.2, 0.34, 0.82, 1.05, mix(c["glass"], "#203040", 0.55), c["line"])
    k.rect(-0.66, 0.15, 1.06, 0.38, c["hull_dark"], c["line"], radius=0.06)
    return k


def dome_glass(world):
    c = ship_colours(world)
    k = Canvas(-0.7, 0.1, 1.1, 1.5)
    k.ellipse(0.2, 0.34, 0.82, 1.05, rgba(c["glass"], 46), c["line"])
    k.line([(-0.35, 0.7), (-0.3, 1.0), (-0.1, 1.24)], rgba("#ffffff", 190), 0.06)
    k.ellipse(0.62, 1.02, 0.05, 0.05, rgba("#ffffff", 170))
    k.rect(-0.66, 0.15, 1.06, 0.38, c["trim"], c["line"], radius=0.06)
    for x in (-0.45, -0.05, 0.35, 0.75):
        k.ellipse(x, 0.265, 0.03, 0.03, c["trim_light"], c["line"], 0.01)
    return k


def sker_body():
    s = SKER
    k = Canvas(-0.45, 0.2, 0.85, 0.95)
    # The cape over both shoulders, its wine lining showing at the front, then the tunic.
    k.poly([(-0.4, 0.3), (-0.22, 0.8), (0.62, 0.8), (0.8, 0.3)], s["cape"], s["line"])
    for i in (-1, 0, 1):
        k.line([(0.58 + i * 0.06, 0.68), (0.66 + i * 0.06, 0.44)], s["cape_mark"], 0.03)
    k.poly([(-0.12, 0.3), (0.0, 0.76), (0.4, 0.76), (0.52, 0.3)], s["lining"], s["line"], 0.016)
    k.poly([(-0.02, 0.3), (0.06, 0.7), (0.34, 0.7), (0.42, 0.3)], s["tunic"], s["line"], 0.016)
    # The lace ruff under the chin, fastened by a gold brooch with a red stone.
    k.ellipse(0.1, 0.76, 0.13, 0.07, s["ruff"], s["line"], 0.014)
    k.ellipse(0.3, 0.76, 0.13, 0.07, s["ruff"], s["line"], 0.014)
    k.ellipse(0.2, 0.7, 0.065, 0.065, s["gold"], s["line"], 0.016)
    k.ellipse(0.2, 0.7, 0.03, 0.03, s["gem"])
    return k


def sker_head():
    s = SKER
    cx, cy = 0.2, 0.86
    k = Canvas(-0.3, 0.45, 0.7, 1.5)
    # Ears (the left one notched), then the head.
    k.poly([(cx - 0.34, cy + 0.08), (cx - 0.3, cy + 0.5), (cx - 0.05, cy + 0.27)], s["fur"], s["line"])
    k.poly([(cx - 0.28, cy + 0.15), (cx - 0.26, cy + 0.38), (cx - 0.11, cy + 0.25)], s["inner_ear"])
    k.poly([(cx + 0.34, cy + 0.08), (cx + 0.3, cy + 0.5), (cx + 0.22, cy + 0.42), (cx + 0.2, cy + 0.46),
            (cx + 0.05, cy + 0.27)], s["fur"], s["line"])
    k.poly([(cx + 0.28, cy + 0.15), (cx + 0.26, cy + 0.36), (cx + 0.11, cy + 0.25)], s["inner_ear"])
    k.ellipse(cx, cy, 0.36, 0.3, s["fur"], s["line"])
    k.ellipse(cx - 0.16, cy - 0.12, 0.16, 0.11, s["fur_light"])
    k.ellipse(cx + 0.16, cy - 0.12, 0.16, 0.11, s["fur_light"])
    # Tabby stripes on the brow.
    for dx in (-0.08, 0.0, 0.08):
        k.line([(cx + dx, cy + 0.28), (cx + dx * 0.6, cy + 0.16)], s["fur_dark"], 0.03)
    # Narrowed yellow eyes with slit pupils under scowling brows.
    for side in (-1, 1):
        ex = cx + side * 0.14
        k.poly([(ex - 0.08, cy + 0.04), (ex, cy + 0.08), (ex + 0.08, cy + 0.04), (ex, cy - 0.03)], s["eye"], s["line"], 0.014)
        k.ellipse(ex - side * 0.01, cy + 0.025, 0.016, 0.045, s["pupil"])
        k.line([(ex - 0.1 * side, cy + 0.15), (ex + 0.07 * side, cy + 0.08)], s["line"], 0.03)
    # The scar across the right eye: the claw mark he signs his flags with.
    for i in (0, 1):
        k.line([(cx + 0.2 + i * 0.05, cy + 0.2), (cx + 0.1 + i * 0.05, cy - 0.06)], s["scar"], 0.018)
    k.poly([(cx - 0.04, cy - 0.06), (cx + 0.04, cy - 0.06), (cx, cy - 0.1)], s["nose"], s["line"], 0.012)
    k.line([(cx - 0.1, cy - 0.15), (cx, cy - 0.12), (cx + 0.14, cy - 0.17)], s["line"], 0.02)  # the smirk
    k.poly([(cx + 0.06, cy - 0.145), (cx + 0.09, cy - 0.2), (cx + 0.11, cy - 0.15)], "#ffffff", s["line"], 0.008)
    for side in (-1, 1):
        for dy in (0.0, -0.05):
            k.line([(cx + side * 0.2, cy - 0.1 + dy), (cx + side * 0.45, cy - 0.06 + dy * 1.8)], s["line"], 0.01)
    # The crown, tipped back between the ears.
    k.poly([(cx - 0.15, cy + 0.26), (cx - 0.17, cy + 0.46), (cx - 0.08, cy + 0.36), (cx, cy + 0.5),
            (cx + 0.08, cy + 0.36), (cx + 0.17, cy + 0.46), (cx + 0.15, cy + 0.26)], s["gold"], s["line"], 0.016)
    for gx in (-0.08, 0.0, 0.08):
        k.ellipse(cx + gx, cy + 0.31, 0.022, 0.022, s["gem"])
    # A monocle on a gold chain.
    k.ellipse(cx - 0.14, cy + 0.025, 0.1, 0.1, None, s["gold"], 0.022)
    k.line([(cx - 0.2, cy - 0.06), (cx - 0.26, cy - 0.3)], s["gold"], 0.012)
    return k


def sker_arm():
    s = SKER
    bx, by = BONES["sker_arm"]
    k = Canvas(bx - 0.62, by - 0.16, bx + 0.12, by + 0.16)
    k.line([(bx, by), (bx - 0.45, by - 0.02)], s["line"], 0.15)
    k.line([(bx, by), (bx - 0.45, by - 0.02)], s["tunic"], 0.11)
    k.ellipse(bx - 0.5, by - 0.02, 0.1, 0.09, s["fur"], s["line"])
    for dy in (-0.04, 0.0, 0.04):
        k.line([(bx - 0.58, by + dy - 0.02), (bx - 0.55, by + dy - 0.02)], s["line"], 0.01)
    return k


def mount_missile(world, x):
    """A missile at rest on the rack, in the ship's colours (a fired one takes its dimension's)."""
    c = ship_colours(world)
    y = -0.98
    k = Canvas(x - 0.4, y - 0.16, x + 0.38, y + 0.16)
    k.poly([(x + 0.22, y + 0.06), (x + 0.36, y + 0.13), (x + 0.36, y - 0.13), (x + 0.22, y - 0.06)], c["trim"], c["line"], 0.016)
    k.rect(x - 0.22, y - 0.075, x + 0.26, y + 0.075, "#d8dce4", c["line"], radius=0.03, width=0.016)
    k.poly([(x - 0.22, y + 0.075), (x - 0.38, y), (x - 0.22, y - 0.075)], "#e04a3c", c["line"], 0.016)
    k.rect(x - 0.05, y - 0.075, x + 0.02, y + 0.075, c["trim"])
    return k


def rack(world):
    c = ship_colours(world)
    k = Canvas(-1.25, -0.98, 1.1, -0.6)
    k.rect(-1.15, -0.86, 1.0, -0.74, c["metal"], c["line"], radius=0.04, width=0.016)
    for x in MOUNT_X:
        k.rect(x - 0.035, -0.94, x + 0.035, -0.64, c["metal"], c["line"], width=0.012)
    return k


def mount_lights():
    """The rack's warning lamps: clear in flight, lit red while the ship aims."""
    k = Canvas(-1.2, -0.98, 1.05, -0.62)
    for x in MOUNT_X:
        k.glow(x + 0.2, -0.8, 0.14, "#ff4030", 0.9)
        k.ellipse(x + 0.2, -0.8, 0.04, 0.04, "#fff0d0")
    return k


def emitter(world):
    c = ship_colours(world)
    tx, ty = TIP
    k = Canvas(-2.6, -0.85, -1.7, 0.05)
    a = math.radians(180 + 38)
    ux, uy = math.cos(a), math.sin(a)   # along the barrel, towards the tip
    nx, ny = -uy, ux
    base = (-1.95, -0.2)

    def at(t, side):
        return (base[0] + ux * t + nx * side, base[1] + uy * t + ny * side)
    k.poly([at(0, 0.2), at(0.52, 0.13), at(0.52, -0.13), at(0, -0.2)], c["metal"], c["line"])
    k.poly([at(0.1, 0.16), at(0.45, 0.11), at(0.45, 0.06), at(0.1, 0.09)], c["trim_light"])
    k.poly([at(0.5, 0.16), at(0.62, 0.16), at(0.62, -0.16), at(0.5, -0.16)], c["trim"], c["line"])
    k.glow(tx, ty, 0.16, c["glow"], 0.9)
    k.ellipse(tx, ty, 0.07, 0.07, c["glow_light"])
    return k


def cover(world):
    """The shutter over the emitter's mouth; hidden while a laser runs."""
    c = ship_colours(world)
    tx, ty = TIP
    k = Canvas(tx - 0.22, ty - 0.22, tx + 0.22, ty + 0.22)
    k.ellipse(tx, ty, 0.17, 0.17, c["hull_dark"], c["line"])
    for i in range(4):
        a = math.radians(45 + i * 90)
        k.line([(tx, ty), (tx + 0.15 * math.cos(a), ty + 0.15 * math.sin(a))], c["line"], 0.014)
    k.ellipse(tx, ty, 0.04, 0.04, c["metal"], c["line"], 0.012)
    return k


def emitter_glow(world):
    c = ship_colours(world)
    tx, ty = TIP
    k = Canvas(tx - 0.45, ty - 0.45, tx + 0.45, ty + 0.45)
    k.glow(tx, ty, 0.42, c["glow"], 1.0)
    k.ellipse(tx, ty, 0.09, 0.09, "#ffffff")
    return k


def clips():
    flicker = [[i * 0.1, 1, 1.0 if i % 2 == 0 else 0.45] for i in range(17)]
    bob = {"rotate": [[0, -1.2, "smooth"], [0.8, 1.2, "smooth"], [1.6, -1.2]],
           "translate": [[0, 0, 0, "smooth"], [0.8, 0, 0.08, "smooth"], [1.6, 0, 0]]}
    head = {"rotate": [[0, 0, "smooth"], [0.8, 3, "smooth"], [1.6, 0]]}
    lights_off = {"color": [[0, "#FFFFFF00"]]}
    fly = {"duration": 1.6, "bones": {"body": bob, "prop": {"scale": flicker}, "sker_head": head},
           "slots": {"mount_light": lights_off, "emitter_glow": lights_off}}
    aim = {"duration": 1.0,
           "bones": {"body": {"rotate": [[0, 0, "smooth"], [0.3, 6]], "translate": [[0, 0, 0, "smooth"], [0.3, 0, -0.06]]},
                     "prop": {"scale": flicker[:11]},
                     "sker": {"rotate": [[0, 0, "smooth"], [0.3, 6]]},
                     "sker_arm": {"rotate": [[0, 0, "smooth"], [0.3, -18]]},
                     "sker_head": {"rotate": [[0, 0, "smooth"], [0.3, 8]]}},
           "slots": {"mount_light": {"color": [[0, "#FFFFFF00"], [0.15, "#FFFFFFFF", "stepped"], [0.35, "#FFFFFF40", "stepped"],
                                               [0.5, "#FFFFFFFF", "stepped"], [0.7, "#FFFFFF40", "stepped"], [0.85, "#FFFFFFFF"]]},
                     "emitter_glow": lights_off}}
    fire = {"duration": 0.5,
            "bones": {"body": {"rotate": [[0, 6], [0.08, -3, "smooth"], [0.5, 0]],
                               "translate": [[0, 0, -0.06], [0.08, 0.18, 0, "smooth"], [0.5, 0, 0]]},
                      "prop": {"scale": flicker[:6]},
                      "sker_head": {"rotate": [[0, 8], [0.1, -6, "smooth"], [0.5, 0]]}},
            "slots": {"mount_light": {"color": [[0, "#FFFFFFFF"], [0.3, "#FFFFFF00"]]}, "emitter_glow": lights_off}}
    laser = {"duration": 0.4,
             "bones": {"body": {"rotate": [[0, 3], [0.1, 4], [0.2, 2.5], [0.3, 4.5], [0.4, 3]],
                                "translate": [[0, 0.04, 0], [0.1, 0.06, 0.015], [0.2, 0.03, -0.01], [0.3, 0.06, 0.01], [0.4, 0.04, 0]]},
                       "prop": {"scale": flicker[:5]},
                       "sker_arm": {"rotate": [[0, 30], [0.2, 34], [0.4, 30]]},
                       "sker_head": {"rotate": [[0, 10], [0.2, 12], [0.4, 10]]}},
             "slots": {"mount_light": lights_off,
                       "emitter_glow": {"color": [[0, "#FFFFFFFF"], [0.2, "#FFFFFFB0"], [0.4, "#FFFFFFFF"]]}}}
    taunt = {"duration": 1.2,
             "bones": {"body": bob,
                       "prop": {"scale": flicker[:13]},
                       "sker": {"translate": [[0, 0, 0], [0.15, 0, 0.06], [0.3, 0, 0], [0.45, 0, 0.06], [0.6, 0, 0],
                                              [0.75, 0, 0.06], [0.9, 0, 0], [1.2, 0, 0]]},
                       "sker_arm": {"rotate": [[0, 0, "smooth"], [0.15, 60], [0.3, 40], [0.45, 65], [0.6, 40], [0.75, 65],
                                               [0.9, 40, "smooth"], [1.2, 0]]},
                       "sker_head": {"rotate": [[0, 0], [0.15, 10], [0.3, -4], [0.45, 10], [0.6, -4], [0.75, 10], [1.2, 0]]}},
             "slots": {"mount_light": lights_off, "emitter_glow": lights_off}}
    hurt = {"duration": 0.8,
            "bones": {"body": {"rotate": [[0, 0], [0.1, -8], [0.25, 6], [0.4, -4], [0.55, 2], [0.8, 0]]},
                      "prop": {"scale": [[0, 1, 1], [0.2, 1, 0.3], [0.8, 1, 1]]},
                      "sker_head": {"rotate": [[0, 0], [0.1, -15], [0.3, 12], [0.5, -8], [0.8, 0]],
                                    "scale": [[0, 1, 1], [0.1, 1.12, 0.9], [0.3, 0.95, 1.05], [0.8, 1, 1]]}},
            "slots": {"hull": {"color": [[0, "#FFFFFF"], [0.05, "#FF8080"], [0.25, "#FFFFFF"], [0.35, "#FF8080"], [0.55, "#FFFFFF"]]},
                      "mount_light": lights_off, "emitter_glow": lights_off}}
    leave = {"duration": 1.5,
             "bones": {"body": {"rotate": [[0, 0, "smooth"], [0.6, -12]], "translate": [[0, 0, 0, "smooth"], [1.5, 0.3, 0.5]]},
                       "prop": {"scale": [[i * 0.05, 1, 1.0 if i % 2 == 0 else 0.3] for i in range(31)]},
                       "sker_arm": {"rotate": [[0, 0], [0.3, 70], [0.6, 45], [0.9, 70], [1.2, 45], [1.5, 70]]},
                       "sker_head": {"rotate": [[0, 0, "smooth"], [0.4, -10]]}},
             "slots": {"mount_light": lights_off, "emitter_glow": lights_off}}
    return {"Fly": fly, "Aim": aim, "Fire": fire, "Laser": laser, "Taunt": taunt, "Hurt": hurt, "Leave": leave}


SLOTS = [  # back to front: (slot, bone)
    ("top", "top"), ("prop", "prop"), ("dome_back", "body"), ("sker_body", "sker"), ("sker_head", "sker_head"),
    ("sker_arm", "sker_arm"), ("dome_glass", "body"), ("hull", "body"), ("rack", "rack"), ("mount_1", "rack"),
    ("mount_2", "rack"), ("mount_3", "rack"), ("mount_light", "rack"), ("emitter", "emitter"),
    ("emitter_glow", "emitter"), ("laser_cover", "emitter"),
]


def character(geometry):
    bones = [{"name": "root"}]
    for name in ("body", "top", "prop", "sker", "sker_head", "sker_arm", "rack", "emitter"):
        parent = PARENTS[name]
        px, py = (0.0, 0.0) if parent == "root" else BONES[parent]
        x, y = BONES[name]
        bones.append({"name": name, "parent": parent, "x": round(x - px, 4), "y": round(y - py, 4)})
    ex, ey = BONES["emitter"]
    rx, ry = BONES["rack"]
    bones.append({"name": "laser_tip", "parent": "emitter", "x": round(TIP[0] - ex, 4), "y": round(TIP[1] - ey, 4),
                  "rotation": 180 + 38})
    bones.append({"name": "launch", "parent": "rack", "x": round(LAUNCH[0] - rx, 4), "y": round(LAUNCH[1] - ry, 4)})
    slots = [{"name": slot, "bone": bone, "attachment": slot} for slot, bone in SLOTS]
    skins = {"Default": {}}
    for world in WORLD_IDS:
        skin = {}
        for slot, _ in SLOTS:
            skin[slot] = {slot: geometry[(world, slot)]}
        skins[world.capitalize()] = skin
    return {"name": "LordSker", "pixelsPerUnit": PPU, "bones": bones, "slots": slots, "skins": skins, "clips": clips()}


def parts(world):
    return {
        "top": top(world), "prop": prop(world), "dome_back": dome_back(world), "dome_glass": dome_glass(world),
        "rack": rack(world), "hull": hull(world), "emitter": emitter(world), "laser_cover": cover(world),
        "emitter_glow": emitter_glow(world),
        "mount_1": mount_missile(world, MOUNT_X[0]), "mount_2": mount_missile(world, MOUNT_X[1]),
        "mount_3": mount_missile(world, MOUNT_X[2]),
    }


def files():
    out, geometry = {}, {}
    pilot = {"sker_body": sker_body(), "sker_head": sker_head(), "sker_arm": sker_arm(), "mount_light": mount_lights()}
    for slot, canvas in pilot.items():
        rel = f"pilot/{slot}.png"
        out[os.path.join(OUT, rel)] = canvas.picture()
        for world in WORLD_IDS:
            geometry[(world, slot)] = canvas.geometry(rel, dict(SLOTS)[slot])
    for world in WORLD_IDS:
        for slot, canvas in parts(world).items():
            rel = f"{world}/{slot}.png"
            out[os.path.join(OUT, rel)] = canvas.picture()
            geometry[(world, slot)] = canvas.geometry(rel, dict(SLOTS)[slot])
    out[os.path.join(OUT, "boss.json")] = json.dumps(character(geometry), indent=1) + "\n"
    return out


def main(args):
    write_or_check(files().items(), "boss is", "tools/characters/make_boss.py", "--check" in args)


if __name__ == "__main__":
    main(sys.argv[1:])
