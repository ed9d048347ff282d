"""Draws the story's still portraits in the characters' style: VORSTAAL, the old engineer of the
steam works, in four expressions, and the game's makers as a group picture, in two.

Run from the repository root: /usr/bin/python3 tools/characters/make_story_stills.py [--check]
Output: content/sprites/story/vorstaal/0.png (stern), 1.png (laughing), 2.png (alarmed),
3.png (proud) and content/sprites/story/devs/0.png (waving), 1.png (cheering); a dialogue's
"load" tag picks one by its index. The makers' pug is the game's own, put together from
content/characters/pug (run make_pug.py first when it changes).
--check exits 1 if a committed picture differs, for CI.
"""
import json
import math
import os
import sys

from PIL import Image

sys.path.insert(0, os.path.dirname(__file__))
from cutout import INK, Canvas, dark, write_or_check  # noqa: E402

OUT = os.path.join("content", "sprites", "story")
PUG = os.path.join("content", "characters", "pug", "pug.json")
WHITE = "#ffffff"
PUPIL = "#2a1c18"
MOUTH = "#7a2630"
TONGUE = "#e8707a"
CHEEK = "#f29a8e"


def eyes(k, x, y, gap, mood, size=1.0):
    """A pair of cartoon eyes at (x, y), `gap` apart, looking slightly right."""
    for i, ex in enumerate((x - gap / 2, x + gap / 2)):
        if mood in ("laugh", "wink") and (mood == "laugh" or i == 1):
            k.line([(ex - 0.05 * size, y - 0.01), (ex, y + 0.03 * size), (ex + 0.05 * size, y - 0.01)], INK, 0.022 * size)
            continue
        rx, ry = (0.05 * size, 0.06 * size) if mood != "alarmed" else (0.062 * size, 0.075 * size)
        k.shape(lambda ex=ex: k.ellipse(ex, y, rx, ry), WHITE, rim=0.008, width=0.016 * size)
        pr = (0.016 if mood == "alarmed" else 0.03) * size
        k.flat(lambda ex=ex: k.ellipse(ex + 0.012 * size, y - 0.004, pr, pr * 1.1), PUPIL)
        k.flat(lambda ex=ex: k.ellipse(ex + 0.012 * size - pr * 0.35, y + pr * 0.45, pr * 0.35, pr * 0.35), WHITE)


def brows(k, x, y, gap, mood, colour, size=1.0):
    for i, bx in enumerate((x - gap / 2, x + gap / 2)):
        inner = 1 if i == 0 else -1
        if mood == "stern":
            pts = [(bx - 0.06 * size * inner, y + 0.02 * size), (bx + 0.06 * size * inner, y - 0.015 * size)]
        elif mood == "alarmed":
            pts = [(bx - 0.06 * size, y + 0.03 * size), (bx, y + 0.06 * size), (bx + 0.06 * size, y + 0.03 * size)]
        else:
            pts = [(bx - 0.06 * size, y + 0.01 * size), (bx, y + 0.035 * size), (bx + 0.06 * size, y + 0.012 * size)]
        k.stroke(pts, colour, 0.045 * size, outline=0.014 * size)


def mouth(k, x, y, mood, size=1.0):
    s = size
    if mood in ("laugh", "cheer"):
        k.shape(lambda: k.blob([(x - 0.1 * s, y), (x + 0.1 * s, y), (x + 0.05 * s, y - 0.1 * s), (x - 0.05 * s, y - 0.1 * s)], tension=0.6),
                MOUTH, rim=0.0, width=0.018 * s)
        k.flat(lambda: k.rrect(x - 0.075 * s, y - 0.03 * s, x + 0.075 * s, y - 0.002, 0.01 * s), WHITE)
        k.flat(lambda: k.ellipse(x, y - 0.075 * s, 0.04 * s, 0.02 * s), TONGUE)
    elif mood == "alarmed":
        k.shape(lambda: k.ellipse(x, y - 0.03 * s, 0.04 * s, 0.055 * s), MOUTH, rim=0.0, width=0.018 * s)
    elif mood == "stern":
        k.line([(x - 0.06 * s, y - 0.025 * s), (x, y - 0.01 * s), (x + 0.06 * s, y - 0.025 * s)], INK, 0.02 * s)
    else:
        k.line([(x - 0.07 * s, y), (x, y - 0.035 * s), (x + 0.07 * s, y)], INK, 0.02 * s)


