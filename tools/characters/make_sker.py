"""Draws Lord Sker, the pug's rival, a haughty grey cat lord, as a cut-out character.

Run from the repository root: /usr/bin/python3 tools/characters/make_sker.py [--check]
Output: content/characters/sker/sker.json and its part pictures. Clips are named NAME + " LordSker"
and each has a skin NAME with its face: "Idle", "Talk", "Laugh", "Angry", "Defeated". His cape
is the checkpoint flag's untaken cloth (tools/characters/make_flag.py, "Sker_White"): the same
grey-white with his three-claw mark. --check exits 1 if a committed file differs, for CI.
"""
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from cutout import INK, Canvas, Character, blink, dark, talk, wave, wave2, write_or_check  # noqa: E402

OUT = os.path.join("content", "characters", "sker")
FUR = "#9aa0ab"
STRIPE = "#5f6574"
MUZZLE = "#e6e8ec"
NOSE = "#e88a9a"
IRIS = "#c6dc3c"
CAPE = "#d9dce0"  # the flag's "Sker_White" cloth
CAPE_MARK = "#6a6e7a"
LINING = "#7a2e4e"
TUNIC = "#4b3a6b"
GOLD = "#e3b23c"
BOOT = "#2e2b38"
MOUTH = "#5a1e2c"
MOODS = ("Idle", "Talk", "Laugh", "Angry", "Defeated")

EYES = ((-0.07, 0.36), (0.17, 0.36))  # head space


def claw_mark(k, cx, cy, size=1.0):
    for i in (-1, 0, 1):
        dx = i * 0.09 * size
        k.line([(cx + dx - 0.06 * size, cy + 0.15 * size), (cx + dx + 0.06 * size, cy - 0.15 * size)], CAPE_MARK, 0.04 * size)


def cape():
    """Hangs from the shoulders; the high collar stands behind the head."""
    k = Canvas(1.0, 1.6)
    hem = [(0.8, -1.32), (0.6, -1.22), (0.44, -1.36), (0.2, -1.26), (0.0, -1.38), (-0.22, -1.25), (-0.42, -1.36),
           (-0.62, -1.22), (-0.8, -1.32)]
    body = [(-0.3, 0.02), (0.3, 0.02), (0.56, -0.5)] + hem + [(-0.58, -0.5)]
    k.shape(lambda: k.poly(body), CAPE, rim=0.09, highlight=(-0.52, -0.75, 0.04, 0.3))
    # Torn slits in the hem: the cape's been through a few fights.
    for x, y in ((-0.56, -1.18), (0.3, -1.2)):
        k.line([(x, y), (x + 0.03, y - 0.12)], INK, 0.016, smooth=False)
    claw_mark(k, 0.56, -0.95, 0.8)
    collar = [(-0.24, -0.02), (-0.62, 0.5), (-0.3, 0.36), (0.0, 0.4), (0.3, 0.36), (0.62, 0.5), (0.24, -0.02)]
    k.shape(lambda: k.poly(collar), LINING, rim=0.03, highlight=(-0.4, 0.36, 0.05, 0.03))
    k.stroke(collar, CAPE, 0.035, smooth=False)
    return k


def tail():
    k = Canvas(0.9, 1.0)
    pts = [(0.0, 0.0), (-0.22, -0.08), (-0.4, 0.08), (-0.42, 0.38), (-0.32, 0.62)]
    k.stroke(pts, FUR, 0.11)
    for t in (0.3, 0.5, 0.7):
        i = int(t * (len(pts) - 1))
        (ax, ay), (bx, by) = pts[i], pts[i + 1]
        f = t * (len(pts) - 1) - i
        x, y = ax + (bx - ax) * f, ay + (by - ay) * f
        k.flat(lambda x=x, y=y: k.ellipse(x, y, 0.05, 0.05), STRIPE)
    k.stroke([(-0.34, 0.58), (-0.32, 0.62)], STRIPE, 0.11, outline=0.0)
    return k


def leg():
    k = Canvas(0.5, 0.8)
    k.stroke([(0, 0.05), (0.0, -0.25)], FUR, 0.13)
    k.shape(lambda: k.blob([(-0.08, -0.16), (0.08, -0.16), (0.085, -0.46), (0.19, -0.5), (0.2, -0.58), (-0.09, -0.58)], tension=0.3),
            BOOT, rim=0.03, highlight=(-0.03, -0.3, 0.02, 0.08))
    k.shape(lambda: k.rrect(-0.1, -0.22, 0.1, -0.15, 0.02), GOLD, rim=0.0, width=0.016)
    return k


