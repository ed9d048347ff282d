"""Draws Otis, the professor's lab assistant: a small, nervous robot on one wheel whose face is a
screen, with a worry gauge on his chest. A cut-out character like the pug.

Run from the repository root: /usr/bin/python3 tools/characters/make_otis.py [--check]
Output: content/characters/otis/otis.json and its part pictures. Skins swap the screen face and
the antenna's bulb: "Default" (calm, if worried), "Panic", "Cheer"; clips "Idle Otis",
"Talk Otis" (loops in any skin), "Panic Otis" and "Cheer Otis" (the reactions, with their skins).
--check exits 1 if a committed file differs, for CI.
"""
import math
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from cutout import INK, Canvas, Character, blink, dark, talk, wave, wave2, write_or_check  # noqa: E402

OUT = os.path.join("content", "characters", "otis")
METAL = "#7cc8c0"
CASING = "#e3e8ee"
SCREEN = "#1d3340"
ACCENT = "#f08a3c"
RUBBER = "#34303c"
HOSE = "#a9b3bf"
MOODS = ("Default", "Panic", "Cheer")
BULB = {"Default": "#ffd84a", "Panic": "#ff4a3a", "Cheer": "#7dff7a"}

FACE_Y = 0.3  # the screen's middle in head space


def wheel():
    k = Canvas(0.4, 0.4)
    k.shape(lambda: k.ellipse(0, 0, 0.17, 0.17), RUBBER, rim=0.03, highlight=(-0.06, 0.07, 0.04, 0.025))
    k.shape(lambda: k.ellipse(0, 0, 0.07, 0.07), ACCENT, rim=0.015, width=0.016)
    k.flat(lambda: k.ellipse(0, 0, 0.022, 0.022), INK)
    return k


def body():
    k = Canvas(0.6, 0.8)
    k.shape(lambda: k.rrect(-0.12, -0.18, 0.12, 0.0, 0.03), HOSE, rim=0.02)
    shell = [(-0.26, 0.62), (0.26, 0.62), (0.33, 0.3), (0.3, 0.0), (0.0, -0.06), (-0.3, 0.0), (-0.33, 0.3)]
    k.shape(lambda: k.blob(shell, tension=0.35), METAL, rim=0.07, highlight=(-0.18, 0.46, 0.05, 0.1))
    k.shape(lambda: k.rrect(-0.3, 0.06, 0.31, 0.13, 0.02), ACCENT, rim=0.0, width=0.016)
    for x in (-0.22, 0.22):
        for y in (0.54, 0.2):
            k.shape(lambda x=x, y=y: k.ellipse(x, y, 0.016, 0.016), light_metal(), rim=0.0, width=0.01)
    # The worry gauge: green, amber, red; its needle is a bone of its own.
    cx, cy, r = 0.0, 0.36, 0.13
    k.shape(lambda: k.ellipse(cx, cy, r, r), "#f6f7f9", rim=0.0, width=0.02)
    for start, end, colour in ((200, 140, "#4cc46a"), (140, 90, "#f2c23a"), (90, -20, "#e8483c")):
        k.c.new_path()
        k.c.arc_negative(cx, cy, r * 0.72, math.radians(start), math.radians(end))
        k.c.set_source_rgb(*[int(colour[i:i + 2], 16) / 255 for i in (1, 3, 5)])
        k.c.set_line_width(0.035)
        k.c.set_line_cap(0)
        k.c.stroke()
    k.c.set_line_cap(1)
    return k


def light_metal():
    return "#d8f0ec"


def needle():
    k = Canvas(0.2, 0.2)
    k.line([(0, 0), (0.0, 0.1)], "#c0303a", 0.018)
    k.shape(lambda: k.ellipse(0, 0, 0.025, 0.025), INK, rim=0.0, line=None)
    return k


