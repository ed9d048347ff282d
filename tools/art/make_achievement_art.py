"""Draws the achievements' badges: a medal per achievement in its own colour with a white sign of
what it is for, and the same medal locked (grey, the sign dimmed, a padlock at its foot).

Run from the repository root with Debian's Python and Pillow (python3-pil):
    /usr/bin/python3 tools/art/make_achievement_art.py [--check]
It writes content/sprites/achievements/NAME.png and NAME-locked.png (192 x 192; the list shows a
badge 96 pixels across at the reference resolution, so it stays sharp at twice that). NAME is the
achievement's name in the game. --check draws into memory and exits 1, naming them, if any committed
picture differs (pixels compared), for CI.
"""
import math
import os
import sys

from PIL import Image, ImageChops, ImageDraw

sys.path.insert(0, os.path.dirname(__file__))
from committed import write_or_check  # noqa: E402

OUT = os.path.join("content", "sprites", "achievements")
SIZE = 192
SS = 4                      # supersampling of the drawn shapes
R = 1.0                     # the medal's radius in drawing units; the picture is 2.3 units across
UNIT = SIZE / 2.3
WHITE = (255, 255, 255)
INK = (42, 29, 58)
LOCKED = (112, 116, 132)


def mask(draw_fn):
    """A soft mask of what draw_fn paints, in units from the picture's middle, y up."""
    img = Image.new("L", (SIZE * SS, SIZE * SS), 0)
    d = ImageDraw.Draw(img)
    s = UNIT * SS

    def p(x, y):
        return (SIZE * SS / 2 + x * s, SIZE * SS / 2 - y * s)

    def box(x0, y0, x1, y1):
        a, b = p(x0, y1), p(x1, y0)
        return [a[0], a[1], b[0], b[1]]

    draw_fn(d, p, box, s)
    return img.resize((SIZE, SIZE), Image.LANCZOS)


def disc(cx, cy, r):
    return lambda d, p, box, s: d.ellipse(box(cx - r, cy - r, cx + r, cy + r), fill=255)


def poly(points):
    return lambda d, p, box, s: d.polygon([p(x, y) for x, y in points], fill=255)


def rect(x0, y0, x1, y1, radius=0.0):
    return lambda d, p, box, s: d.rounded_rectangle(box(x0, y0, x1, y1), radius=radius * s, fill=255)


def line(points, width):
    return lambda d, p, box, s: d.line([p(x, y) for x, y in points], fill=255, width=int(width * s), joint="curve")


def union(*parts):
    def draw(d, p, box, s):
        for part in parts:
            part(d, p, box, s)
    return draw


def cut(shape, *holes):
    """Shape minus holes, as one mask."""
    def make():
        m = mask(shape)
        for hole in holes:
            m = ImageChops.subtract(m, mask(hole))
        return m
    return make


def star(cx, cy, outer, inner, points=5, turn=90.0):
    pts = []
    for i in range(points * 2):
        a = math.radians(turn + i * 180.0 / points)
        r = outer if i % 2 == 0 else inner
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return poly(pts)


def cat_head(extra_holes):
    head = union(disc(0, -0.08, 0.46), poly([(-0.44, 0.05), (-0.36, 0.52), (-0.1, 0.3)]), poly([(0.44, 0.05), (0.36, 0.52), (0.1, 0.3)]))
    return cut(head, *extra_holes)


def gear():
    teeth = []
    for i in range(8):
        a = i * math.pi / 4
        c, s_ = math.cos(a), math.sin(a)
        w = 0.11
        teeth.append(poly([(c * 0.3 - s_ * w, s_ * 0.3 + c * w), (c * 0.62 - s_ * w, s_ * 0.62 + c * w),
                           (c * 0.62 + s_ * w, s_ * 0.62 - c * w), (c * 0.3 + s_ * w, s_ * 0.3 - c * w)]))
    return cut(union(disc(0, 0, 0.48), *teeth), disc(0, 0, 0.18))


def arrows():
    def draw(d, p, box, s):
        w = int(0.13 * s)
        d.line([p(-0.5, 0.2), p(0.3, 0.2)], fill=255, width=w)
        d.polygon([p(0.56, 0.2), p(0.28, 0.42), p(0.28, -0.02)], fill=255)
        d.line([p(0.5, -0.2), p(-0.3, -0.2)], fill=255, width=w)
        d.polygon([p(-0.56, -0.2), p(-0.28, 0.02), p(-0.28, -0.42)], fill=255)
    return draw


def coin_stack(stacks):
    parts = []
    xs = {1: [0.0], 2: [-0.24, 0.24], 3: [-0.4, 0.0, 0.4]}[stacks]
    for x in xs:
        for level in range(3 if stacks < 3 else 2 + int(x == 0.0)):
            y = -0.42 + level * 0.2
            parts.append(rect(x - 0.2, y - 0.08, x + 0.2, y + 0.08, radius=0.08))
    return union(*parts)


