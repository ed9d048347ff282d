"""Draws the professor, the pug's owner and inventor, as a cut-out character and writes its file.

Run from the repository root: /usr/bin/python3 tools/characters/make_professor.py [--check]
Output: content/characters/prof/prof.json and its part pictures. Skins swap the face: "Default",
"Happy", "Shocked", "Angry"; clips "Appear Professor" (once), "Neutral Professor",
"Happy Professor", "Surprised Professor", "Angry Professor", "Talk Professor" (loops).
--check draws into memory and exits 1 if a committed file differs, for CI.
"""
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from cutout import INK, Canvas, Character, blink, dark, talk, wave, wave2, write_or_check  # noqa: E402

OUT = os.path.join("content", "characters", "prof")
SKIN = "#f1c6a0"
COAT = "#f3f5f7"
SHIRT = "#9cc6e8"
TIE = "#d8443a"
TROUSERS = "#4a4f6a"
SHOES = "#3a2a22"
HAIR = "#eceef2"
BRASS = "#d39a3a"
LENS = "#5ad1c8"
STRAP = "#5a3a28"
PUPIL = "#2a1c18"
MOUTH = "#7a2630"

EYES = ((-0.03, 0.45), (0.19, 0.45))  # head space


def leg():
    k = Canvas(0.6, 0.7)
    k.stroke([(0, 0.05), (0.0, -0.36)], TROUSERS, 0.15)
    k.shape(lambda: k.ellipse(0.05, -0.4, 0.13, 0.065), SHOES, highlight=(0.0, -0.37, 0.05, 0.02))
    return k


def upper_arm():
    k = Canvas(0.4, 0.6)
    k.stroke([(0, 0), (0.01, -0.15), (0.02, -0.3)], COAT, 0.17)
    k.line([(0.0, -0.08), (0.015, -0.24)], dark(COAT, 0.3), 0.012)
    return k


def forearm():
    """Elbow to hand: the sleeve's cuff and the hand, jointed at the elbow."""
    k = Canvas(0.4, 0.6)
    k.shape(lambda: k.ellipse(0.035, -0.36, 0.085, 0.085), SKIN, highlight=(0.005, -0.32, 0.03, 0.025))
    k.stroke([(0, 0), (0.02, -0.25)], COAT, 0.165)
    k.line([(-0.065, -0.22), (0.1, -0.235)], INK, 0.014)
    return k


def coat():
    k = Canvas(0.7, 1.0)
    body = [(-0.27, 0.82), (0.27, 0.82), (0.34, 0.5), (0.37, 0.0), (0.42, -0.3), (-0.42, -0.3), (-0.37, 0.0), (-0.34, 0.5)]
    k.shape(lambda: k.blob(body, tension=0.25), COAT, rim=0.07, highlight=(-0.2, 0.55, 0.05, 0.16))
    k.shape(lambda: k.poly([(-0.13, 0.83), (0.13, 0.83), (0.0, 0.36)]), SHIRT, rim=0.02)
    k.shape(lambda: k.poly([(0.0, 0.74), (-0.11, 0.8), (-0.11, 0.66)]), TIE, rim=0.0, width=0.016)
    k.shape(lambda: k.poly([(0.0, 0.74), (0.11, 0.8), (0.11, 0.66)]), TIE, rim=0.0, width=0.016)
    k.shape(lambda: k.ellipse(0.0, 0.735, 0.03, 0.03), TIE, rim=0.0, width=0.014)
    for side in (-1, 1):
        k.line([(side * 0.14, 0.83), (side * 0.04, 0.38), (side * 0.0, 0.36)], INK, 0.016, smooth=False)
    k.line([(0.0, 0.36), (0.0, -0.28)], INK, 0.014)
    for y in (0.22, 0.02, -0.18):
        k.shape(lambda y=y: k.ellipse(0.05, y, 0.022, 0.022), "#c7ccd4", rim=0.0, width=0.012)
    # The breast pocket with the inventor's pens.
    for i, colour in enumerate(("#e0483c", "#3a7bd5", "#2eaa6a")):
        x = -0.27 + i * 0.04
        k.shape(lambda x=x: k.rrect(x - 0.012, 0.38, x + 0.012, 0.5, 0.01), colour, rim=0.0, width=0.012)
    k.shape(lambda: k.rrect(-0.3, 0.26, -0.12, 0.42, 0.02), COAT, rim=0.02, width=0.016)
    k.shape(lambda: k.rrect(-0.32, -0.14, -0.12, 0.02, 0.02), COAT, rim=0.02, width=0.016)
    return k