def arm():
    k = Canvas(0.5, 0.7)
    pts = [(0, 0), (0.03, -0.14), (0.0, -0.28), (0.03, -0.38)]
    k.stroke(pts, HOSE, 0.065)
    for t in range(1, 6):
        y = -0.06 * t
        k.line([(-0.03 + 0.004 * t, y), (0.045 + 0.003 * t, y)], dark(HOSE, 0.3), 0.01)
    k.shape(lambda: k.ellipse(0.03, -0.4, 0.045, 0.045), ACCENT, rim=0.01, width=0.016)
    k.stroke([(0.0, -0.43), (-0.03, -0.5), (-0.005, -0.55)], ACCENT, 0.03, outline=0.016)
    k.stroke([(0.06, -0.43), (0.09, -0.5), (0.065, -0.55)], ACCENT, 0.03, outline=0.016)
    return k


def head():
    k = Canvas(0.7, 0.7)
    for i in range(3):
        y = 0.02 + i * 0.045
        k.shape(lambda y=y: k.rrect(-0.08, y - 0.02, 0.08, y + 0.02, 0.02), HOSE, rim=0.01, width=0.014)
    k.shape(lambda: k.rrect(-0.38, 0.14, -0.3, 0.34, 0.03), ACCENT, rim=0.015, width=0.016)
    k.shape(lambda: k.rrect(0.3, 0.14, 0.38, 0.34, 0.03), ACCENT, rim=0.015, width=0.016)
    k.shape(lambda: k.rrect(-0.33, 0.1, 0.33, 0.52, 0.1), CASING, rim=0.05, highlight=(-0.22, 0.46, 0.06, 0.02))
    k.shape(lambda: k.rrect(-0.26, 0.16, 0.26, 0.45, 0.07), SCREEN, rim=0.0, width=0.018)
    k.flat(lambda: k.poly([(-0.22, 0.43), (-0.12, 0.43), (-0.22, 0.3)]), "#ffffff", 0.12)
    return k


def antenna(mood):
    k = Canvas(0.3, 0.4)
    if mood is None:
        k.stroke([(0, 0), (0.01, 0.1), (0.0, 0.18)], HOSE, 0.022, outline=0.014)
        return k
    k.flat(lambda: k.ellipse(0.0, 0.21, 0.075, 0.075), BULB[mood], 0.3)
    k.shape(lambda: k.ellipse(0.0, 0.21, 0.045, 0.045), BULB[mood], rim=0.01, highlight=(-0.015, 0.225, 0.014, 0.012), width=0.016)
    return k


def glow_line(k, points, width=0.03, smooth=True):
    """A line of light on the screen: a soft halo, then the bright core."""
    c = k.c
    for w, alpha in ((width * 2.4, 0.25), (width, 1.0)):
        c.new_path()
        if smooth and len(points) > 2:
            k.blob(points, closed=False)
        else:
            c.move_to(*points[0])
            for p in points[1:]:
                c.line_to(*p)
        c.set_source_rgba(0.56, 0.96, 1.0, alpha)
        c.set_line_width(w)
        c.stroke()


def glow_fill(k, path):
    c = k.c
    path()
    c.set_source_rgba(0.56, 0.96, 1.0, 0.25)
    c.set_line_width(0.04)
    c.stroke_preserve()
    c.set_source_rgb(0.56, 0.96, 1.0)
    c.fill()


def eyes(mood, closed):
    k = Canvas(0.4, 0.6)
    y = FACE_Y + 0.04
    for x in (-0.1, 0.1):
        if closed:
            glow_line(k, [(x - 0.045, y - 0.01), (x + 0.045, y - 0.01)], 0.028, smooth=False)
        elif mood == "Cheer":
            glow_line(k, [(x - 0.05, y - 0.02), (x, y + 0.035), (x + 0.05, y - 0.02)], 0.03)
        elif mood == "Panic":
            k.c.new_path()
            k.ellipse(x, y, 0.06, 0.06)
            k.c.set_source_rgb(0.56, 0.96, 1.0)
            k.c.set_line_width(0.022)
            k.c.stroke()
            glow_fill(k, lambda x=x: k.ellipse(x, y, 0.018, 0.018))
        else:
            glow_fill(k, lambda x=x: k.rrect(x - 0.032, y - 0.055, x + 0.032, y + 0.055, 0.03))
    # Worried brows even at rest: Otis is always a little nervous.
    if mood != "Cheer":
        lift = 0.1 if mood == "Default" else 0.12
        for x, s in ((-0.1, 1), (0.1, -1)):
            glow_line(k, [(x - 0.045 * s, y + lift - 0.02), (x + 0.045 * s, y + lift + 0.01)], 0.018, smooth=False)
    if mood == "Panic":
        for cx, cy, r in ((0.36, 0.5, 0.035), (-0.37, 0.44, 0.028)):
            k.shape(lambda cx=cx, cy=cy, r=r: k.blob([(cx, cy + r * 1.8), (cx + r, cy), (cx, cy - r), (cx - r, cy)], tension=0.6),
                    "#9fd8f4", rim=0.0, highlight=(cx - r * 0.3, cy + r * 0.1, r * 0.25, r * 0.3), width=0.014)
    return k


