"""Draws the checkpoint flag: its cut-out cloth (three skins) and writes its character file, and
the pole with its base in every world's style for dimension A and B.

Run from the repository root with Debian's Python and Pillow (python3-pil):
    /usr/bin/python3 tools/characters/make_flag.py [--check]
Output: content/characters/flag/flag.json, content/characters/flag/cloth/*.png (skins
"Sker_White", the untaken grey-white cloth with the rival's claw mark; "Pug_White", the taken
white cloth with the pug's paw; "Fail_Red", the fail flag, with a pole of its own) and
content/characters/flag/stands/WORLD_a|b.png (pole and base, coloured from world_palettes.py).
The flag is about 2.5 units tall; pictures are 280 px a unit, twice its size at the normal view
on a 2560x1440 window. --check draws into memory and exits 1 if any committed file differs, for CI.
"""
import json
import os
import sys

from PIL import Image, ImageDraw

sys.path.insert(0, os.path.join(os.path.dirname(__file__), "..", "art"))
from committed import write_or_check  # noqa: E402
from world_palettes import PALETTES, WORLD_IDS  # noqa: E402

PPU = 280
SS = 4  # supersamples per pixel side
OUT = os.path.join("content", "characters", "flag")
LINE = 0.018  # outline width in world units

POLE_TOP = 2.45  # the pole's height above the foot
CLOTH_Y = 2.36  # where the cloth's top edge hangs on the pole
CLOTH_H = 0.72
INNER_W = 0.6
OUTER_W = 0.56

CLOTHS = {
    "Sker_White": {"cloth": "#d9dce0", "shade": "#b4b8c0", "line": "#4a4e58", "mark": "#6a6e7a"},
    "Pug_White": {"cloth": "#ffffff", "shade": "#e6e2da", "line": "#4a3322", "mark": "#e3b778", "mark_dark": "#4a3322"},
    "Fail_Red": {"cloth": "#e04a3c", "shade": "#b4342a", "line": "#4a1410", "mark": "#ffffff"},
}


def rgba(hex_color, alpha=255):
    h = hex_color.lstrip("#")
    return (int(h[0:2], 16), int(h[2:4], 16), int(h[4:6], 16), alpha)


class Canvas:
    """A picture over a box of world units; shapes drawn in order, first at the back."""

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

    def poly(self, points, fill, line=None):
        pts = [self.p(x, y) for x, y in points]
        self.draw.polygon(pts, fill=rgba(fill))
        if line:
            self.draw.line(pts + [pts[0]], fill=rgba(line), width=self.s(LINE), joint="curve")

    def rect(self, x0, y0, x1, y1, fill, line=None, radius=0.0):
        (ax, ay), (bx, by) = self.p(x0, y1), self.p(x1, y0)
        self.draw.rounded_rectangle((ax, ay, bx, by), radius=self.s(radius), fill=rgba(fill),
                                    outline=rgba(line) if line else None, width=self.s(LINE) if line else 0)

    def ellipse(self, cx, cy, rx, ry, fill, line=None):
        (ax, ay), (bx, by) = self.p(cx - rx, cy + ry), self.p(cx + rx, cy - ry)
        self.draw.ellipse((ax, ay, bx, by), fill=rgba(fill), outline=rgba(line) if line else None,
                          width=self.s(LINE) if line else 0)

    def line(self, points, colour, width):
        self.draw.line([self.p(x, y) for x, y in points], fill=rgba(colour), width=self.s(width), joint="curve")

    def picture(self):
        return self.image.resize((self.w, self.h), Image.BOX)

    def geometry(self, image_path):
        """The attachment in the file: its centre relative to the joint (the box's origin)."""
        return {"image": image_path, "x": round((self.x0 + self.x1) / 2, 4), "y": round((self.y0 + self.y1) / 2, 4),
                "width": round(self.w / PPU, 4), "height": round(self.h / PPU, 4)}


def cloth_inner(c):
    """The half on the pole: top-left corner at the joint, hanging down to the right."""
    k = Canvas(-0.02, -CLOTH_H - 0.03, INNER_W + 0.03, 0.03)
    # No outline on the right: the free half carries on under it without a seam.
    k.poly([(0, 0), (INNER_W + 0.02, 0), (INNER_W + 0.02, -CLOTH_H), (0, -CLOTH_H)], c["cloth"])
    k.line([(INNER_W + 0.02, 0), (0, 0), (0, -CLOTH_H), (INNER_W + 0.02, -CLOTH_H)], c["line"], LINE)
    k.rect(0.02, -CLOTH_H + 0.02, 0.08, -0.02, c["shade"])  # the hem round the pole
    return k