def upper_arm():
    k = Canvas(0.4, 0.5)
    k.stroke([(0, 0), (0.01, -0.12), (0.015, -0.24)], TUNIC, 0.15)
    return k


def forearm():
    """Elbow to paw, with the lace cuff; jointed at the elbow, under the upper arm."""
    k = Canvas(0.4, 0.6)
    k.stroke([(0, 0), (0.015, -0.2)], TUNIC, 0.145)
    k.shape(lambda: k.blob([(-0.085, -0.18), (-0.01, -0.15), (0.1, -0.18), (0.085, -0.26), (-0.055, -0.26)], tension=0.4),
            "#ffffff", rim=0.02, width=0.016)
    k.shape(lambda: k.ellipse(0.015, -0.32, 0.075, 0.07), FUR, rim=0.02, highlight=(-0.015, -0.29, 0.025, 0.02))
    for dx in (-0.025, 0.02, 0.06):
        k.line([(0.015 + dx, -0.36), (0.015 + dx, -0.38)], INK, 0.01)
    return k


def body():
    k = Canvas(0.6, 1.0)
    shape = [(-0.22, 0.8), (0.22, 0.8), (0.3, 0.3), (0.34, -0.22), (0.0, -0.26), (-0.34, -0.22), (-0.3, 0.3)]
    k.shape(lambda: k.blob(shape, tension=0.25), TUNIC, rim=0.06, highlight=(-0.16, 0.5, 0.04, 0.14))
    k.line([(0.0, 0.62), (0.0, -0.24)], GOLD, 0.04)
    k.shape(lambda: k.rrect(-0.33, -0.04, 0.33, 0.06, 0.02), "#2a2236", rim=0.0, width=0.016)
    k.shape(lambda: k.rrect(-0.05, -0.05, 0.05, 0.07, 0.015), GOLD, rim=0.0, width=0.016)
    # The ruff: a white lace jabot under the chin, fastened by a gold brooch.
    ruff = [(-0.16, 0.82), (0.16, 0.82), (0.12, 0.66), (0.07, 0.6), (0.0, 0.54), (-0.07, 0.6), (-0.12, 0.66)]
    k.shape(lambda: k.blob(ruff, tension=0.4), "#ffffff", rim=0.025, width=0.018)
    k.shape(lambda: k.ellipse(0.0, 0.74, 0.05, 0.05), GOLD, rim=0.015, highlight=(-0.015, 0.755, 0.015, 0.012), width=0.016)
    k.flat(lambda: k.ellipse(0.0, 0.74, 0.022, 0.022), "#c0304a")
    return k


def head():
    k = Canvas(0.8, 0.9)
    outline = [(-0.28, 0.52), (0.04, 0.6), (0.34, 0.54), (0.4, 0.34), (0.48, 0.24), (0.38, 0.2), (0.42, 0.12), (0.3, 0.06),
               (0.06, 0.02), (-0.2, 0.06), (-0.32, 0.12), (-0.28, 0.2), (-0.38, 0.24), (-0.32, 0.36)]
    k.shape(lambda: k.blob(outline, tension=0.4), FUR, rim=0.06, highlight=(-0.12, 0.5, 0.09, 0.04))
    for x, top, tilt in ((0.0, 0.6, -0.02), (0.05, 0.61, 0.0), (0.1, 0.6, 0.02)):
        k.line([(x + tilt, top - 0.02), (x, top - 0.1)], STRIPE, 0.028)
    k.line([(-0.3, 0.3), (-0.22, 0.3)], STRIPE, 0.024)
    k.line([(0.38, 0.3), (0.3, 0.3)], STRIPE, 0.024)
    k.shape(lambda: k.blob([(0.05, 0.3), (0.14, 0.27), (0.2, 0.19), (0.13, 0.1), (0.05, 0.12), (-0.03, 0.1), (-0.1, 0.19),
                            (-0.04, 0.27)], tension=0.5), MUZZLE, rim=0.02, line=None)
    k.shape(lambda: k.poly([(0.0, 0.29), (0.1, 0.29), (0.05, 0.235)]), NOSE, rim=0.0, width=0.016)
    for side in (-1, 1):
        x0 = 0.05 + side * 0.12
        for dy in (0.02, -0.02):
            k.line([(x0, 0.2 + dy), (x0 + side * 0.22, 0.22 + dy * 2.5)], "#f4f5f7", 0.008)
    return k


