"""Draws the pug's cut-out parts (GoodPug and BadPug palettes) and writes its character file.

Run from the repository root: python3 tools/characters/make_pug.py [--check]
Output: content/characters/pug/{good,bad}/*.png and content/characters/pug/pug.json.
--check draws into a scratch folder and exits 1 if any committed file differs, for CI.
Parts are drawn from simple shapes (distance fields, 3x3 supersampled) in world units; each
part's joint is its origin, so the file can place every image on its bone.
"""
import contextlib
import filecmp
import io
import json
import math
import os
import shutil
import sys
import tempfile

sys.path.insert(0, os.path.join(os.path.dirname(__file__), "..", "art"))
from png import write_png  # noqa: E402

PPU = 280  # image pixels per world unit: twice the pug's size at the normal view on a 2560x1440 window
SS = 3  # supersamples per pixel side
OUT = os.path.join("content", "characters", "pug")

GOOD = {
    "fur": "#e3b778", "belly": "#f4dcae", "line": "#4a3322", "mask": "#2b211d",
    "ear": "#3b2c25", "paw": "#c99658", "eye": "#1e1511", "iris": "#1e1511",
    "shine": "#ffffff", "wrinkle": "#8c6440",
}
BAD = {
    "fur": "#6d5a76", "belly": "#8a7896", "line": "#1a1220", "mask": "#151019",
    "ear": "#221925", "paw": "#4c3e55", "eye": "#140d12", "iris": "#e3261c",
    "shine": "#ffd0a0", "wrinkle": "#3a2c42",
}


def rgba(hex_color, alpha=1.0):
    h = hex_color.lstrip("#")
    return (int(h[0:2], 16), int(h[2:4], 16), int(h[4:6], 16), int(round(alpha * 255)))


# Signed distance functions: negative inside.
def ellipse(cx, cy, rx, ry, rot=0.0):
    c, s = math.cos(math.radians(rot)), math.sin(math.radians(rot))

    def d(x, y):
        px, py = x - cx, y - cy
        lx, ly = px * c + py * s, -px * s + py * c
        k = math.hypot(lx / rx, ly / ry)
        return (k - 1.0) * min(rx, ry)
    return d, (cx - max(rx, ry), cy - max(rx, ry), cx + max(rx, ry), cy + max(rx, ry))


def stroke(points, r):
    """A thick polyline (round caps): the union of capsules along the points."""
    segs = list(zip(points, points[1:]))

    def d(x, y):
        best = 1e9
        for (ax, ay), (bx, by) in segs:
            vx, vy = bx - ax, by - ay
            wx, wy = x - ax, y - ay
            t = max(0.0, min(1.0, (wx * vx + wy * vy) / (vx * vx + vy * vy or 1e-9)))
            best = min(best, math.hypot(wx - vx * t, wy - vy * t))
        return best - r
    xs = [p[0] for p in points]
    ys = [p[1] for p in points]
    return d, (min(xs) - r, min(ys) - r, max(xs) + r, max(ys) + r)


def shape(sdf, fill, line=None, width=0.0):
    d, box = sdf
    return {"d": d, "box": box, "fill": fill, "line": line, "width": width}