# VORSTAAL ----------------------------------------------------------------------------------
SKIN = "#e8b08a"
WHISKERS = "#eef0f4"
CAP = "#3e4a5c"
BRASS = "#d39a3a"
APRON = "#8a5a3a"
SHIRT = "#c9563c"
STRIPE = "#f0d8b8"
IRON = "#6f7682"
SOOT = "#3a3036"


def vorstaal(mood):
    k = Canvas(1.05, 1.15)
    # The wrench over his shoulder, behind him.
    k.stroke([(0.66, -0.4), (-0.66, 0.5)], IRON, 0.1)
    k.shape(lambda: k.ellipse(-0.74, 0.56, 0.16, 0.16), IRON, rim=0.03, highlight=(-0.8, 0.62, 0.04, 0.03))
    k.c.save()
    k.c.set_operator(0)  # clear: the spanner's open jaw
    k.c.translate(-0.74, 0.56)
    k.c.rotate(math.radians(55))
    k.rrect(-0.055, 0.0, 0.055, 0.3, 0.01)
    k.c.fill()
    k.c.restore()
    k.c.save()
    k.c.translate(-0.74, 0.56)
    k.c.rotate(math.radians(55))
    k.line([(-0.055, 0.17), (-0.055, 0.02), (0.055, 0.02), (0.055, 0.17)], INK, 0.024, smooth=False)
    k.c.restore()
    # Shoulders: the striped shirt under a leather apron.
    chest = [(-0.78, -1.12), (-0.72, -0.6), (-0.46, -0.3), (0.0, -0.22), (0.46, -0.3), (0.72, -0.6), (0.78, -1.12)]
    k.shape(lambda: k.blob(chest, tension=0.3), SHIRT, rim=0.07, highlight=(-0.55, -0.45, 0.06, 0.08))
    for x in (-0.6, -0.42, 0.42, 0.6):
        k.c.save()
        k.blob(chest, tension=0.3)
        k.c.clip()
        k.line([(x, -1.2), (x * 0.9, -0.3)], STRIPE, 0.05)
        k.c.restore()
    apron = [(-0.34, -1.12), (-0.3, -0.42), (0.3, -0.42), (0.34, -1.12)]
    k.shape(lambda: k.poly(apron), APRON, rim=0.04, highlight=(-0.2, -0.55, 0.04, 0.06))
    for side in (-1, 1):
        k.stroke([(side * 0.28, -0.44), (side * 0.42, -0.2)], APRON, 0.06, outline=0.016)
        k.shape(lambda side=side: k.ellipse(side * 0.28, -0.46, 0.035, 0.035), BRASS, rim=0.0, width=0.014)
    k.shape(lambda: k.rrect(-0.14, -0.8, 0.14, -0.62, 0.02), dark(APRON, 0.15), rim=0.0, width=0.016)
    k.stroke([(-0.05, -0.62), (-0.06, -0.52)], "#5a6a7a", 0.03, outline=0.012)
    k.stroke([(0.05, -0.62), (0.07, -0.5)], BRASS, 0.025, outline=0.012)
    # The neck and head: a big round ruddy face under the cap.
    k.stroke([(0.0, -0.2), (0.0, -0.05)], SKIN, 0.3)
    k.c.save()
    k.c.translate(0.0, -0.1)
    k.c.scale(1.3, 1.3)
    k.c.translate(0.0, 0.1)
    k.shape(lambda: k.ellipse(-0.33, 0.22, 0.07, 0.1), SKIN, rim=0.02)
    k.shape(lambda: k.ellipse(0.0, 0.24, 0.34, 0.38), SKIN, rim=0.06, highlight=(-0.14, 0.42, 0.08, 0.05))
    # Mutton chops joined to the moustache: his pride.
    for side in (-1, 1):
        chop = [(side * 0.3, 0.34), (side * 0.4, 0.12), (side * 0.36, -0.1), (side * 0.2, -0.18), (side * 0.1, -0.04), (side * 0.22, 0.12),
                (side * 0.24, 0.3)]
        k.shape(lambda chop=chop: k.blob(chop, tension=0.45), WHISKERS, rim=0.03)
    k.flat(lambda: k.ellipse(0.17, 0.06, 0.06, 0.03), SOOT, 0.35)
    k.flat(lambda: k.ellipse(-0.15, 0.12, 0.06, 0.035), CHEEK, 0.55)
    k.flat(lambda: k.ellipse(0.17, 0.12, 0.06, 0.035), CHEEK, 0.55)
    eyes(k, 0.02, 0.28, 0.22, {"proud": "wink"}.get(mood, mood))
    brows(k, 0.02, 0.37, 0.22, mood, WHISKERS)
    k.shape(lambda: k.ellipse(0.03, 0.17, 0.075, 0.065), dark(SKIN, 0.06), rim=0.02, highlight=(0.0, 0.2, 0.025, 0.018))
    mouth(k, 0.03, 0.0, {"proud": "smile"}.get(mood, mood))
    droop = {"stern": -0.02, "laugh": 0.03, "alarmed": -0.01, "proud": 0.02}[mood]
    tash = [(0.03, 0.12), (0.13, 0.11), (0.24, 0.06 + droop), (0.27, 0.0 + droop), (0.13, 0.04), (0.03, 0.06), (-0.07, 0.04),
            (-0.21, 0.0 + droop), (-0.18, 0.06 + droop), (-0.07, 0.11)]
    k.shape(lambda: k.blob(tash, tension=0.45), WHISKERS, rim=0.02)
    # The engineer's cap with the works' gear badge; the loupe on its band.
    k.shape(lambda: k.blob([(-0.36, 0.44), (-0.3, 0.66), (0.0, 0.74), (0.3, 0.66), (0.38, 0.44)], tension=0.4), CAP, rim=0.04,
            highlight=(-0.16, 0.64, 0.07, 0.025))
    k.shape(lambda: k.blob([(-0.38, 0.46), (0.0, 0.5), (0.5, 0.44), (0.48, 0.38), (0.0, 0.42), (-0.38, 0.4)], tension=0.3), dark(CAP, 0.2), rim=0.0)
    gear(k, 0.0, 0.6, 0.06)
    k.shape(lambda: k.ellipse(-0.26, 0.46, 0.05, 0.05), BRASS, rim=0.01, width=0.016)
    k.flat(lambda: k.ellipse(-0.26, 0.46, 0.03, 0.03), "#8fd8e8")
    if mood == "alarmed":
        for cx, cy in ((0.38, 0.36), (-0.4, 0.4)):
            k.shape(lambda cx=cx, cy=cy: k.blob([(cx, cy + 0.06), (cx + 0.03, cy), (cx, cy - 0.03), (cx - 0.03, cy)], tension=0.6),
                    "#9fd8f4", rim=0.0, width=0.012)
    k.c.restore()
    return k.full()


