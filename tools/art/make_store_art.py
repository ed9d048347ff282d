"""Draws the store's pictures: the pug coin and the five currency packs.

Run from the repository root with Debian's Python and Pillow (python3-pil):
    /usr/bin/python3 tools/art/make_store_art.py [--check]
It writes content/sprites/store/:
    pug-coin.png         the pug coin beside a balance (192 x 192, the gold coin's size)
    coins-pouch.png, coins-chest.png, pug-coins-stack.png, pug-coins-sack.png,
    pug-coins-vault.png  the packs on the store's entries (256 x 256, shown at 210)
In the menus' look: soft shapes with a dark outline and a drop shadow, the gold of the coins, the
teal and amber of the pug coin, on a clear ground. --check draws into memory and exits 1,
naming them, if any committed picture differs (pixels compared), for CI.
"""
import math
import os
import sys

from PIL import Image, ImageChops, ImageDraw, ImageFilter

sys.path.insert(0, os.path.dirname(__file__))
from committed import write_or_check  # noqa: E402

OUT = os.path.join("content", "sprites", "store")
SS = 4
OUTLINE = (23, 26, 46, 255)
GOLD = {"base": (242, 180, 49), "light": (255, 226, 122), "dark": (168, 102, 15), "rim": (201, 132, 20)}
PUG = {"base": (58, 196, 180), "light": (160, 240, 226), "dark": (22, 110, 104), "rim": (240, 160, 52)}
FAWN = (226, 178, 120)
MASK = (70, 52, 44)


class Layer:
    """A supersampled RGBA picture drawn in picture pixels."""

    def __init__(self, size):
        self.size = size
        self.image = Image.new("RGBA", (size * SS, size * SS), (0, 0, 0, 0))
        self.draw = ImageDraw.Draw(self.image)

    def box(self, x0, y0, x1, y1):
        return [x0 * SS, y0 * SS, x1 * SS, y1 * SS]

    def ellipse(self, cx, cy, rx, ry, fill, outline=None, width=0):
        self.draw.ellipse(self.box(cx - rx, cy - ry, cx + rx, cy + ry), fill=fill, outline=outline, width=int(width * SS))

    def rect(self, x0, y0, x1, y1, fill, radius=0, outline=None, width=0):
        self.draw.rounded_rectangle(self.box(x0, y0, x1, y1), radius=radius * SS, fill=fill, outline=outline, width=int(width * SS))

    def polygon(self, points, fill, outline=None, width=0):
        pts = [(x * SS, y * SS) for x, y in points]
        self.draw.polygon(pts, fill=fill)
        if outline:
            self.draw.line(pts + [pts[0]], fill=outline, width=int(width * SS), joint="curve")

    def paste(self, other, x=0, y=0):
        self.image.alpha_composite(other.image, (int(x * SS), int(y * SS)))

    def done(self):
        shadow_alpha = self.image.getchannel("A").point(lambda a: a * 0.45)
        shadow = Image.new("RGBA", self.image.size, (10, 12, 26, 0))
        shadow.putalpha(shadow_alpha)
        shadow = shadow.filter(ImageFilter.GaussianBlur(5 * SS))
        shifted = Image.new("RGBA", self.image.size, (0, 0, 0, 0))
        shifted.paste(shadow, (0, 6 * SS))
        out = Image.alpha_composite(shifted, self.image)
        return out.resize((self.size, self.size), Image.LANCZOS)


def coin_face(layer, cx, cy, r, colours, stamp):
    """A coin seen face on: outline, rim, face with a shine, and its stamp."""
    layer.ellipse(cx, cy, r + 3, r + 3, OUTLINE)
    layer.ellipse(cx, cy, r, r, colours["rim"])
    layer.ellipse(cx, cy, r * 0.82, r * 0.82, colours["dark"])
    layer.ellipse(cx, cy - r * 0.03, r * 0.8, r * 0.78, colours["base"])
    layer.ellipse(cx - r * 0.28, cy - r * 0.34, r * 0.3, r * 0.16, colours["light"] + (150,))
    stamp(layer, cx, cy, r * 0.55, colours)


def star(layer, cx, cy, r, colours):
    points = []
    for i in range(10):
        a = -math.pi / 2 + i * math.pi / 5
        rr = r if i % 2 == 0 else r * 0.45
        points.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
    layer.polygon(points, colours["dark"])
    layer.polygon([(x, y - r * 0.06) for x, y in points], colours["light"])


def pug_face(layer, cx, cy, r, colours):
    """The pug's face: fawn head, dark ears and mask, eyes."""
    layer.ellipse(cx - r * 0.78, cy - r * 0.5, r * 0.32, r * 0.4, MASK)
    layer.ellipse(cx + r * 0.78, cy - r * 0.5, r * 0.32, r * 0.4, MASK)
    layer.ellipse(cx, cy, r * 0.86, r * 0.8, FAWN, outline=OUTLINE, width=2)
    layer.ellipse(cx, cy + r * 0.3, r * 0.46, r * 0.36, MASK)
    layer.ellipse(cx, cy + r * 0.14, r * 0.16, r * 0.1, OUTLINE)
    for side in (-1, 1):
        layer.ellipse(cx + side * r * 0.36, cy - r * 0.16, r * 0.15, r * 0.15, OUTLINE)
        layer.ellipse(cx + side * r * 0.33, cy - r * 0.21, r * 0.05, r * 0.05, (255, 255, 255, 255))