def head():
    k = Canvas(0.8, 1.0)
    k.stroke([(0.0, -0.1), (0.02, 0.12)], SKIN, 0.16)
    k.shape(lambda: k.ellipse(-0.26, 0.37, 0.07, 0.1), SKIN, rim=0.02)
    k.shape(lambda: k.blob([(-0.26, 0.5), (-0.1, 0.7), (0.14, 0.72), (0.31, 0.55), (0.32, 0.3), (0.24, 0.1),
                            (0.08, 0.03), (-0.12, 0.06), (-0.26, 0.22)]), SKIN, rim=0.06, highlight=(-0.12, 0.58, 0.07, 0.05))
    k.flat(lambda: k.ellipse(-0.1, 0.3, 0.06, 0.035), "#f29a8e", 0.55)
    k.flat(lambda: k.ellipse(0.27, 0.3, 0.045, 0.03), "#f29a8e", 0.55)
    k.shape(lambda: k.ellipse(0.09, 0.33, 0.085, 0.075), SKIN, rim=0.03, highlight=(0.06, 0.36, 0.03, 0.02))
    return k


def hair():
    """The wild white hair: a spiky cloud round the back and top of the head, joint at its middle."""
    import math
    k = Canvas(0.9, 0.9)
    pts = []
    n = 17
    for i in range(n):
        a = math.radians(-40 + i * (260 / (n - 1)))
        r = (0.5 if i % 2 == 0 else 0.36) + 0.03 * math.sin(i * 1.7)
        pts.append((0.03 + r * math.cos(a) * 1.05, -0.02 + r * math.sin(a) * 0.8))
    pts += [(-0.3, -0.4), (0.0, -0.25), (0.3, -0.2)]
    k.shape(lambda: k.blob(pts, tension=0.35), HAIR, rim=0.07, highlight=(-0.15, 0.25, 0.12, 0.06))
    for a, b in (((-0.3, 0.05), (-0.4, 0.12)), ((0.22, 0.22), (0.3, 0.28))):
        k.line([a, b], dark(HAIR, 0.35), 0.02)
    return k


def goggles():
    k = Canvas(0.6, 0.4)
    k.stroke([(-0.3, -0.02), (-0.1, 0.03), (0.1, 0.04), (0.3, 0.0)], STRAP, 0.05)
    for x, r in ((-0.04, 0.085), (0.17, 0.08)):
        k.shape(lambda x=x, r=r: k.ellipse(x, 0.03, r, r), BRASS, rim=0.02)
        k.shape(lambda x=x, r=r: k.ellipse(x, 0.03, r * 0.66, r * 0.66), LENS, rim=0.015,
                highlight=(x - r * 0.25, 0.03 + r * 0.25, r * 0.22, r * 0.16), width=0.014)
    k.shape(lambda: k.rrect(0.03, 0.01, 0.1, 0.05, 0.015), BRASS, rim=0.0, width=0.014)
    return k