def render(name, shapes, folder):
    """Rasterises the shapes (first at the back) and returns the attachment geometry around the joint."""
    margin = 0.02 + max(s["width"] for s in shapes)
    x0 = min(s["box"][0] for s in shapes) - margin
    y0 = min(s["box"][1] for s in shapes) - margin
    x1 = max(s["box"][2] for s in shapes) + margin
    y1 = max(s["box"][3] for s in shapes) + margin
    w, h = int(math.ceil((x1 - x0) * PPU)), int(math.ceil((y1 - y0) * PPU))
    rows = []
    for py in range(h):
        row = []
        for px in range(w):
            acc = [0.0, 0.0, 0.0, 0.0]
            for sy in range(SS):
                for sx in range(SS):
                    x = x0 + (px + (sx + 0.5) / SS) / PPU
                    y = y1 - (py + (sy + 0.5) / SS) / PPU
                    color = None
                    for s in shapes:
                        bx0, by0, bx1, by1 = s["box"]
                        wd = s["width"]
                        if x < bx0 - wd or x > bx1 + wd or y < by0 - wd or y > by1 + wd:
                            continue
                        dist = s["d"](x, y)
                        if dist < 0:
                            color = s["fill"]
                        elif s["line"] is not None and dist < wd:
                            color = s["line"]
                    if color is not None:
                        a = color[3] / 255.0
                        acc[0] += color[0] * a
                        acc[1] += color[1] * a
                        acc[2] += color[2] * a
                        acc[3] += a
            n = SS * SS
            alpha = acc[3] / n
            if alpha <= 0:
                row.append((0, 0, 0, 0))
            else:
                row.append((int(acc[0] / acc[3]), int(acc[1] / acc[3]), int(acc[2] / acc[3]), int(round(alpha * 255))))
        rows.append(row)
    os.makedirs(os.path.join(OUT, folder), exist_ok=True)
    write_png(os.path.join(OUT, folder, name + ".png"), w, h, rows)
    return {"image": f"{folder}/{name}.png", "x": round((x0 + x1) / 2, 4), "y": round((y0 + y1) / 2, 4),
            "width": round(w / PPU, 4), "height": round(h / PPU, 4)}


LINE = 0.012  # outline width in world units


def parts(p):
    """Every part of one palette, in each part's own joint space."""
    c = {k: rgba(v) for k, v in p.items()}
    bad = p is BAD
    out = {}
    out["body"] = [
        shape(ellipse(0.0, 0.02, 0.36, 0.22), c["fur"], c["line"], LINE),
        shape(ellipse(0.06, -0.08, 0.25, 0.1), c["belly"]),
        shape(ellipse(0.24, 0.0, 0.1, 0.14, 20), c["belly"]),
        shape(stroke([(-0.12, 0.17), (0.0, 0.2), (0.12, 0.19)], 0.012), c["wrinkle"]),
    ]
    head = [
        shape(ellipse(0.06, 0.12, 0.255, 0.24), c["fur"], c["line"], LINE),
        shape(ellipse(0.0, 0.17, 0.085, 0.08), c["mask"]),
        shape(ellipse(0.21, 0.17, 0.075, 0.075), c["mask"]),
        shape(ellipse(0.11, 0.03, 0.14, 0.1), c["mask"]),
        shape(ellipse(0.12, 0.09, 0.05, 0.032), rgba("#0c0908")),
        shape(ellipse(0.105, 0.1, 0.014, 0.008), rgba("#6b5a55")),
        shape(stroke([(0.05, 0.27), (0.1, 0.29), (0.15, 0.27)], 0.01), c["wrinkle"]),
        shape(stroke([(0.07, 0.235), (0.11, 0.25), (0.15, 0.235)], 0.009), c["wrinkle"]),
        shape(stroke([(0.06, -0.0), (0.11, -0.03), (0.16, -0.0)], 0.009), rgba("#000000", 0.8)),
    ]
    out["head"] = head
    out["ear"] = [shape(ellipse(0.05, 0.0, 0.1, 0.065, -35), c["ear"], c["line"], LINE)]
    out["leg_front"] = [
        shape(stroke([(0.0, 0.02), (0.0, -0.24)], 0.055), c["fur"], c["line"], LINE),
        shape(ellipse(0.02, -0.255, 0.068, 0.045), c["paw"], c["line"], LINE),
    ]
    out["leg_back"] = [
        shape(ellipse(0.0, -0.03, 0.085, 0.11), c["fur"], c["line"], LINE),
        shape(stroke([(0.0, -0.05), (0.01, -0.24)], 0.052), c["fur"], c["line"], LINE),
        shape(ellipse(0.0, -0.03, 0.075, 0.1), c["fur"]),
        shape(ellipse(0.03, -0.255, 0.066, 0.045), c["paw"], c["line"], LINE),
    ]
    # The curly tail: a spiral from the joint that tightens as it curls over the rump.
    spiral = []
    for i in range(26):
        t = i / 25.0
        ang = math.radians(-110 + t * 400)
        r = 0.085 - 0.05 * t
        spiral.append((-0.02 + r * math.cos(ang) * 1.0, 0.09 + r * math.sin(ang)))
    spiral.insert(0, (0.0, 0.0))
    out["tail"] = [shape(stroke(spiral, 0.026), c["fur"], c["line"], LINE)]
    eye = [shape(ellipse(0.0, 0.0, 0.05, 0.055), c["eye"], rgba("#000000"), 0.006)]
    if bad:
        eye.append(shape(ellipse(0.004, -0.004, 0.034, 0.038), c["iris"]))
        eye.append(shape(ellipse(0.004, -0.004, 0.012, 0.03), rgba("#2a0505")))
        eye.append(shape(ellipse(0.016, 0.018, 0.01, 0.01), c["shine"]))
    else:
        eye.append(shape(ellipse(0.016, 0.02, 0.018, 0.018), c["shine"]))
        eye.append(shape(ellipse(-0.018, -0.022, 0.008, 0.008), c["shine"]))
    out["eye"] = eye
    if bad:
        out["eye_closed"] = [shape(stroke([(-0.045, 0.0), (0.045, 0.0)], 0.012), c["eye"])]
    else:
        out["eye_closed"] = [shape(stroke([(-0.045, -0.01), (0.0, 0.02), (0.045, -0.01)], 0.012), c["eye"])]
    if bad:
        out["brow"] = [shape(stroke([(-0.06, 0.02), (0.05, -0.015)], 0.018), c["mask"])]
    else:
        out["tongue"] = [
            shape(ellipse(0.0, 0.0, 0.038, 0.045), rgba("#ef7f98"), rgba("#7a2a3a"), 0.007),
            shape(stroke([(0.0, 0.02), (0.0, -0.02)], 0.005), rgba("#c45a72")),
        ]
        out["blush"] = [shape(ellipse(0.0, 0.0, 0.05, 0.028), rgba("#f79aa6", 0.6))]
    return out