def cloth_outer(c):
    """The free half, a swallowtail. Its joint is halfway down the inner half's free edge, and it
    reaches 0.08 under that half, so bending either way opens no gap."""
    h = CLOTH_H / 2
    k = Canvas(-0.1, -h - 0.03, OUTER_W + 0.03, h + 0.03)
    notch = OUTER_W - 0.16
    k.poly([(-0.08, h), (OUTER_W, h), (notch, 0), (OUTER_W, -h), (-0.08, -h)], c["cloth"], c["line"])
    k.poly([(0.02, h - 0.02), (0.12, h - 0.02), (0.12, -h + 0.02), (0.02, -h + 0.02)], c["shade"])
    return k


def claw_mark(k, c, cx, cy):
    """The rival's mark: three slanted scratches."""
    for i in (-1, 0, 1):
        dx = i * 0.1
        k.line([(cx + dx - 0.07, cy + 0.17), (cx + dx + 0.07, cy - 0.17)], c["mark"], 0.045)


def paw(k, c, cx, cy):
    """The pug's paw print: a pad and four toes."""
    k.ellipse(cx, cy - 0.06, 0.12, 0.1, c["mark"], c["mark_dark"])
    for dx, dy, r in ((-0.15, 0.06, 0.05), (-0.055, 0.14, 0.052), (0.055, 0.14, 0.052), (0.15, 0.06, 0.05)):
        k.ellipse(cx + dx, cy + dy, r, r * 1.15, c["mark"], c["mark_dark"])


def cross(k, c, cx, cy):
    k.line([(cx - 0.13, cy + 0.13), (cx + 0.13, cy - 0.13)], c["mark"], 0.06)
    k.line([(cx - 0.13, cy - 0.13), (cx + 0.13, cy + 0.13)], c["mark"], 0.06)


def fail_pole():
    """The fail flag's own pole: it stands in every world, so it takes no world's colours."""
    k = Canvas(-0.1, 0.0, 0.1, POLE_TOP + 0.12)
    k.rect(-0.04, 0.0, 0.04, POLE_TOP, "#3a3a44", "#14141a", radius=0.02)
    k.ellipse(0.0, POLE_TOP + 0.02, 0.07, 0.07, "#e04a3c", "#4a1410")
    return k


def cloths():
    """Every cloth picture by (skin, part)."""
    out = {}
    for skin, c in CLOTHS.items():
        inner = cloth_inner(c)
        mark_at = (INNER_W / 2 + 0.04, -CLOTH_H / 2)
        {"Sker_White": claw_mark, "Pug_White": paw, "Fail_Red": cross}[skin](inner, c, *mark_at)
        out[(skin, "cloth_inner")] = inner
        out[(skin, "cloth_outer")] = cloth_outer(c)
    return out


def stand(world, dim):
    """Pole and base in the world's style; the foot (0, 0) is the bottom middle of the picture."""
    p = PALETTES[world][dim]
    k = Canvas(-0.45, 0.0, 0.45, POLE_TOP + 0.12)
    pole_w = 0.055
    k.rect(-pole_w, 0.2, pole_w, POLE_TOP, p["ground_dark"], p["edge"], radius=0.02)
    k.rect(-pole_w * 0.35, 0.25, pole_w * 0.1, POLE_TOP - 0.05, p["ground"])
    k.ellipse(0.0, POLE_TOP + 0.02, 0.08, 0.08, p["cap"], p["edge"])
    k.ellipse(-0.025, POLE_TOP + 0.045, 0.025, 0.025, p["cap_light"])
    if world == "lab":
        # A clean plinth with a glowing strip.
        k.rect(-0.36, 0.01, 0.36, 0.22, p["ground"], p["edge"], radius=0.03)
        k.rect(-0.3, 0.09, 0.3, 0.13, p["glow"], radius=0.02)
        k.rect(-0.16, 0.21, 0.16, 0.3, p["ground_dark"], p["edge"], radius=0.02)
    elif world == "prehistoric":
        # A cairn of rounded stones, moss on top.
        k.ellipse(-0.2, 0.11, 0.19, 0.11, p["ground"], p["edge"])
        k.ellipse(0.2, 0.1, 0.2, 0.1, p["ground_dark"], p["edge"])
        k.ellipse(0.0, 0.24, 0.17, 0.11, p["ground"], p["edge"])
        k.ellipse(0.0, 0.32, 0.12, 0.035, p["cap"])
    elif world == "steam":
        # A riveted brass drum with a gear face.
        k.rect(-0.34, 0.01, 0.34, 0.26, p["cap"], p["edge"], radius=0.04)
        k.rect(-0.34, 0.2, 0.34, 0.26, p["ground_dark"], p["edge"], radius=0.02)
        for x in (-0.26, -0.13, 0.13, 0.26):
            k.ellipse(x, 0.08, 0.022, 0.022, p["cap_light"], p["edge"])
        k.ellipse(0.0, 0.11, 0.075, 0.075, p["accent"], p["edge"])
        k.ellipse(0.0, 0.11, 0.025, 0.025, p["edge"])
    else:
        # Meowtopia: a plump cushion with a tassel button.
        k.ellipse(0.0, 0.13, 0.38, 0.13, p["ground"], p["edge"])
        k.ellipse(0.0, 0.17, 0.3, 0.06, p["cap_light"])
        k.ellipse(0.0, 0.15, 0.045, 0.045, p["cap"], p["edge"])
    return k