def eyes(mood):
    k = Canvas(0.6, 0.8)
    for i, (x, y) in enumerate(EYES):
        rx, ry = (0.058, 0.068) if mood != "Shocked" else (0.07, 0.085)
        k.shape(lambda x=x, y=y, rx=rx, ry=ry: k.ellipse(x, y, rx, ry), "#ffffff", rim=0.01, width=0.018)
        pr = {"Default": 0.034, "Happy": 0.038, "Shocked": 0.018, "Angry": 0.03}[mood]
        px = x + (0.016 if mood != "Shocked" else 0.0)
        py = y - (0.005 if mood != "Angry" else 0.012)
        k.flat(lambda px=px, py=py, pr=pr: k.ellipse(px, py, pr, pr * 1.1), PUPIL)
        k.flat(lambda px=px, py=py, pr=pr: k.ellipse(px - pr * 0.35, py + pr * 0.45, pr * 0.35, pr * 0.35), "#ffffff")
        if mood == "Happy":
            # Cheeks pushed up into the eyes: the smile reaches them.
            k.flat(lambda x=x, y=y, rx=rx: k.ellipse(x, y - 0.075, rx * 1.3, 0.045), SKIN)
            k.line([(x - rx, y - 0.035), (x, y - 0.05), (x + rx, y - 0.035)], INK, 0.016)
        if mood == "Angry":
            k.flat(lambda x=x, y=y, rx=rx, i=i: k.poly([(x - rx * 1.3, y + 0.09), (x + rx * 1.3, y + 0.09),
                                                       (x + rx * 1.3, y + (0.0 if i == 0 else 0.045)),
                                                       (x - rx * 1.3, y + (0.045 if i == 0 else 0.0))]), SKIN)
            k.line([(x - rx, y + (0.035 if i == 0 else 0.0)), (x + rx, y + (0.0 if i == 0 else 0.035))], INK, 0.018)
    return k


def eyes_closed(mood):
    k = Canvas(0.6, 0.8)
    for i, (x, y) in enumerate(EYES):
        if mood == "Angry":
            k.line([(x - 0.055, y + (0.02 if i == 0 else -0.01)), (x + 0.055, y + (-0.01 if i == 0 else 0.02))], INK, 0.02)
        else:
            k.line([(x - 0.055, y + 0.005), (x, y - 0.025), (x + 0.055, y + 0.005)], INK, 0.02)
    return k


def brows(mood):
    k = Canvas(0.6, 0.9)
    lift = {"Default": 0.0, "Happy": 0.03, "Shocked": 0.07, "Angry": -0.02}[mood]
    for i, (x, y) in enumerate(EYES):
        y0 = y + 0.1 + lift
        if mood == "Angry":
            inner, outer = (-0.045, 0.02) if True else (0, 0)
            pts = [(x - 0.07, y0 + (outer if i == 0 else inner)), (x + 0.07, y0 + (inner if i == 0 else outer))]
        elif mood == "Shocked":
            pts = [(x - 0.07, y0 - 0.01), (x, y0 + 0.025), (x + 0.07, y0 - 0.01)]
        else:
            tilt = 0.015 if mood == "Happy" else 0.0
            pts = [(x - 0.07, y0 - 0.01), (x, y0 + 0.012 + tilt), (x + 0.07, y0 - 0.005)]
        k.stroke(pts, "#c9ccd4", 0.045, outline=0.014)
    return k


def mouth(mood, opened):
    k = Canvas(0.5, 0.5)
    x, y = 0.1, 0.17
    if mood == "Shocked":
        r = 0.05 if not opened else 0.07
        k.shape(lambda: k.ellipse(x, y - 0.02, r * 0.8, r), MOUTH, rim=0.0, width=0.018)
    elif mood == "Happy":
        h = 0.09 if not opened else 0.12
        k.shape(lambda: k.blob([(x - 0.11, y), (x + 0.11, y), (x + 0.05, y - h * 0.8), (x - 0.05, y - h * 0.8)], tension=0.6),
                MOUTH, rim=0.0, width=0.018)
        k.flat(lambda: k.rrect(x - 0.08, y - 0.035, x + 0.08, y - 0.002, 0.01), "#ffffff")
        k.flat(lambda: k.ellipse(x, y - h * 0.62, 0.04, 0.022), "#e8707a")
    elif mood == "Angry":
        h = 0.05 if not opened else 0.1
        k.shape(lambda: k.rrect(x - 0.09, y - h, x + 0.09, y + 0.01, 0.02), MOUTH if opened else "#ffffff", rim=0.0, width=0.018)
        if opened:
            k.flat(lambda: k.rrect(x - 0.08, y - 0.025, x + 0.08, y + 0.0, 0.008), "#ffffff")
            k.flat(lambda: k.rrect(x - 0.08, y - h + 0.002, x + 0.08, y - h + 0.025, 0.008), "#ffffff")
        else:
            k.line([(x - 0.09, y - 0.02), (x + 0.09, y - 0.02)], INK, 0.01)
            for dx in (-0.045, 0.0, 0.045):
                k.line([(x + dx, y - h + 0.005), (x + dx, y + 0.005)], INK, 0.008)
    else:
        if opened:
            k.shape(lambda: k.ellipse(x, y - 0.035, 0.065, 0.055), MOUTH, rim=0.0, width=0.018)
            k.flat(lambda: k.ellipse(x, y - 0.06, 0.035, 0.02), "#e8707a")
        else:
            k.line([(x - 0.06, y - 0.01), (x, y - 0.03), (x + 0.06, y - 0.01)], INK, 0.02)
    return k