def ear(near):
    k = Canvas(0.4, 0.4)
    tip = (0.05, 0.26) if near else (-0.06, 0.26)
    k.shape(lambda: k.poly([(-0.11, 0.0), tip, (0.12, 0.0)]), FUR, rim=0.02)
    k.flat(lambda: k.poly([(-0.055, 0.03), (tip[0] * 0.8, 0.19), (0.065, 0.03)]), NOSE)
    return k


def crown():
    k = Canvas(0.3, 0.3)
    pts = [(-0.11, 0.0), (-0.12, 0.11), (-0.06, 0.05), (0.0, 0.14), (0.06, 0.05), (0.12, 0.11), (0.11, 0.0)]
    k.shape(lambda: k.poly(pts), GOLD, rim=0.02, highlight=(-0.05, 0.04, 0.02, 0.015), width=0.018)
    for x, y in ((-0.12, 0.11), (0.0, 0.14), (0.12, 0.11)):
        k.shape(lambda x=x, y=y: k.ellipse(x, y, 0.022, 0.022), "#c0304a", rim=0.0, width=0.012)
    return k


def eyes(mood):
    k = Canvas(0.5, 0.7)
    for i, (x, y) in enumerate(EYES):
        far = i == 0
        if mood == "Laugh":
            k.line([(x - 0.06, y - 0.02), (x, y + 0.035), (x + 0.06, y - 0.02)], INK, 0.026)
            continue
        rx, ry = 0.065, 0.058
        k.shape(lambda x=x, y=y: k.ellipse(x, y, rx, ry), IRIS, rim=0.012, width=0.016)
        look = {"Idle": (0.01, 0.0), "Talk": (0.01, 0.0), "Angry": (0.0, 0.0), "Defeated": (-0.005, -0.02)}[mood]
        k.flat(lambda x=x, y=y: k.ellipse(x + look[0], y + look[1], 0.014 if mood == "Angry" else 0.02, 0.045), INK)
        k.flat(lambda x=x, y=y: k.ellipse(x - 0.02, y + 0.02, 0.012, 0.012), "#ffffff")
        # Lids in fur colour make the expression: half-shut and level (haughty), slanted (angry, sad).
        if mood in ("Idle", "Talk"):
            lid = [(x - 0.09, y + 0.1), (x + 0.09, y + 0.1), (x + 0.09, y + 0.012), (x - 0.09, y + 0.012)]
            edge = [(x - rx, y + 0.012), (x + rx, y + 0.012)]
        elif mood == "Angry":
            inner, outer = -0.02, 0.05
            a, b = (outer, inner) if far else (inner, outer)
            lid = [(x - 0.09, y + 0.1), (x + 0.09, y + 0.1), (x + 0.09, y + b), (x - 0.09, y + a)]
            edge = [(x - rx, y + a), (x + rx, y + b)]
        else:
            inner, outer = 0.035, -0.005
            a, b = (outer, inner) if far else (inner, outer)
            lid = [(x - 0.09, y + 0.1), (x + 0.09, y + 0.1), (x + 0.09, y + b), (x - 0.09, y + a)]
            edge = [(x - rx, y + a), (x + rx, y + b)]
        k.c.save()
        k.ellipse(x, y, rx + 0.012, ry + 0.012)
        k.c.clip()
        k.flat(lambda lid=lid: k.poly(lid), FUR)
        k.c.restore()
        k.line(edge, INK, 0.022, smooth=False)
        if mood == "Defeated" and not far:
            k.shape(lambda x=x, y=y: k.blob([(x + 0.03, y - 0.06), (x + 0.055, y - 0.11), (x + 0.03, y - 0.13), (x + 0.005, y - 0.11)],
                                           tension=0.5), "#9fd8f4", rim=0.0, width=0.012)
    return k


def eyes_closed(mood):
    k = Canvas(0.5, 0.7)
    for x, y in EYES:
        if mood == "Laugh":
            k.line([(x - 0.06, y - 0.02), (x, y + 0.035), (x + 0.06, y - 0.02)], INK, 0.026)
        else:
            k.line([(x - 0.06, y + 0.0), (x, y - 0.02), (x + 0.06, y + 0.0)], INK, 0.024)
    return k