def build():
    images = {}
    for folder, palette in (("good", GOOD), ("bad", BAD)):
        for name, shapes in parts(palette).items():
            images[(folder, name)] = render(name, shapes, folder)
            print("drew", folder, name)
    return images


def place(geometry, dx=0.0, dy=0.0, scale=1.0, rotation=0.0):
    g = dict(geometry)
    g["x"] = round(g["x"] * scale + dx, 4)
    g["y"] = round(g["y"] * scale + dy, 4)
    g["width"] = round(g["width"] * scale, 4)
    g["height"] = round(g["height"] * scale, 4)
    if rotation:
        g["rotation"] = rotation
    return g


# Eye placements in head space: (x, y, size) for the near and the far eye.
EYE_NEAR = (0.0, 0.17, 1.0)
EYE_FAR = (0.21, 0.17, 0.88)


def skin_for(images, folder, base):
    def img(name):
        return images[(folder, name)]
    skin = {}
    if base:
        skin["leg_back_far"] = {"leg_back": img("leg_back")}
        skin["leg_front_far"] = {"leg_front": img("leg_front")}
        skin["tail"] = {"tail": img("tail")}
        skin["ear_far"] = {"ear": img("ear")}
        skin["body"] = {"body": img("body")}
        skin["leg_back_near"] = {"leg_back": img("leg_back")}
        skin["leg_front_near"] = {"leg_front": img("leg_front")}
        skin["head"] = {"head": img("head")}
        for slot, (x, y, s) in (("eye_near", EYE_NEAR), ("eye_far", EYE_FAR)):
            skin[slot] = {"eye": place(img("eye"), x, y, s), "eye_closed": place(img("eye_closed"), x, y, s)}
        skin["ear_near"] = {"ear": img("ear")}
    return skin