def moustache(mood):
    k = Canvas(0.5, 0.5)
    droop = {"Default": 0.0, "Happy": 0.03, "Shocked": -0.01, "Angry": -0.03}[mood]
    x, y = 0.1, 0.245
    pts = [(x, y + 0.03), (x + 0.09, y + 0.04), (x + 0.17, y + droop + 0.01), (x + 0.19, y + droop - 0.03),
           (x + 0.1, y - 0.02), (x, y - 0.01), (x - 0.1, y - 0.02), (x - 0.19, y + droop - 0.03),
           (x - 0.17, y + droop + 0.01), (x - 0.09, y + 0.04)]
    k.shape(lambda: k.blob(pts, tension=0.45), HAIR, rim=0.03, highlight=(x - 0.06, y + 0.02, 0.04, 0.012))
    return k


MOODS = ("Default", "Happy", "Shocked", "Angry")


def build():
    ch = Character("Professor", OUT)
    ch.bone("hips", "root", 0.0, 0.6)
    ch.bone("leg_far", "hips", -0.13, -0.12)
    ch.bone("leg_near", "hips", 0.13, -0.12)
    ch.bone("body", "hips", 0.0, 0.0)
    ch.bone("arm_far", "body", -0.28, 0.7)
    ch.bone("arm_near", "body", 0.27, 0.7)
    ch.bone("forearm_far", "arm_far", 0.02, -0.3)
    ch.bone("forearm_near", "arm_near", 0.02, -0.3)
    ch.bone("head", "body", 0.03, 0.84, scale=1.2)
    ch.bone("hair", "head", 0.0, 0.56)
    far = "#c8c8d0"
    # Each forearm sits under its upper arm, so the sleeve's elbow overlaps it like cloth.
    for name, bone, att, colour in (("forearm_far", "forearm_far", "forearm", far), ("arm_far", "arm_far", "arm", far),
                                    ("leg_far", "leg_far", "leg", "#d0d0d8"),
                                    ("leg_near", "leg_near", "leg", None), ("hair", "hair", "hair", None),
                                    ("head", "head", "head", None), ("mouth", "head", "mouth", None),
                                    ("moustache", "head", "moustache", None), ("eyes", "head", "eyes", None),
                                    ("brows", "head", "brows", None), ("goggles", "head", "goggles", None),
                                    ("body", "body", "coat", None), ("forearm_near", "forearm_near", "forearm", None),
                                    ("arm_near", "arm_near", "arm", None)):
        ch.slot(name, bone, att, colour)
    for slot in ("leg_far", "leg_near"):
        ch.part("Default", slot, "leg", leg(), "leg")
    for side in ("far", "near"):
        ch.part("Default", f"arm_{side}", "arm", upper_arm(), "arm")
        ch.part("Default", f"forearm_{side}", "forearm", forearm(), "forearm")
    ch.part("Default", "body", "coat", coat(), "coat")
    ch.part("Default", "head", "head", head(), "head")
    ch.part("Default", "hair", "hair", hair(), "hair")
    g = goggles()
    ch.part("Default", "goggles", "goggles", g, "goggles", dy=0.66)
    for mood in MOODS:
        low = mood.lower()
        ch.part(mood, "eyes", "eyes", eyes(mood), f"face/{low}_eyes")
        ch.part(mood, "eyes", "eyes_closed", eyes_closed(mood), f"face/{low}_eyes_closed")
        ch.part(mood, "brows", "brows", brows(mood), f"face/{low}_brows")
        ch.part(mood, "mouth", "mouth", mouth(mood, False), f"face/{low}_mouth")
        ch.part(mood, "mouth", "mouth_open", mouth(mood, True), f"face/{low}_mouth_open")
        ch.part(mood, "moustache", "moustache", moustache(mood), f"face/{low}_moustache")
    ch.clips = clips()
    return ch.write("prof.json")