def gear(k, cx, cy, r):
    teeth = []
    for i in range(16):
        a = 2 * math.pi * i / 16
        rr = r if i % 2 == 0 else r * 0.72
        teeth.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
    k.shape(lambda: k.poly(teeth), BRASS, rim=0.01, width=0.014)
    k.flat(lambda: k.ellipse(cx, cy, r * 0.3, r * 0.3), CAP)


# The makers --------------------------------------------------------------------------------
MAKERS = (
    # skin, hair, hair style, top, x
    ("#f1c6a0", "#2a2230", "bob", "#3aa8a0", -0.95),
    ("#b97a52", "#3a2a22", "beanie", "#6aa84f", 0.0),
    ("#f6d2b6", "#d8643a", "curls", "#7d5aa8", 0.95),
)


def maker(k, skin, hair, style, top, x, mood, arm_up):
    y = -0.05
    # Arms first, so the body covers the shoulders.
    for side in (-1, 1):
        up = arm_up(side)
        sx = x + side * 0.3
        hand = (sx + side * (0.22 if up else 0.1), y + (0.42 if up else -0.6))
        k.stroke([(sx, y - 0.36), hand], top, 0.13)
        k.shape(lambda hand=hand: k.ellipse(hand[0], hand[1], 0.065, 0.065), skin, rim=0.015)
    k.shape(lambda: k.blob([(x - 0.42, -1.2), (x - 0.4, -0.5), (x - 0.26, -0.3), (x, -0.26), (x + 0.26, -0.3), (x + 0.4, -0.5), (x + 0.42, -1.2)],
                           tension=0.3), top,
            rim=0.05, highlight=(x - 0.18, -0.4, 0.04, 0.08))
    k.line([(x - 0.08, -0.22), (x - 0.06, -0.42)], dark(top, 0.35), 0.016)
    k.line([(x + 0.08, -0.22), (x + 0.06, -0.42)], dark(top, 0.35), 0.016)
    k.stroke([(x, -0.24), (x, -0.1)], skin, 0.16)
    if style == "curls":
        for dx, dy, r in ((-0.26, 0.2, 0.12), (0.26, 0.2, 0.12), (-0.2, 0.42, 0.13), (0.2, 0.42, 0.13), (0.0, 0.5, 0.15), (-0.28, 0.02, 0.1), (0.28, 0.02, 0.1)):
            k.shape(lambda dx=dx, dy=dy, r=r: k.ellipse(x + dx, y + dy + 0.1, r, r), hair, rim=0.03)
    if style == "bob":
        k.shape(lambda: k.blob([(x - 0.33, -0.02), (x - 0.32, 0.4), (x, 0.58), (x + 0.32, 0.4), (x + 0.33, -0.02)], tension=0.4), hair, rim=0.04)
    k.shape(lambda: k.ellipse(x, y + 0.28, 0.27, 0.3), skin, rim=0.05, highlight=(x - 0.1, y + 0.44, 0.06, 0.04))
    k.flat(lambda: k.ellipse(x - 0.13, y + 0.18, 0.05, 0.03), CHEEK, 0.55)
    k.flat(lambda: k.ellipse(x + 0.15, y + 0.18, 0.05, 0.03), CHEEK, 0.55)
    eyes(k, x + 0.01, y + 0.3, 0.19, "laugh" if mood == "cheer" else "smile", 0.9)
    brows(k, x + 0.01, y + 0.39, 0.19, "smile", hair, 0.8)
    mouth(k, x + 0.01, y + 0.14, mood, 0.85)
    if style == "bob":
        k.shape(lambda: k.blob([(x - 0.28, 0.42), (x, 0.56), (x + 0.28, 0.42), (x + 0.1, 0.4), (x - 0.16, 0.4)], tension=0.4), hair, rim=0.02)
        for ex in (x - 0.085, x + 0.105):
            k.c.new_path()
            k.rrect(ex - 0.075, y + 0.24, ex + 0.075, y + 0.36, 0.03)
            k.c.set_source_rgb(*[int(INK[i:i + 2], 16) / 255 for i in (1, 3, 5)])
            k.c.set_line_width(0.016)
            k.c.stroke()
        k.line([(x - 0.01, y + 0.31), (x + 0.03, y + 0.31)], INK, 0.014)
    if style == "beanie":
        k.shape(lambda: k.blob([(x - 0.29, 0.36), (x - 0.22, 0.58), (x, 0.66), (x + 0.22, 0.58), (x + 0.29, 0.36)], tension=0.4), "#e8843a",
                rim=0.03, highlight=(x - 0.1, 0.56, 0.05, 0.02))
        k.shape(lambda: k.rrect(x - 0.31, 0.3, x + 0.31, 0.4, 0.04), dark("#e8843a", 0.15), rim=0.0)
        k.shape(lambda: k.ellipse(x, 0.7, 0.06, 0.06), "#f4f0e8", rim=0.015)
        k.shape(lambda: k.blob([(x - 0.2, y + 0.12), (x, y + 0.02), (x + 0.22, y + 0.12), (x + 0.18, y - 0.05), (x, y - 0.12), (x - 0.18, y - 0.05)],
                               tension=0.5), hair, rim=0.02)
        mouth(k, x + 0.01, y + 0.08, mood, 0.75)