def character(images):
    bones = [
        {"name": "root"},
        {"name": "body", "parent": "root", "x": -0.05, "y": 0.4},
        {"name": "leg_back_far", "parent": "body", "x": -0.28, "y": -0.1},
        {"name": "leg_front_far", "parent": "body", "x": 0.17, "y": -0.1},
        {"name": "tail", "parent": "body", "x": -0.32, "y": 0.12},
        {"name": "leg_back_near", "parent": "body", "x": -0.2, "y": -0.1},
        {"name": "leg_front_near", "parent": "body", "x": 0.25, "y": -0.1},
        {"name": "head", "parent": "body", "x": 0.26, "y": 0.14},
        {"name": "ear_far", "parent": "head", "x": -0.1, "y": 0.31},
        {"name": "ear_near", "parent": "head", "x": 0.19, "y": 0.32},
    ]
    far = "#b8b0b8"
    slots = [
        {"name": "leg_back_far", "bone": "leg_back_far", "attachment": "leg_back", "color": far},
        {"name": "leg_front_far", "bone": "leg_front_far", "attachment": "leg_front", "color": far},
        {"name": "tail", "bone": "tail", "attachment": "tail"},
        {"name": "ear_far", "bone": "ear_far", "attachment": "ear", "color": "#d0d0d0"},
        {"name": "body", "bone": "body", "attachment": "body"},
        {"name": "leg_back_near", "bone": "leg_back_near", "attachment": "leg_back"},
        {"name": "leg_front_near", "bone": "leg_front_near", "attachment": "leg_front"},
        {"name": "head", "bone": "head", "attachment": "head"},
        {"name": "tongue", "bone": "head", "attachment": "tongue"},
        {"name": "blush", "bone": "head", "attachment": "blush"},
        {"name": "eye_near", "bone": "head", "attachment": "eye"},
        {"name": "eye_far", "bone": "head", "attachment": "eye"},
        {"name": "brow_near", "bone": "head", "attachment": "brow"},
        {"name": "brow_far", "bone": "head", "attachment": "brow"},
        {"name": "ear_near", "bone": "ear_near", "attachment": "ear"},
    ]
    good = {
        "tongue": {"tongue": place(images[("good", "tongue")], 0.125, -0.045)},
        "blush": {"blush": place(images[("good", "blush")], -0.07, 0.08)},
    }
    bad = skin_for(images, "bad", True)
    bad["brow_near"] = {"brow": place(images[("bad", "brow")], EYE_NEAR[0] + 0.01, EYE_NEAR[1] + 0.075)}
    bad["brow_far"] = {"brow": place(images[("bad", "brow")], EYE_FAR[0] - 0.005, EYE_FAR[1] + 0.07, 0.85, 180)}
    skins = {"Default": skin_for(images, "good", True), "GoodPug": good, "BadPug": bad}
    return {
        "name": "Pug",
        "pixelsPerUnit": PPU,
        "bones": bones,
        "slots": slots,
        "skins": skins,
        "clips": clips(),
    }


def blink(at, length=0.09):
    return {"attachment": [[0, "eye"], [at, "eye_closed"], [at + length, "eye"]]}