def mouth(mood, opened):
    k = Canvas(0.4, 0.4)
    x, y = 0.05, 0.2
    fang = lambda fx, fy, s=1.0: k.shape(lambda: k.poly([(fx - 0.018 * s, fy), (fx + 0.018 * s, fy), (fx, fy - 0.04 * s)]),  # noqa: E731
                                         "#ffffff", rim=0.0, width=0.01)
    if mood in ("Idle", "Talk") and not opened:
        # The smug "w", one corner higher.
        k.line([(x - 0.09, y - 0.0), (x - 0.045, y - 0.035), (x, y - 0.01), (x + 0.045, y - 0.03), (x + 0.1, y + 0.02)], INK, 0.018)
    elif mood in ("Idle", "Talk"):
        k.shape(lambda: k.blob([(x - 0.06, y - 0.01), (x + 0.08, y + 0.0), (x + 0.04, y - 0.07), (x - 0.03, y - 0.07)], tension=0.5),
                MOUTH, rim=0.0, width=0.018)
        fang(x + 0.045, y - 0.004, 0.8)
    elif mood == "Laugh":
        h = 0.11 if opened else 0.08
        k.shape(lambda: k.blob([(x - 0.1, y + 0.01), (x + 0.11, y + 0.01), (x + 0.05, y - h), (x - 0.05, y - h)], tension=0.6),
                MOUTH, rim=0.0, width=0.018)
        k.flat(lambda: k.ellipse(x, y - h * 0.7, 0.045, 0.025), "#e8707a")
        fang(x - 0.06, y + 0.005)
        fang(x + 0.07, y + 0.005)
    elif mood == "Angry":
        h = 0.09 if opened else 0.05
        k.shape(lambda: k.blob([(x - 0.1, y - 0.0), (x, y + 0.02), (x + 0.1, y - 0.0), (x + 0.06, y - h), (x - 0.06, y - h)], tension=0.4),
                MOUTH, rim=0.0, width=0.018)
        fang(x - 0.055, y + 0.005, 1.2)
        fang(x + 0.055, y + 0.005, 1.2)
    else:
        if opened:
            k.shape(lambda: k.ellipse(x, y - 0.04, 0.045, 0.035), MOUTH, rim=0.0, width=0.018)
        else:
            k.line([(x - 0.08, y - 0.04), (x - 0.04, y - 0.01), (x, y - 0.03), (x + 0.04, y - 0.01), (x + 0.08, y - 0.04)], INK, 0.018)
    return k


def monocle(cracked):
    k = Canvas(0.5, 0.6)
    x, y = EYES[1]
    k.c.save()
    k.ellipse(x, y, 0.085, 0.085)
    k.flat(lambda: k.ellipse(x, y, 0.085, 0.085), "#d8f0ff", 0.25)
    k.c.restore()
    k.line([(x + 0.06, y - 0.06), (x + 0.12, y - 0.16), (x + 0.1, y - 0.28), (x + 0.16, y - 0.36)], GOLD, 0.012)
    k.c.new_path()
    k.ellipse(x, y, 0.085, 0.085)
    k.c.set_source_rgb(*[int(GOLD[i:i + 2], 16) / 255 for i in (1, 3, 5)])
    k.c.set_line_width(0.022)
    k.c.stroke()
    if cracked:
        k.line([(x - 0.05, y + 0.06), (x - 0.0, y + 0.0), (x + 0.03, y + 0.02), (x + 0.06, y - 0.05)], "#ffffff", 0.01, smooth=False)
        k.line([(x, y), (x - 0.04, y - 0.05)], "#ffffff", 0.008, smooth=False)
    return k