def setup_pose_pug(skin):
    """The pug standing, put together from its committed parts as the game does at rest."""
    data = json.load(open(PUG))
    folder = os.path.dirname(PUG)
    bones = {}
    for b in data["bones"]:
        px, py = bones.get(b.get("parent"), (0.0, 0.0))
        bones[b["name"]] = (px + b.get("x", 0.0), py + b.get("y", 0.0))
    parts = []
    for slot in data["slots"]:
        name = slot.get("attachment")
        a = data["skins"].get(skin, {}).get(slot["name"], {}).get(name) or data["skins"]["Default"].get(slot["name"], {}).get(name)
        if not a:
            continue
        bx, by = bones[slot["bone"]]
        image = Image.open(os.path.join(folder, a["image"])).convert("RGBA")
        tint = slot.get("color")
        if tint:
            r, g, b = (int(tint[i:i + 2], 16) for i in (1, 3, 5))
            image = Image.merge("RGBA", [c.point(lambda v, m=m: v * m // 255) for c, m in zip(image.split()[:3], (r, g, b))] + [image.getchannel("A")])
        parts.append((image, bx + a["x"], by + a["y"], a["width"], a["height"], a.get("rotation", 0.0)))
    return parts


def devs(mood):
    k = Canvas(1.7, 1.15)
    cheering = mood == "cheer"
    for i, (skin, hair, style, top, x) in enumerate(MAKERS):
        if cheering:
            def arm_up(side):
                return True
        else:
            def arm_up(side, i=i):
                return side == (1 if i == 0 else -1 if i == 2 else 1)
        maker(k, skin, hair, style, top, x, mood, arm_up)
    scale = 0.95
    ox, oy = 0.42, -1.12
    if cheering:
        oy += 0.12
        for j, (cx, cy, colour) in enumerate(((-1.45, 0.9, "#e0483c"), (-0.5, 1.0, "#f2c23a"), (0.45, 0.95, "#3a7bd5"), (1.4, 0.85, "#2eaa6a"),
                                              (-1.1, 0.55, "#f2c23a"), (1.2, 0.5, "#e0483c"), (0.0, 0.8, "#7d5aa8"))):
            k.c.save()
            k.c.translate(cx, cy)
            k.c.rotate(j * 0.7)
            k.shape(lambda: k.rrect(-0.04, -0.02, 0.04, 0.02, 0.008), colour, rim=0.0, width=0.01)
            k.c.restore()
    for image, x, y, w, h, rotation in setup_pose_pug("GoodPug"):
        k.paste(image, ox + x * scale, oy + y * scale, w * scale, h * scale, rotation)
    return k.full()


def pictures():
    out = {}
    for i, mood in enumerate(("stern", "laugh", "alarmed", "proud")):
        out[os.path.join(OUT, "vorstaal", f"{i}.png")] = vorstaal(mood)
    for i, mood in enumerate(("smile", "cheer")):
        out[os.path.join(OUT, "devs", f"{i}.png")] = devs(mood)
    return out


if __name__ == "__main__":
    write_or_check(pictures().items(), "story's still pictures are", "tools/characters/make_story_stills.py", "--check" in sys.argv[1:])