def clips():
    idle = {
        "duration": 1.6,
        "bones": {
            "body": {"scale": [[0, 1, 1, "smooth"], [0.8, 1.015, 1.035, "smooth"], [1.6, 1, 1]]},
            "head": {"rotate": [[0, 0, "smooth"], [0.8, 3, "smooth"], [1.6, 0]],
                     "translate": [[0, 0, 0, "smooth"], [0.8, 0, 0.012, "smooth"], [1.6, 0, 0]]},
            "tail": {"rotate": [[0, 0, "smooth"], [0.4, 12, "smooth"], [0.8, 0, "smooth"], [1.2, 12, "smooth"], [1.6, 0]]},
            "ear_near": {"rotate": [[0, 0, "smooth"], [0.9, -6, "smooth"], [1.6, 0]]},
            "ear_far": {"rotate": [[0, 0, "smooth"], [0.9, -5, "smooth"], [1.6, 0]]},
        },
        "slots": {"eye_near": blink(1.3), "eye_far": blink(1.3)},
    }
    swing = 38
    run = {
        "duration": 0.4,
        "bones": {
            "body": {"translate": [[0, 0, 0, "smooth"], [0.1, 0, 0.05, "smooth"], [0.2, 0, 0, "smooth"], [0.3, 0, 0.05, "smooth"], [0.4, 0, 0]],
                     "rotate": [[0, -3, "smooth"], [0.2, 3, "smooth"], [0.4, -3]]},
            "head": {"rotate": [[0, 3, "smooth"], [0.2, -3, "smooth"], [0.4, 3]]},
            "leg_front_near": {"rotate": [[0, swing, "smooth"], [0.2, -swing, "smooth"], [0.4, swing]]},
            "leg_front_far": {"rotate": [[0, -swing, "smooth"], [0.2, swing, "smooth"], [0.4, -swing]]},
            "leg_back_near": {"rotate": [[0, -swing, "smooth"], [0.2, swing, "smooth"], [0.4, -swing]]},
            "leg_back_far": {"rotate": [[0, swing, "smooth"], [0.2, -swing, "smooth"], [0.4, swing]]},
            "ear_near": {"rotate": [[0, 0, "smooth"], [0.1, 18, "smooth"], [0.2, 0, "smooth"], [0.3, 18, "smooth"], [0.4, 0]]},
            "ear_far": {"rotate": [[0, 0, "smooth"], [0.1, 14, "smooth"], [0.2, 0, "smooth"], [0.3, 14, "smooth"], [0.4, 0]]},
            "tail": {"rotate": [[0, -8, "smooth"], [0.2, 10, "smooth"], [0.4, -8]]},
        },
    }
    jump = {
        "duration": 0.6,
        "bones": {
            "body": {"rotate": [[0, 10]], "scale": [[0, 0.96, 1.06, "smooth"], [0.3, 0.98, 1.03, "smooth"], [0.6, 0.96, 1.06]]},
            "head": {"rotate": [[0, -6]]},
            "leg_front_near": {"rotate": [[0, 55, "smooth"], [0.3, 48, "smooth"], [0.6, 55]]},
            "leg_front_far": {"rotate": [[0, 45, "smooth"], [0.3, 40, "smooth"], [0.6, 45]]},
            "leg_back_near": {"rotate": [[0, -50, "smooth"], [0.3, -44, "smooth"], [0.6, -50]]},
            "leg_back_far": {"rotate": [[0, -40, "smooth"], [0.3, -36, "smooth"], [0.6, -40]]},
            "ear_near": {"rotate": [[0, 30, "smooth"], [0.3, 38, "smooth"], [0.6, 30]]},
            "ear_far": {"rotate": [[0, 26, "smooth"], [0.3, 32, "smooth"], [0.6, 26]]},
            "tail": {"rotate": [[0, 14]]},
        },
    }
    fall = {
        "duration": 0.3,
        "bones": {
            "body": {"rotate": [[0, -8]]},
            "head": {"rotate": [[0, 8]], "translate": [[0, 0, 0.01]]},
            "leg_front_near": {"rotate": [[0, -15, "smooth"], [0.15, -25, "smooth"], [0.3, -15]]},
            "leg_front_far": {"rotate": [[0, -25, "smooth"], [0.15, -15, "smooth"], [0.3, -25]]},
            "leg_back_near": {"rotate": [[0, 20, "smooth"], [0.15, 30, "smooth"], [0.3, 20]]},
            "leg_back_far": {"rotate": [[0, 30, "smooth"], [0.15, 20, "smooth"], [0.3, 30]]},
            "ear_near": {"rotate": [[0, -40, "smooth"], [0.15, -58, "smooth"], [0.3, -40]]},
            "ear_far": {"rotate": [[0, -36, "smooth"], [0.15, -52, "smooth"], [0.3, -36]]},
            "tail": {"rotate": [[0, -18, "smooth"], [0.15, -8, "smooth"], [0.3, -18]]},
        },
        "slots": {"eye_near": {"attachment": [[0, "eye"]]}, "eye_far": {"attachment": [[0, "eye"]]}},
    }
    clips = {"Pug_Idle": idle, "Pug_Running": run, "Pug_Jump": jump, "Pug_Falling": fall}
    clips.update(menu_clips())
    return clips


def keys(*pairs, curve="smooth"):
    """Keys from (time, values...) tuples, smooth between them."""
    out = [[t, *v, curve] for t, *v in pairs]
    out[-1] = out[-1][:-1]
    return out


def eyes(attachment_keys):
    return {"eye_near": {"attachment": attachment_keys}, "eye_far": {"attachment": attachment_keys}}