def coin_edge(layer, cx, cy, r, colours):
    """A coin lying flat, seen from the side: an ellipse with its edge below."""
    layer.ellipse(cx, cy + 5, r + 3, r * 0.36 + 3, OUTLINE)
    layer.rect(cx - r, cy, cx + r, cy + 5, colours["dark"])
    layer.ellipse(cx, cy + 5, r, r * 0.36, colours["dark"])
    layer.ellipse(cx, cy, r + 3, r * 0.36 + 3, OUTLINE)
    layer.ellipse(cx, cy, r, r * 0.36, colours["rim"])
    layer.ellipse(cx, cy, r * 0.78, r * 0.26, colours["base"])
    layer.ellipse(cx - r * 0.3, cy - r * 0.08, r * 0.28, r * 0.07, colours["light"] + (170,))


def stack(layer, cx, bottom, r, count, colours):
    for i in range(count):
        coin_edge(layer, cx, bottom - i * 11, r, colours)


def sack(layer, cx, cy, w, h, cloth, tie):
    """A cloth sack: round body, gathered neck and a tie."""
    light = tuple(min(255, int(c * 1.18)) for c in cloth)
    dark = tuple(int(c * 0.7) for c in cloth)
    layer.ellipse(cx, cy + h * 0.12, w / 2 + 3, h * 0.42 + 3, OUTLINE)
    layer.ellipse(cx, cy + h * 0.12, w / 2, h * 0.42, cloth)
    layer.ellipse(cx + w * 0.18, cy + h * 0.26, w * 0.24, h * 0.2, dark + (70,))
    layer.ellipse(cx - w * 0.16, cy, w * 0.16, h * 0.2, light + (160,))
    neck_top, neck_bottom = cy - h * 0.34, cy - h * 0.2
    layer.rect(cx - w * 0.11, neck_top, cx + w * 0.11, neck_bottom + 6, cloth, radius=6, outline=OUTLINE, width=3)
    for dx, r in ((-0.15, 0.1), (0.15, 0.1), (0.0, 0.12)):
        layer.ellipse(cx + w * dx, neck_top - h * 0.03, w * r + 3, h * 0.07 + 3, OUTLINE)
        layer.ellipse(cx + w * dx, neck_top - h * 0.03, w * r, h * 0.07, light)
    layer.rect(cx - w * 0.15, neck_bottom - 8, cx + w * 0.15, neck_bottom + 2, tie, radius=4, outline=OUTLINE, width=2)


def pug_coin():
    layer = Layer(192)
    coin_face(layer, 96, 92, 78, PUG, pug_face)
    return layer.done()


def coins_pouch():
    layer = Layer(256)
    sack(layer, 122, 138, 150, 190, (150, 98, 60), (222, 64, 70))
    coin_face(layer, 182, 186, 34, GOLD, star)
    coin_face(layer, 150, 206, 28, GOLD, star)
    return layer.done()


def coins_chest():
    layer = Layer(256)
    wood, wood_dark, band = (156, 92, 48), (108, 60, 30), (240, 200, 90)
    layer.rect(38, 70, 218, 120, wood, radius=22, outline=OUTLINE, width=4)
    for x, y, r in [(80, 96, 26), (120, 84, 28), (162, 92, 26), (100, 66, 22), (146, 62, 22), (196, 104, 20)]:
        coin_face(layer, x, y, r, GOLD, star)
    layer.rect(32, 116, 224, 214, wood, radius=14, outline=OUTLINE, width=4)
    layer.rect(40, 150, 216, 160, wood_dark)
    for x in (64, 192):
        layer.rect(x - 9, 116, x + 9, 214, band, radius=3, outline=OUTLINE, width=3)
    layer.rect(112, 128, 144, 164, band, radius=6, outline=OUTLINE, width=3)
    layer.ellipse(128, 144, 5, 6, OUTLINE)
    return layer.done()


def pug_coins_stack():
    layer = Layer(256)
    stack(layer, 96, 200, 54, 6, PUG)
    stack(layer, 170, 206, 48, 3, PUG)
    coin_face(layer, 168, 126, 44, PUG, pug_face)
    return layer.done()


def pug_coins_sack():
    layer = Layer(256)
    sack(layer, 118, 130, 170, 210, (96, 70, 140), (240, 160, 52))
    coin_face(layer, 190, 180, 40, PUG, pug_face)
    coin_face(layer, 66, 206, 30, PUG, pug_face)
    return layer.done()


def pug_coins_vault():
    layer = Layer(256)
    steel, steel_dark, steel_light = (120, 132, 160), (72, 80, 104), (176, 188, 214)
    layer.ellipse(128, 120, 100, 100, OUTLINE)
    layer.ellipse(128, 120, 96, 96, steel)
    layer.ellipse(128, 120, 78, 78, steel_dark)
    layer.ellipse(128, 116, 74, 74, steel_light)
    for i in range(8):
        a = i * math.pi / 4
        layer.ellipse(128 + 87 * math.cos(a), 120 + 87 * math.sin(a), 5, 5, steel_dark)
    coin_face(layer, 128, 116, 52, PUG, pug_face)
    stack(layer, 64, 228, 40, 3, PUG)
    stack(layer, 192, 228, 40, 4, PUG)
    return layer.done()


PICTURES = {
    "pug-coin.png": pug_coin,
    "coins-pouch.png": coins_pouch,
    "coins-chest.png": coins_chest,
    "pug-coins-stack.png": pug_coins_stack,
    "pug-coins-sack.png": pug_coins_sack,
    "pug-coins-vault.png": pug_coins_vault,
}


def main():
    check = "--check" in sys.argv[1:]
    files = [(os.path.join(OUT, name), draw()) for name, draw in PICTURES.items()]
    write_or_check(files, "store pictures are", "tools/art/make_store_art.py", check)


if __name__ == "__main__":
    main()