def build():
    ch = Character("LordSker", OUT)
    ch.bone("hips", "root", 0.0, 0.6)
    ch.bone("leg_far", "hips", -0.12, -0.08)
    ch.bone("leg_near", "hips", 0.12, -0.08)
    ch.bone("tail", "hips", -0.22, 0.0)
    ch.bone("body", "hips", 0.0, 0.0)
    ch.bone("cape", "body", 0.0, 0.8)
    ch.bone("arm_far", "body", -0.25, 0.7)
    ch.bone("arm_near", "body", 0.25, 0.7)
    ch.bone("forearm_far", "arm_far", 0.015, -0.24)
    ch.bone("forearm_near", "arm_near", 0.015, -0.24)
    ch.bone("head", "body", 0.02, 0.76, scale=1.25)
    ch.bone("ear_far", "head", -0.19, 0.5)
    ch.bone("ear_near", "head", 0.25, 0.5)
    ch.bone("crown", "head", 0.04, 0.57)
    for name, bone, att, colour in (("cape", "cape", "cape", None), ("tail", "tail", "tail", None),
                                    ("forearm_far", "forearm_far", "forearm", "#c4c4cc"),
                                    ("arm_far", "arm_far", "arm", "#c4c4cc"), ("leg_far", "leg_far", "leg", "#c8c8d0"),
                                    ("leg_near", "leg_near", "leg", None), ("body", "body", "body", None),
                                    ("ear_far", "ear_far", "ear_far", None), ("ear_near", "ear_near", "ear_near", None),
                                    ("crown", "crown", "crown", None), ("head", "head", "head", None),
                                    ("eyes", "head", "eyes", None), ("mouth", "head", "mouth", None),
                                    ("monocle", "head", "monocle", None), ("forearm_near", "forearm_near", "forearm", None),
                                    ("arm_near", "arm_near", "arm", None)):
        ch.slot(name, bone, att, colour)
    ch.part("Default", "cape", "cape", cape(), "cape")
    ch.part("Default", "tail", "tail", tail(), "tail")
    for slot in ("leg_far", "leg_near"):
        ch.part("Default", slot, "leg", leg(), "leg")
    for side in ("far", "near"):
        ch.part("Default", f"arm_{side}", "arm", upper_arm(), "arm")
        ch.part("Default", f"forearm_{side}", "forearm", forearm(), "forearm")
    ch.part("Default", "body", "body", body(), "body")
    ch.part("Default", "head", "head", head(), "head")
    ch.part("Default", "ear_far", "ear_far", ear(False), "ear_far")
    ch.part("Default", "ear_near", "ear_near", ear(True), "ear_near")
    ch.part("Default", "crown", "crown", crown(), "crown")
    ch.part("Default", "monocle", "monocle", monocle(False), "monocle")
    for mood in MOODS:
        low = mood.lower()
        if mood == "Talk":
            for slot, att in (("eyes", "eyes"), ("eyes", "eyes_closed"), ("mouth", "mouth"), ("mouth", "mouth_open")):
                ch.same_as(mood, slot, att, "Idle")
            continue
        ch.part(mood, "eyes", "eyes", eyes(mood), f"face/{low}_eyes")
        ch.part(mood, "eyes", "eyes_closed", eyes_closed(mood), f"face/{low}_eyes_closed")
        ch.part(mood, "mouth", "mouth", mouth(mood, False), f"face/{low}_mouth")
        ch.part(mood, "mouth", "mouth_open", mouth(mood, True), f"face/{low}_mouth_open")
    ch.part("Defeated", "monocle", "monocle", monocle(True), "face/defeated_monocle")
    for slot, att in (("eyes", "eyes"), ("eyes", "eyes_closed"), ("mouth", "mouth"), ("mouth", "mouth_open")):
        ch.same_as("Default", slot, att, "Idle")
    ch.clips = clips()
    return ch.write("sker.json")