def menu_clips():
    """The menus' pug (good skin): idle loops, the random fidgets, falling asleep and the greeting."""
    idle_loop = {
        "duration": 2.0,
        "bones": {
            "body": {"scale": keys((0, 1, 1), (1.0, 1.015, 1.035), (2.0, 1, 1))},
            "head": {"rotate": keys((0, 0), (1.0, 2.5), (2.0, 0)), "translate": keys((0, 0, 0), (1.0, 0, 0.01), (2.0, 0, 0))},
            "tail": {"rotate": keys((0, 0), (0.25, 16), (0.5, 0), (0.75, 16), (1.0, 0), (1.25, 16), (1.5, 0), (1.75, 16), (2.0, 0))},
            "ear_near": {"rotate": keys((0, 0), (1.1, -6), (2.0, 0))},
            "ear_far": {"rotate": keys((0, 0), (1.1, -5), (2.0, 0))},
        },
        "slots": eyes([[0, "eye"], [1.5, "eye_closed"], [1.6, "eye"]]),
    }
    # Played once: the pug hears something, cocks its head, wags and settles back to rest.
    variety = {
        "duration": 2.4,
        "bones": {
            "head": {"rotate": keys((0, 0), (0.3, 14), (0.9, 14), (1.1, -10), (1.7, -10), (2.1, 0), (2.4, 0))},
            "ear_near": {"rotate": keys((0, 0), (0.3, 28), (0.9, 24), (1.1, -8), (1.7, -8), (2.1, 0), (2.4, 0))},
            "ear_far": {"rotate": keys((0, 0), (0.3, 22), (0.9, 20), (1.1, -6), (1.7, -6), (2.1, 0), (2.4, 0))},
            "tail": {"rotate": keys(*[(round(i * 0.15, 2), 20 if i % 2 else -4) for i in range(16)], (2.4, 0))},
            "body": {"translate": keys((0, 0, 0), (1.9, 0, 0), (2.05, 0, 0.06), (2.2, 0, 0), (2.4, 0, 0)),
                     "scale": keys((0, 1, 1), (1.85, 1.06, 0.94), (2.05, 0.97, 1.04), (2.2, 1.04, 0.96), (2.4, 1, 1))},
        },
        "slots": eyes([[0, "eye"], [1.3, "eye_closed"], [1.4, "eye"]]),
    }
    blink_twice = {
        "duration": 0.8,
        "bones": {"head": {"rotate": keys((0, 0), (0.4, 2), (0.8, 0))}},
        "slots": eyes([[0, "eye"], [0.1, "eye_closed"], [0.2, "eye"], [0.35, "eye_closed"], [0.45, "eye"]]),
    }
    surprised = {
        "duration": 0.6,
        "bones": {
            "body": {"rotate": keys((0, 8), (0.15, 9), (0.3, 8), (0.45, 9), (0.6, 8)),
                     "translate": keys((0, 0, 0.03), (0.15, 0.004, 0.035), (0.3, 0, 0.03), (0.45, -0.004, 0.035), (0.6, 0, 0.03)),
                     "scale": [[0, 0.96, 1.06]]},
            "head": {"rotate": keys((0, 10), (0.3, 12), (0.6, 10)), "translate": [[0, -0.01, 0.03]]},
            "ear_near": {"rotate": keys((0, 42), (0.15, 48), (0.3, 42), (0.45, 48), (0.6, 42))},
            "ear_far": {"rotate": keys((0, 36), (0.15, 42), (0.3, 36), (0.45, 42), (0.6, 36))},
            "tail": {"rotate": [[0, -20]]},
            "leg_front_near": {"rotate": [[0, -12]]},
            "leg_front_far": {"rotate": [[0, -8]]},
        },
        "slots": eyes([[0, "eye"]]),
    }
    # Head on one side, one eye shut, the tongue out: the pug at its silliest.
    derpy = {
        "duration": 1.2,
        "bones": {
            "head": {"rotate": keys((0, -16), (0.3, -20), (0.6, -16), (0.9, -12), (1.2, -16)),
                     "translate": keys((0, 0, -0.01), (0.6, 0, 0.005), (1.2, 0, -0.01))},
            "ear_near": {"rotate": keys((0, -20), (0.3, -8), (0.6, -20), (0.9, -8), (1.2, -20))},
            "ear_far": {"rotate": keys((0, 24), (0.3, 12), (0.6, 24), (0.9, 12), (1.2, 24))},
            "body": {"rotate": keys((0, -2), (0.6, 1), (1.2, -2))},
            "tail": {"rotate": keys((0, 0), (0.3, 18), (0.6, 0), (0.9, 18), (1.2, 0))},
        },
        "slots": {"eye_near": {"attachment": [[0, "eye"]]}, "eye_far": {"attachment": [[0, "eye_closed"]]}},
    }
    sleep = {
        "duration": 3.0,
        "bones": {
            "body": {"translate": [[0, 0, -0.13]], "scale": keys((0, 1, 1), (1.5, 1.02, 1.05), (3.0, 1, 1))},
            "head": {"rotate": keys((0, -12), (1.5, -9), (3.0, -12)), "translate": [[0, 0.02, -0.08]]},
            "leg_front_near": {"rotate": [[0, 84]]},
            "leg_front_far": {"rotate": [[0, 78]]},
            "leg_back_near": {"rotate": [[0, -80]]},
            "leg_back_far": {"rotate": [[0, -74]]},
            "ear_near": {"rotate": [[0, -14]]},
            "ear_far": {"rotate": [[0, -10]]},
            "tail": {"rotate": keys((0, -30), (1.5, -26), (3.0, -30))},
        },
        "slots": eyes([[0, "eye_closed"]]),
    }
    # Played once as a menu opens: the pug drops in, squashes, and looks up.
    menu_start = {
        "duration": 1.0,
        "bones": {
            "body": {"translate": keys((0, 0, 0.45), (0.22, 0, 0), (0.36, 0, 0.04), (0.5, 0, 0), (1.0, 0, 0)),
                     "scale": keys((0, 0.94, 1.08), (0.22, 1.16, 0.82), (0.36, 0.96, 1.05), (0.5, 1, 1), (1.0, 1, 1))},
            "head": {"rotate": keys((0, 0), (0.5, 0), (0.7, 8), (1.0, 0))},
            "ear_near": {"rotate": keys((0, 40), (0.22, -20), (0.4, 10), (0.6, 0), (1.0, 0))},
            "ear_far": {"rotate": keys((0, 34), (0.22, -16), (0.4, 8), (0.6, 0), (1.0, 0))},
            "tail": {"rotate": keys((0, 10), (0.5, 20), (0.65, 0), (0.8, 20), (1.0, 0))},
        },
        "slots": eyes([[0, "eye"], [0.22, "eye_closed"], [0.32, "eye"]]),
    }
    return {"GoodPug_IdleLoop": idle_loop, "GoodPug_IdleVariety01": variety, "GoodPug_IdleBlink": blink_twice,
            "GoodPug_Surprised": surprised, "GoodPug_Derpy": derpy, "GoodPug_Sleep": sleep, "GoodPug_MenuStart": menu_start}


def write_all():
    images = build()
    data = character(images)
    with open(os.path.join(OUT, "pug.json"), "w") as f:
        json.dump(data, f, indent=1)
        f.write("\n")
    print("wrote", os.path.join(OUT, "pug.json"))


def check():
    """Draws everything into a scratch folder and compares it byte for byte with the committed files."""
    global OUT
    committed = OUT
    scratch = tempfile.mkdtemp()
    try:
        OUT = scratch
        with contextlib.redirect_stdout(io.StringIO()):  # the scratch files' names are noise
            write_all()
        stale = []
        for folder, _, names in os.walk(scratch):
            for name in names:
                made = os.path.join(folder, name)
                path = os.path.join(committed, os.path.relpath(made, scratch))
                if not os.path.exists(path) or not filecmp.cmp(made, path, shallow=False):
                    stale.append(path)
    finally:
        OUT = committed
        shutil.rmtree(scratch)
    if stale:
        print("The pug is not current; rerun tools/characters/make_pug.py. Differs: " + ", ".join(sorted(stale)))
        sys.exit(1)
    print("The pug is current.")


if __name__ == "__main__":
    if "--check" in sys.argv[1:]:
        check()
    else:
        write_all()