def mouth(mood, opened):
    k = Canvas(0.4, 0.5)
    y = FACE_Y - 0.075
    if mood == "Cheer":
        h = 0.06 if not opened else 0.085
        glow_fill(k, lambda: k.blob([(-0.08, y + 0.02), (0.08, y + 0.02), (0.04, y + 0.02 - h), (-0.04, y + 0.02 - h)], tension=0.6))
    elif mood == "Panic":
        amp = 0.02 if not opened else 0.035
        pts = [(-0.09 + i * 0.03, y + (amp if i % 2 else -amp)) for i in range(7)]
        glow_line(k, pts, 0.02, smooth=False)
    elif opened:
        glow_fill(k, lambda: k.ellipse(0.0, y - 0.005, 0.04, 0.03))
    else:
        glow_line(k, [(-0.06, y), (-0.03, y + 0.012), (0.0, y), (0.03, y - 0.012), (0.06, y)], 0.018)
    return k


def build():
    ch = Character("Otis", OUT)
    ch.bone("wheel", "root", 0.0, 0.17)
    ch.bone("body", "root", 0.0, 0.35)
    ch.bone("needle", "body", 0.0, 0.36)
    ch.bone("arm_far", "body", -0.3, 0.44)
    ch.bone("arm_near", "body", 0.3, 0.44)
    ch.bone("head", "body", 0.0, 0.6, scale=1.15)
    ch.bone("antenna", "head", 0.05, 0.51)
    for name, bone, att, colour in (("arm_far", "arm_far", "arm", "#c4c4cc"), ("wheel", "wheel", "wheel", None),
                                    ("body", "body", "body", None), ("needle", "needle", "needle", None),
                                    ("antenna", "antenna", "antenna", None), ("bulb", "antenna", "bulb", None),
                                    ("head", "head", "head", None), ("eyes", "head", "eyes", None),
                                    ("mouth", "head", "mouth", None), ("arm_near", "arm_near", "arm", None)):
        ch.slot(name, bone, att, colour)
    ch.part("Default", "wheel", "wheel", wheel(), "wheel")
    ch.part("Default", "body", "body", body(), "body")
    ch.part("Default", "needle", "needle", needle(), "needle")
    for slot in ("arm_far", "arm_near"):
        ch.part("Default", slot, "arm", arm(), "arm")
    ch.part("Default", "head", "head", head(), "head")
    ch.part("Default", "antenna", "antenna", antenna(None), "antenna")
    for mood in MOODS:
        low = mood.lower()
        ch.part(mood, "bulb", "bulb", antenna(mood), f"face/{low}_bulb")
        ch.part(mood, "eyes", "eyes", eyes(mood, False), f"face/{low}_eyes")
        ch.part(mood, "eyes", "eyes_closed", eyes(mood, True), f"face/{low}_eyes_closed")
        ch.part(mood, "mouth", "mouth", mouth(mood, False), f"face/{low}_mouth")
        ch.part(mood, "mouth", "mouth_open", mouth(mood, True), f"face/{low}_mouth_open")
    ch.clips = clips()
    return ch.write("otis.json")