def clips():
    idle = {
        "duration": 2.4,
        "bones": {
            "body": {"scale": wave2(2.4, 0.01, 0.02, base=(1, 1))},
            "head": {"rotate": wave(2.4, 2, 0.25, base=4)},
            "cape": {"rotate": wave(2.4, 1.5, 0.1)},
            "tail": {"rotate": wave(2.4, 9, 0.0)},
            "ear_near": {"rotate": [[0, 0], [1.0, 0], [1.05, -14], [1.15, 0], [1.2, -10], [1.3, 0]]},
            "arm_far": {"rotate": wave(2.4, 2, 0.2)},
            "arm_near": {"rotate": wave(2.4, -2, 0.2, base=10)},
            "forearm_near": {"rotate": wave(2.4, 3, 0.3, base=35)},
        },
        "slots": {"eyes": blink("eyes", "eyes_closed", [1.9]), "mouth": {"attachment": [[0, "mouth"]]}},
    }
    talking = {
        "duration": 1.6,
        "bones": {
            "body": {"scale": wave2(1.6, 0.008, 0.015, base=(1, 1), cycles=2)},
            "head": {"rotate": wave(1.6, 3, 0.0, base=4, cycles=2)},
            "cape": {"rotate": wave(1.6, 1.5, 0.1)},
            "tail": {"rotate": wave(1.6, 10, 0.0)},
            "arm_near": {"rotate": [[0, 10, "smooth"], [0.4, 50, "smooth"], [0.9, 40, "smooth"], [1.2, 55, "smooth"], [1.6, 10]]},
            "forearm_near": {"rotate": [[0, 35, "smooth"], [0.4, 95, "smooth"], [0.65, 75, "smooth"], [0.9, 100, "smooth"],
                                        [1.2, 80, "smooth"], [1.6, 35]]},
        },
        "slots": {"eyes": blink("eyes", "eyes_closed", [1.25]),
                  "mouth": talk("mouth", "mouth_open", 1.6, [(1, 0.14), (0, 0.1), (1, 0.12), (0, 0.12), (1, 0.18), (0, 0.1),
                                                             (1, 0.1), (0, 0.14), (1, 0.14), (0, 0.46)])},
    }
    laugh = {
        "duration": 0.8,
        "bones": {
            "body": {"translate": wave2(0.8, 0.0, 0.02, cycles=4), "rotate": [[0, -4]]},
            "head": {"rotate": wave(0.8, 3, 0.0, base=14, cycles=4)},
            "cape": {"rotate": wave(0.8, 2, 0.0, cycles=2)},
            "tail": {"rotate": wave(0.8, 14, 0.0, cycles=2)},
            "arm_near": {"rotate": [[0, 20]]},
            "forearm_near": {"rotate": wave(0.8, 5, 0.0, base=95, cycles=4)},
            "arm_far": {"rotate": wave(0.8, -6, 0.0, base=-30, cycles=4)},
            "forearm_far": {"rotate": wave(0.8, -8, 0.0, base=-20, cycles=4)},
        },
        "slots": {"mouth": talk("mouth", "mouth_open", 0.8, [(1, 0.1), (0, 0.1)] * 4)},
    }
    angry = {
        "duration": 0.6,
        "bones": {
            "body": {"rotate": [[0, -6]], "scale": [[0, 1.04, 1.03]], "translate": wave2(0.6, 0.008, 0.0, cycles=3)},
            "head": {"rotate": wave(0.6, 2, 0.0, base=-10, cycles=3), "translate": [[0, 0.02, -0.02]]},
            "ear_far": {"rotate": [[0, 25]]},
            "ear_near": {"rotate": [[0, -25]]},
            "tail": {"scale": [[0, 1.15, 1.3]], "rotate": wave(0.6, 5, 0.0, base=15, cycles=3)},
            "arm_near": {"rotate": wave(0.6, 10, 0.0, base=110, cycles=2)},
            "forearm_near": {"rotate": wave(0.6, 12, 0.25, base=30, cycles=3)},
            "arm_far": {"rotate": wave(0.6, -10, 0.5, base=-100, cycles=2)},
            "forearm_far": {"rotate": wave(0.6, -12, 0.75, base=-30, cycles=3)},
            "cape": {"rotate": wave(0.6, 2, 0.0, cycles=3)},
        },
        "slots": {"mouth": talk("mouth", "mouth_open", 0.6, [(1, 0.2), (0, 0.1), (1, 0.2), (0, 0.1)])},
    }
    defeated = {
        "duration": 2.0,
        "bones": {
            "body": {"rotate": [[0, -7]], "translate": wave2(2.0, 0.0, 0.012, cycles=2, base=(0, -0.04))},
            "head": {"rotate": wave(2.0, 1.5, 0.0, base=-14, cycles=2), "translate": [[0, 0.02, -0.05]]},
            "ear_far": {"rotate": [[0, 35]]},
            "ear_near": {"rotate": [[0, -38]]},
            "crown": {"rotate": [[0, 28]], "translate": [[0, 0.06, -0.04]]},
            "tail": {"rotate": wave(2.0, 3, 0.0, base=-40)},
            "arm_near": {"rotate": [[0, 8]]},
            "arm_far": {"rotate": [[0, -6]]},
            "cape": {"rotate": [[0, -2]]},
        },
        "slots": {"eyes": blink("eyes", "eyes_closed", [1.4], 0.18),
                  "mouth": talk("mouth", "mouth_open", 2.0, [(0, 0.6), (1, 0.2), (0, 0.4), (1, 0.2), (0, 0.6)])},
    }
    return {"Idle LordSker": idle, "Talk LordSker": talking, "Laugh LordSker": laugh, "Angry LordSker": angry,
            "Defeated LordSker": defeated}


if __name__ == "__main__":
    write_or_check(build().items(), "pictures and file of Lord Sker are", "tools/characters/make_sker.py", "--check" in sys.argv[1:])