def eyes_blink(times):
    return blink("eyes", "eyes_closed", times)


def clips():
    neutral = {
        "duration": 2.4,
        "bones": {
            "body": {"scale": wave2(2.4, 0.01, 0.02, base=(1, 1)), "rotate": wave(2.4, 1.0)},
            "head": {"rotate": wave(2.4, 2.5, 0.25)},
            "hair": {"rotate": wave(2.4, 3, 0.5), "scale": wave2(2.4, 0.02, 0.03, 0.1, base=(1, 1))},
            "arm_far": {"rotate": wave(2.4, 2.5, 0.1)},
            "arm_near": {"rotate": wave(2.4, -2.5, 0.1)},
            "forearm_near": {"rotate": wave(2.4, 4, 0.2, base=8)},
            "forearm_far": {"rotate": wave(2.4, -3, 0.2, base=-6)},
        },
        "slots": {"eyes": eyes_blink([1.7]), "mouth": {"attachment": [[0, "mouth"]]}},
    }
    talking = {
        "duration": 1.6,
        "bones": {
            "body": {"scale": wave2(1.6, 0.008, 0.015, base=(1, 1), cycles=2)},
            "head": {"rotate": wave(1.6, 3, 0.0, cycles=2), "translate": wave2(1.6, 0.0, 0.01, cycles=4)},
            "hair": {"rotate": wave(1.6, 4, 0.3, cycles=2)},
            "arm_near": {"rotate": [[0, 5, "smooth"], [0.35, 40, "smooth"], [0.8, 30, "smooth"], [1.2, 42, "smooth"], [1.6, 5]]},
            "forearm_near": {"rotate": [[0, 10, "smooth"], [0.35, 85, "smooth"], [0.6, 65, "smooth"], [0.9, 90, "smooth"],
                                        [1.2, 70, "smooth"], [1.6, 10]]},
            "arm_far": {"rotate": wave(1.6, 3)},
            "forearm_far": {"rotate": wave(1.6, -4, base=-8)},
        },
        "slots": {"eyes": eyes_blink([1.1]),
                  "mouth": talk("mouth", "mouth_open", 1.6, [(1, 0.12), (0, 0.1), (1, 0.16), (0, 0.08), (1, 0.1), (0, 0.14),
                                                             (1, 0.18), (0, 0.1), (1, 0.12), (0, 0.5)])},
    }
    happy = {
        "duration": 1.0,
        "bones": {
            "root": {"translate": [[0, 0, 0, "smooth"], [0.25, 0, 0.07, "smooth"], [0.5, 0, 0, "smooth"], [0.75, 0, 0.07, "smooth"], [1.0, 0, 0]]},
            "body": {"scale": [[0, 1.03, 0.97, "smooth"], [0.25, 0.98, 1.03, "smooth"], [0.5, 1.03, 0.97, "smooth"], [0.75, 0.98, 1.03, "smooth"], [1.0, 1.03, 0.97]]},
            "head": {"rotate": wave(1.0, 5, 0.0)},
            "hair": {"rotate": wave(1.0, 6, 0.2, cycles=2)},
            "arm_near": {"rotate": wave(1.0, 12, 0.0, base=135, cycles=2)},
            "arm_far": {"rotate": wave(1.0, -12, 0.0, base=-135, cycles=2)},
            "forearm_near": {"rotate": wave(1.0, 25, 0.25, base=15, cycles=2)},
            "forearm_far": {"rotate": wave(1.0, -25, 0.25, base=-15, cycles=2)},
        },
        "slots": {"eyes": eyes_blink([0.62]), "mouth": {"attachment": [[0, "mouth_open"]]}},
    }
    surprised = {
        "duration": 0.8,
        "bones": {
            "body": {"rotate": wave(0.8, 1.2, 0.0, base=5, cycles=4)},
            "head": {"rotate": wave(0.8, 1.5, 0.0, base=6, cycles=4), "translate": [[0, -0.01, 0.03]]},
            "hair": {"scale": wave2(0.8, 0.02, 0.03, 0.0, base=(1.08, 1.16), cycles=4)},
            "arm_near": {"rotate": wave(0.8, 4, 0.0, base=145, cycles=2)},
            "arm_far": {"rotate": wave(0.8, -4, 0.0, base=-145, cycles=2)},
            "forearm_near": {"rotate": wave(0.8, 5, 0.0, base=40, cycles=4)},
            "forearm_far": {"rotate": wave(0.8, -5, 0.0, base=-40, cycles=4)},
        },
        "slots": {"mouth": {"attachment": [[0, "mouth_open"]]}},
    }
    angry = {
        "duration": 0.6,
        "bones": {
            "body": {"rotate": [[0, -6]], "translate": wave2(0.6, 0.01, 0.0, cycles=3)},
            "head": {"rotate": wave(0.6, 3, 0.0, base=-8, cycles=3), "translate": [[0, 0.03, -0.01]]},
            "hair": {"rotate": wave(0.6, 5, 0.25, cycles=3), "scale": [[0, 1.06, 1.06]]},
            "arm_near": {"rotate": wave(0.6, 10, 0.0, base=60, cycles=2)},
            "forearm_near": {"rotate": wave(0.6, 25, 0.0, base=80, cycles=3)},
            "arm_far": {"rotate": wave(0.6, -10, 0.5, base=-40, cycles=2)},
            "forearm_far": {"rotate": wave(0.6, -20, 0.5, base=-70, cycles=3)},
        },
        "slots": {"eyes": {"attachment": [[0, "eyes"]]},
                  "mouth": talk("mouth", "mouth_open", 0.6, [(1, 0.15), (0, 0.15), (1, 0.15), (0, 0.15)])},
    }
    appear = {
        "duration": 1.4,
        "bones": {
            "root": {"scale": [[0, 0.2, 0.2, "smooth"], [0.22, 1.08, 0.92, "smooth"], [0.38, 0.95, 1.06, "smooth"],
                               [0.52, 1.0, 1.0]],
                     "translate": [[0, 0, -0.4, "smooth"], [0.22, 0, 0.05, "smooth"], [0.38, 0, 0]]},
            "hair": {"scale": [[0, 1, 1], [0.22, 1.2, 0.8, "smooth"], [0.4, 0.95, 1.12, "smooth"], [0.6, 1, 1]]},
            "arm_near": {"rotate": [[0, 0], [0.35, 0, "smooth"], [0.6, 130, "smooth"], [1.2, 130, "smooth"], [1.4, 0]]},
            "forearm_near": {"rotate": [[0, 0], [0.45, 0, "smooth"], [0.6, 30, "smooth"], [0.75, -15, "smooth"], [0.9, 30, "smooth"],
                                        [1.05, -15, "smooth"], [1.2, 20, "smooth"], [1.4, 0]]},
            "head": {"rotate": [[0, 0], [0.5, 0, "smooth"], [0.8, 6, "smooth"], [1.4, 0]]},
        },
        "slots": {"eyes": eyes_blink([0.9]), "mouth": {"attachment": [[0, "mouth"], [0.5, "mouth_open"], [1.2, "mouth"]]}},
    }
    return {"Neutral Professor": neutral, "Appear Professor": appear, "Happy Professor": happy,
            "Surprised Professor": surprised, "Angry Professor": angry, "Talk Professor": talking}


if __name__ == "__main__":
    write_or_check(build().items(), "professor's pictures and file are", "tools/characters/make_professor.py", "--check" in sys.argv[1:])