def signs():
    """Each achievement's sign, as a function of no arguments that draws its mask."""
    return {
        "DieInTutorial": cut(union(disc(0, 0.1, 0.42), rect(-0.24, -0.46, 0.24, -0.1, 0.06)),
                             disc(-0.16, 0.08, 0.11), disc(0.16, 0.08, 0.11), rect(-0.035, -0.46, 0.035, -0.22)),
        "SwitchDimension": lambda: mask(arrows()),
        "BeatLaboratory": cut(union(rect(-0.1, 0.15, 0.1, 0.5), poly([(-0.12, 0.2), (0.12, 0.2), (0.44, -0.44), (-0.44, -0.44)])),
                              disc(-0.08, -0.24, 0.07), disc(0.12, -0.12, 0.05)),
        "BeatPrehistoricDogs": lambda: mask(union(line([(-0.34, -0.34), (0.34, 0.34)], 0.16),
                                                  disc(-0.42, -0.26, 0.12), disc(-0.26, -0.42, 0.12), disc(0.42, 0.26, 0.12), disc(0.26, 0.42, 0.12))),
        "BeatSteamPoweredPups": gear(),
        "BeatMeowTopia": cut(union(lambda d, p, box, s: d.ellipse(box(-0.5, -0.24, 0.22, 0.24), fill=255),
                                   poly([(0.12, 0.0), (0.52, 0.3), (0.52, -0.3)])), disc(-0.3, 0.05, 0.06)),
        "PerfectRun": lambda: mask(star(0, 0.02, 0.56, 0.23)),
        "BadKitty": cat_head([poly([(-0.3, 0.02), (-0.06, -0.06), (-0.3, -0.14)]), poly([(0.3, 0.02), (0.06, -0.06), (0.3, -0.14)]),
                              rect(-0.16, -0.34, 0.16, -0.27)]),
        "GoodKitty": cat_head([lambda d, p, box, s: d.arc(box(-0.32, -0.16, -0.08, 0.06), 200, 340, fill=255, width=int(0.06 * s)),
                               lambda d, p, box, s: d.arc(box(0.08, -0.16, 0.32, 0.06), 200, 340, fill=255, width=int(0.06 * s)),
                               lambda d, p, box, s: d.arc(box(-0.12, -0.4, 0.12, -0.2), 20, 160, fill=255, width=int(0.05 * s))]),
        "AllPurpleCoins": cut(union(disc(-0.3, -0.18, 0.22), disc(0.3, -0.18, 0.22), disc(0, 0.22, 0.22)),
                              disc(-0.3, -0.18, 0.1), disc(0.3, -0.18, 0.1), disc(0, 0.22, 0.1)),
        "HatWear": lambda: mask(union(rect(-0.28, -0.16, 0.28, 0.46, 0.04), rect(-0.52, -0.34, 0.52, -0.16, 0.06))),
        "Coins500": lambda: mask(coin_stack(2)),
        "Coins1000": lambda: mask(coin_stack(3)),
        "BuyHats": cut(union(rect(-0.4, -0.46, 0.4, 0.2, 0.06),
                             lambda d, p, box, s: d.arc(box(-0.22, 0.02, 0.22, 0.5), 180, 360, fill=255, width=int(0.09 * s))),
                       star(0, -0.14, 0.22, 0.09)),
    }


COLOURS = {
    "DieInTutorial": (94, 102, 128),
    "SwitchDimension": (47, 159, 224),
    "BeatLaboratory": (63, 191, 95),
    "BeatPrehistoricDogs": (196, 128, 58),
    "BeatSteamPoweredPups": (178, 92, 52),
    "BeatMeowTopia": (224, 86, 154),
    "PerfectRun": (242, 165, 22),
    "BadKitty": (214, 62, 54),
    "GoodKitty": (142, 109, 224),
    "AllPurpleCoins": (128, 64, 200),
    "HatWear": (39, 179, 196),
    "Coins500": (212, 160, 24),
    "Coins1000": (190, 130, 10),
    "BuyHats": (52, 152, 122),
}


def lighter(colour, amount):
    return tuple(int(c + (255 - c) * amount) for c in colour)


def darker(colour, amount):
    return tuple(int(c * (1 - amount)) for c in colour)


def paint(base, colour, m):
    base.paste(Image.new("RGBA", base.size, colour + (255,)), (0, 0), m)


def medal(colour, sign, locked):
    img = Image.new("RGBA", (SIZE, SIZE), (0, 0, 0, 0))
    face = LOCKED if locked else colour
    paint(img, darker(face, 0.45), mask(disc(0, -0.04, R + 0.08)))          # the shadow under it
    paint(img, lighter(face, 0.55) if not locked else lighter(face, 0.25), mask(disc(0, 0, R + 0.06)))  # the rim
    paint(img, face, mask(disc(0, 0, R - 0.06)))
    paint(img, lighter(face, 0.12), cut(disc(0, 0, R - 0.06), disc(0, -0.32, R - 0.06))())  # the light on its top
    glyph = sign()
    if locked:
        paint(img, darker(face, 0.25), glyph)
        lock = Image.new("RGBA", img.size, (0, 0, 0, 0))
        paint(lock, INK, mask(disc(0.62, -0.62, 0.42)))
        shackle = cut(lambda d, p, box, s: d.rounded_rectangle(box(0.49, -0.6, 0.75, -0.34), radius=0.12 * s, outline=255, width=int(0.06 * s)),
                      rect(0.4, -0.66, 0.84, -0.52))
        paint(lock, (236, 236, 244), shackle())
        paint(lock, (236, 236, 244), mask(rect(0.42, -0.84, 0.82, -0.52, 0.05)))
        paint(lock, INK, mask(disc(0.62, -0.66, 0.05)))
        img = Image.alpha_composite(img, lock)
    else:
        paint(img, darker(face, 0.5), ImageChops.offset(glyph, 0, 3))
        paint(img, WHITE, glyph)
    return img


def main():
    check = "--check" in sys.argv[1:]
    files = []
    for name, sign in signs().items():
        files.append((os.path.join(OUT, name + ".png"), medal(COLOURS[name], sign, locked=False)))
        files.append((os.path.join(OUT, name + "-locked.png"), medal(COLOURS[name], sign, locked=True)))
    write_or_check(files, "achievement badges are", "tools/art/make_achievement_art.py", check)


if __name__ == "__main__":
    main()