def character(cloth_geometry, pole_geometry):
    bones = [
        {"name": "root"},
        {"name": "cloth", "parent": "root", "x": 0.05, "y": CLOTH_Y},
        {"name": "cloth_tip", "parent": "cloth", "x": INNER_W, "y": -CLOTH_H / 2},
    ]
    # Only the fail flag's skin fills the pole slot: a checkpoint's pole and base are its world's picture.
    slots = [
        {"name": "pole", "bone": "root", "attachment": "pole"},
        {"name": "cloth_outer", "bone": "cloth_tip", "attachment": "cloth_outer"},
        {"name": "cloth_inner", "bone": "cloth", "attachment": "cloth_inner"},
    ]
    skins = {"Default": {}}
    for skin in CLOTHS:
        skins[skin] = {part: {part: cloth_geometry[(skin, part)]} for part in ("cloth_inner", "cloth_outer")}
    skins["Fail_Red"]["pole"] = {"pole": pole_geometry}
    wave = {
        "duration": 1.2,
        "bones": {
            "cloth": {"rotate": [[0, 0, "smooth"], [0.6, -4, "smooth"], [1.2, 0]],
                      "scale": [[0, 1, 1, "smooth"], [0.3, 0.97, 1.02, "smooth"], [0.9, 1.02, 0.98, "smooth"], [1.2, 1, 1]]},
            "cloth_tip": {"rotate": [[0, 6, "smooth"], [0.6, -8, "smooth"], [1.2, 6]],
                          "scale": [[0, 1, 1, "smooth"], [0.6, 0.92, 1.03, "smooth"], [1.2, 1, 1]]},
        },
    }
    hit = {
        "duration": 0.5,
        "bones": {
            "cloth": {"rotate": [[0, 0], [0.08, 10, "smooth"], [0.22, -6, "smooth"], [0.5, 0]],
                      "scale": [[0, 1, 1], [0.08, 1.18, 0.9, "smooth"], [0.22, 0.95, 1.05, "smooth"], [0.5, 1, 1]]},
            "cloth_tip": {"rotate": [[0, 0], [0.08, 14, "smooth"], [0.22, -10, "smooth"], [0.36, 5, "smooth"], [0.5, 0]]},
        },
    }
    return {"name": "Flag", "pixelsPerUnit": PPU, "bones": bones, "slots": slots, "skins": skins,
            "clips": {"Flag_Idle": wave, "Flag_Hit": hit}}


def files():
    """Every output file: path -> PIL image or JSON text."""
    out = {}
    geometry = {}
    for (skin, part), canvas in cloths().items():
        rel = f"cloth/{skin.lower()}_{part.split('_')[1]}.png"
        out[os.path.join(OUT, rel)] = canvas.picture()
        geometry[(skin, part)] = canvas.geometry(rel)
    pole = fail_pole()
    out[os.path.join(OUT, "cloth", "fail_red_pole.png")] = pole.picture()
    for world in WORLD_IDS:
        for dim in ("a", "b"):
            out[os.path.join(OUT, "stands", f"{world}_{dim}.png")] = stand(world, dim).picture()
    out[os.path.join(OUT, "flag.json")] = json.dumps(character(geometry, pole.geometry("cloth/fail_red_pole.png")), indent=1) + "\n"
    return out


def main(args):
    write_or_check(files().items(), "flag is", "tools/characters/make_flag.py", "--check" in args)


if __name__ == "__main__":
    main(sys.argv[1:])