def clips():
    idle = {
        "duration": 2.0,
        "bones": {
            "body": {"translate": wave2(2.0, 0.0, 0.015, cycles=2), "rotate": wave(2.0, 1.5)},
            "head": {"rotate": wave(2.0, 3, 0.25), "translate": wave2(2.0, 0.0, 0.01, 0.2, cycles=2)},
            "antenna": {"rotate": wave(2.0, 8, 0.1, cycles=2)},
            "needle": {"rotate": wave(2.0, 6, 0.0, base=30, cycles=4)},
            # Fidgeting claws: a nervous wringing of the hands.
            "arm_near": {"rotate": wave(2.0, 6, 0.0, base=30, cycles=4)},
            "arm_far": {"rotate": wave(2.0, -6, 0.5, base=-25, cycles=4)},
        },
        "slots": {"eyes": blink("eyes", "eyes_closed", [1.5])},
    }
    talking = {
        "duration": 1.2,
        "bones": {
            "body": {"translate": wave2(1.2, 0.0, 0.012, cycles=2)},
            "head": {"rotate": wave(1.2, 4, 0.0, cycles=2)},
            "antenna": {"rotate": wave(1.2, 10, 0.1, cycles=2)},
            "needle": {"rotate": wave(1.2, 10, 0.0, base=20, cycles=3)},
            "arm_near": {"rotate": [[0, 20, "smooth"], [0.3, 80, "smooth"], [0.6, 60, "smooth"], [0.9, 85, "smooth"], [1.2, 20]]},
            "arm_far": {"rotate": wave(1.2, -4, base=-20)},
        },
        "slots": {"eyes": blink("eyes", "eyes_closed", [0.85]),
                  "mouth": talk("mouth", "mouth_open", 1.2, [(1, 0.1), (0, 0.08), (1, 0.12), (0, 0.1), (1, 0.08), (0, 0.1),
                                                             (1, 0.14), (0, 0.48)])},
    }
    panic = {
        "duration": 0.48,
        "bones": {
            "body": {"translate": wave2(0.48, 0.018, 0.0, cycles=4), "rotate": wave(0.48, 3, 0.0, cycles=2)},
            "head": {"rotate": wave(0.48, 6, 0.25, cycles=2), "translate": [[0, 0, 0.04]]},
            "antenna": {"rotate": wave(0.48, 30, 0.0, cycles=2)},
            "needle": {"rotate": wave(0.48, 12, 0.0, base=-75, cycles=4)},
            "arm_near": {"rotate": wave(0.48, 35, 0.0, base=140, cycles=2)},
            "arm_far": {"rotate": wave(0.48, -35, 0.5, base=-140, cycles=2)},
        },
        "slots": {"mouth": talk("mouth", "mouth_open", 0.48, [(1, 0.12), (0, 0.12), (1, 0.12), (0, 0.12)])},
    }
    cheer = {
        "duration": 0.8,
        "bones": {
            "root": {"translate": [[0, 0, 0, "smooth"], [0.2, 0, 0.12, "smooth"], [0.4, 0, 0, "smooth"], [0.6, 0, 0.12, "smooth"], [0.8, 0, 0]]},
            "body": {"scale": [[0, 1.04, 0.96, "smooth"], [0.2, 0.97, 1.04, "smooth"], [0.4, 1.04, 0.96, "smooth"], [0.6, 0.97, 1.04, "smooth"], [0.8, 1.04, 0.96]]},
            "head": {"rotate": wave(0.8, 6)},
            "antenna": {"rotate": wave(0.8, 15, 0.25, cycles=2)},
            "needle": {"rotate": wave(0.8, 8, 0.0, base=70, cycles=2)},
            "arm_near": {"rotate": wave(0.8, 12, 0.0, base=150, cycles=2)},
            "arm_far": {"rotate": wave(0.8, -12, 0.0, base=-150, cycles=2)},
            "wheel": {"rotate": [[0, 0], [0.8, -360]]},
        },
        "slots": {"eyes": {"attachment": [[0, "eyes"]]}, "mouth": {"attachment": [[0, "mouth_open"]]}},
    }
    return {"Idle Otis": idle, "Talk Otis": talking, "Panic Otis": panic, "Cheer Otis": cheer}


if __name__ == "__main__":
    write_or_check(build().items(), "pictures and file of Otis are", "tools/characters/make_otis.py", "--check" in sys.argv[1:])
