"""Draws the hat shop's keeper: a small round robot on a spring, a bowler hat on its dome, a
screen for a face and a bow tie, one arm holding out a hat. A cut-out character like the pug.

Run from the repository root: /usr/bin/python3 tools/characters/make_hat_robot.py [--check]
Output: content/characters/hatrobot/hatrobot.json and its part pictures. Skins swap the face:
"Default" (smiling), "Happy" (delighted, on a purchase), "Sad" (too few coins). Clips
"Appear_HatRobot" (springs up from below and tips its hat, once), "IdleLoop_HatRobot" (bobs and
blinks), "Purchase_HatRobot" (a happy hop and a twirl of the hat, once), "Sorry_HatRobot" (a sorry
shake, once). --check exits 1 if a committed file differs, for CI.
"""
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from cutout import Canvas, Character, blink, dark, wave, wave2, write_or_check  # noqa: E402

OUT = os.path.join("content", "characters", "hatrobot")
SHELL = "#f0a55a"
TRIM = "#4a5a74"
SCREEN = "#1d3340"
GLOW = (0.56, 0.96, 1.0)
HAT = "#3a3434"
BOW = "#e8483c"
MOODS = ("Default", "Happy", "Sad")


def spring():
    k = Canvas(0.3, 0.4)
    for i in range(4):
        y = -0.05 - i * 0.06
        k.shape(lambda y=y: k.ellipse(0, y, 0.09, 0.028), "#a9b3bf", rim=0.006, width=0.014)
    k.shape(lambda: k.ellipse(0, -0.3, 0.14, 0.045), TRIM, rim=0.01, highlight=(-0.06, -0.29, 0.03, 0.01), width=0.016)
    return k


def body():
    k = Canvas(0.5, 0.5)
    k.shape(lambda: k.ellipse(0, 0.12, 0.26, 0.2), SHELL, rim=0.04, highlight=(-0.14, 0.22, 0.05, 0.03))
    k.shape(lambda: k.rrect(-0.2, 0.0, 0.2, 0.05, 0.02), TRIM, rim=0.0, width=0.014)
    for x in (-0.12, 0.0, 0.12):
        k.shape(lambda x=x: k.ellipse(x, 0.14, 0.018, 0.018), "#ffd84a", rim=0.0, width=0.01)
    k.shape(lambda: k.poly([(0, 0.27), (-0.09, 0.31), (-0.09, 0.23)]), BOW, rim=0.0, width=0.014)
    k.shape(lambda: k.poly([(0, 0.27), (0.09, 0.31), (0.09, 0.23)]), BOW, rim=0.0, width=0.014)
    k.shape(lambda: k.ellipse(0, 0.27, 0.025, 0.025), dark(BOW, 0.15), rim=0.0, width=0.012)
    return k


def head():
    k = Canvas(0.5, 0.5)
    k.shape(lambda: k.rrect(-0.24, -0.02, 0.24, 0.3, 0.1), "#e3e8ee", rim=0.04, highlight=(-0.15, 0.25, 0.05, 0.02))
    k.shape(lambda: k.rrect(-0.18, 0.03, 0.18, 0.25, 0.06), SCREEN, rim=0.0, width=0.016)
    for x in (-0.27, 0.27):
        k.shape(lambda x=x: k.ellipse(x, 0.14, 0.04, 0.06), TRIM, rim=0.01, width=0.014)
    return k


def hat():
    k = Canvas(0.4, 0.4)
    k.shape(lambda: k.ellipse(0, 0.0, 0.2, 0.035), dark(HAT, 0.1), rim=0.008, width=0.014)
    k.shape(lambda: k.blob([(-0.13, 0.0), (-0.12, 0.12), (-0.05, 0.18), (0.05, 0.18), (0.12, 0.12), (0.13, 0.0)], tension=0.45),
            HAT, rim=0.016, highlight=(-0.06, 0.13, 0.02, 0.02), width=0.014)
    k.shape(lambda: k.rrect(-0.13, 0.01, 0.13, 0.05, 0.01), BOW, rim=0.0, width=0.012)
    return k


def arm(holding):
    k = Canvas(0.5, 0.5)
    k.stroke([(0, 0), (0.08, -0.08), (0.16, -0.1)], "#a9b3bf", 0.04, outline=0.014)
    k.shape(lambda: k.ellipse(0.18, -0.1, 0.04, 0.04), SHELL, rim=0.01, width=0.014)
    if holding:
        k.shape(lambda: k.ellipse(0.2, -0.05, 0.11, 0.02), "#3f7fd0", rim=0.0, width=0.012)
        k.shape(lambda: k.blob([(0.13, -0.05), (0.14, 0.03), (0.2, 0.06), (0.26, 0.03), (0.27, -0.05)], tension=0.45),
                "#4f8fe0", rim=0.01, width=0.012)
    return k


def glow(k, points, width, fill=False):
    c = k.c
    for w, alpha in ((width * 2.4, 0.25), (width, 1.0)):
        c.new_path()
        if len(points) > 2:
            k.blob(points, closed=fill)
        else:
            c.move_to(*points[0])
            c.line_to(*points[1])
        c.set_source_rgba(*GLOW, alpha)
        c.set_line_width(w)
        if fill:
            c.stroke_preserve()
            c.fill()
        else:
            c.stroke()


def face(mood, closed):
    k = Canvas(0.3, 0.4)
    y = 0.17
    for x in (-0.07, 0.07):
        if closed:
            glow(k, [(x - 0.03, y - 0.01), (x + 0.03, y - 0.01)], 0.018)
        elif mood == "Happy":
            glow(k, [(x - 0.035, y - 0.015), (x, y + 0.025), (x + 0.035, y - 0.015)], 0.02)
        elif mood == "Sad":
            glow(k, [(x - 0.03, y - 0.012 * (1 if x < 0 else -1)), (x + 0.03, y + 0.012 * (1 if x < 0 else -1))], 0.018)
            glow(k, [(x - 0.012, y - 0.03), (x + 0.012, y - 0.03), (x, y - 0.045)], 0.01, fill=True)
        else:
            glow(k, [(x, y - 0.025), (x + 0.012, y), (x, y + 0.025), (x - 0.012, y)], 0.012, fill=True)
    my = 0.09
    if mood == "Happy":
        glow(k, [(-0.06, my + 0.015), (0.06, my + 0.015), (0.03, my - 0.03), (-0.03, my - 0.03)], 0.012, fill=True)
    elif mood == "Sad":
        glow(k, [(-0.05, my - 0.015), (0.0, my + 0.012), (0.05, my - 0.015)], 0.016)
    else:
        glow(k, [(-0.05, my + 0.01), (0.0, my - 0.015), (0.05, my + 0.01)], 0.016)
    return k


def build():
    ch = Character("HatRobot", OUT)
    ch.bone("spring", "root", 0.0, 0.32)
    ch.bone("body", "spring", 0.0, 0.0)
    ch.bone("arm_far", "body", -0.22, 0.16)
    ch.bone("arm_near", "body", 0.22, 0.14)
    ch.bone("head", "body", 0.0, 0.3)
    ch.bone("hat", "head", 0.0, 0.31)
    for name, bone, att, colour in (("arm_far", "arm_far", "arm", "#c4c4cc"), ("spring", "spring", "spring", None),
                                    ("body", "body", "body", None), ("head", "head", "head", None),
                                    ("face", "head", "face", None), ("hat", "hat", "hat", None),
                                    ("arm_near", "arm_near", "arm_holding", None)):
        ch.slot(name, bone, att, colour)
    ch.part("Default", "spring", "spring", spring(), "spring")
    ch.part("Default", "body", "body", body(), "body")
    ch.part("Default", "head", "head", head(), "head")
    ch.part("Default", "hat", "hat", hat(), "hat")
    ch.part("Default", "arm_far", "arm", arm(False), "arm")
    ch.part("Default", "arm_near", "arm_holding", arm(True), "arm_holding")
    for mood in MOODS:
        ch.part(mood, "face", "face", face(mood, False), f"face_{mood.lower()}")
        ch.part(mood, "face", "face_closed", face(mood, True), f"face_{mood.lower()}_closed")
    ch.clips = clips()
    return ch.write("hatrobot.json")


def clips():
    appear = {
        "duration": 1.2,
        "bones": {
            "root": {"translate": [[0, 0, -1.2, "smooth"], [0.45, 0, 0.12, "smooth"], [0.65, 0, -0.04, "smooth"], [0.8, 0, 0]],
                     "scale": [[0, 0.8, 1.2, "smooth"], [0.45, 1.05, 0.95, "smooth"], [0.65, 0.97, 1.03, "smooth"], [0.8, 1, 1]]},
            "hat": {"translate": [[0, 0, 0], [0.8, 0, 0, "smooth"], [0.95, 0, 0.12, "smooth"], [1.2, 0, 0]],
                    "rotate": [[0, 0], [0.8, 0, "smooth"], [0.95, 18, "smooth"], [1.2, 0]]},
            "arm_near": {"rotate": [[0, -40, "smooth"], [0.6, 20, "smooth"], [1.2, 0]]},
        },
        "slots": {"face": {"attachment": [[0, "face"]]}},
    }
    idle = {
        "duration": 2.0,
        "bones": {
            "spring": {"scale": wave2(2.0, 0.0, 0.04, 0.25, base=(1.0, 1.0))},
            "head": {"rotate": wave(2.0, 4)},
            "hat": {"rotate": wave(2.0, -3, 0.25)},
            "arm_near": {"rotate": wave(2.0, 8, 0.5)},
            "arm_far": {"rotate": wave(2.0, -6)},
        },
        "slots": {"face": blink("face", "face_closed", [1.4])},
    }
    purchase = {
        "duration": 1.0,
        "bones": {
            "root": {"translate": [[0, 0, 0, "smooth"], [0.25, 0, 0.22, "smooth"], [0.5, 0, 0, "smooth"], [0.7, 0, 0.1, "smooth"], [1.0, 0, 0]]},
            "hat": {"translate": [[0, 0, 0, "smooth"], [0.3, 0, 0.25, "smooth"], [0.6, 0, 0.0]],
                    "rotate": [[0, 0], [0.6, 360]]},
            "arm_near": {"rotate": [[0, 0, "smooth"], [0.25, 60, "smooth"], [0.6, 40, "smooth"], [1.0, 0]]},
            "arm_far": {"rotate": [[0, 0, "smooth"], [0.25, -60, "smooth"], [0.6, -40, "smooth"], [1.0, 0]]},
        },
        "slots": {"face": {"attachment": [[0, "face"]]}},
    }
    sorry = {
        "duration": 1.0,
        "bones": {
            "head": {"rotate": wave(1.0, 10, cycles=3)},
            "spring": {"scale": [[0, 1, 1, "smooth"], [0.3, 1, 0.9, "smooth"], [1.0, 1, 1]]},
            "arm_near": {"rotate": [[0, 0, "smooth"], [0.3, -30, "smooth"], [1.0, 0]]},
        },
        "slots": {"face": {"attachment": [[0, "face"]]}},
    }
    return {"Appear_HatRobot": appear, "IdleLoop_HatRobot": idle, "Purchase_HatRobot": purchase, "Sorry_HatRobot": sorry}


if __name__ == "__main__":
    write_or_check(build().items(), "pictures and file of the hat robot are", "tools/characters/make_hat_robot.py", "--check" in sys.argv[1:])
