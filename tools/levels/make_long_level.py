"""Writes a long copy of Steam6, the steam works' boss level, with its solution, into a scratch
content folder, for bench/level-length.sh. Not a shipped level: it replaces Steam6 only in the copy it is given.

Steam6's middle, from x 55 (grey ground in dimension B, after the first section) to x 151 (grey
ground in B again, before the spike tiles), is repeated until the level is FACTOR times as
long as Steam6; its start and its end stay as they are. Each repeat ends on grey 1.5 units above
where the next begins, so the pug drops onto it running. The solution's steps inside the middle
are repeated with it. Purple coins and trigger events stay in the first copy only, so the level
keeps Steam6's three purple coins and its cues.

Usage: make_long_level.py CONTENT_DIR [--factor 10]
"""
import argparse
import copy
import json
import math
import os

SOURCE = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", "..", "content", "levels"))
LEVEL = "Steam6"
TILE_PX = 32
UNITS_PER_TILE = 0.5
# The middle that repeats, in world units (see the docstring).
CUT_FROM = 55.0
CUT_TO = 151.0
ONCE_ONLY = {"PurpleCoin", "TriggerEvent"}


def units_to_px(x):
    return x / UNITS_PER_TILE * TILE_PX


def stretch_tiles(layer, width, first, last, repeats):
    rows = [layer["data"][r * width:(r + 1) * width] for r in range(layer["height"])]
    out = []
    for row in rows:
        out.extend(row[:first] + row[first:last] * repeats + row[last:])
    layer["data"] = out
    layer["width"] = first + (last - first) * repeats + (width - last)


def stretch_objects(layer, repeats, next_id):
    span = units_to_px(CUT_TO - CUT_FROM)
    lo, hi = units_to_px(CUT_FROM), units_to_px(CUT_TO)
    out = []
    for o in layer["objects"]:
        if o["x"] < lo:
            out.append(o)
        elif o["x"] >= hi:
            o["x"] += span * (repeats - 1)
            out.append(o)
        else:
            out.append(o)
            if o.get("type") in ONCE_ONLY:
                continue
            for k in range(1, repeats):
                twin = copy.deepcopy(o)
                twin["id"] = next_id
                next_id += 1
                twin["x"] += span * k
                out.append(twin)
    layer["objects"] = out
    return next_id


def stretch_solution(steps, repeats):
    span = CUT_TO - CUT_FROM
    out = []
    for step in steps:
        x = step.get("x")
        if x is None or x < CUT_FROM:
            out.append(step)
        elif x >= CUT_TO:
            out.append(dict(step, x=round(x + span * (repeats - 1), 3)))
        else:
            out.extend(dict(step, x=round(x + span * k, 3)) for k in range(repeats))
    out.sort(key=lambda s: s.get("x", -1))
    return out


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("content", help="a scratch copy of content/ to write the long level into")
    parser.add_argument("--factor", type=float, default=10.0, help="how many times Steam6's length (default 10)")
    args = parser.parse_args()
    target = os.path.normpath(os.path.abspath(args.content))
    if target == os.path.dirname(SOURCE):
        parser.error("give a scratch copy of content/, never the shipped one")
    if args.factor < 1:
        parser.error("--factor must be at least 1")

    with open(os.path.join(SOURCE, LEVEL + ".tmj")) as f:
        level = json.load(f)
    with open(os.path.join(SOURCE, LEVEL + ".solution.json")) as f:
        solution = json.load(f)

    width = level["width"]
    length = width * UNITS_PER_TILE
    repeats = 1 + math.ceil((args.factor * length - length) / (CUT_TO - CUT_FROM))
    first, last = int(CUT_FROM / UNITS_PER_TILE), int(CUT_TO / UNITS_PER_TILE)
    next_id = level["nextobjectid"]
    for layer in level["layers"]:
        if layer["type"] == "tilelayer":
            stretch_tiles(layer, width, first, last, repeats)
        elif layer["type"] == "objectgroup":
            next_id = stretch_objects(layer, repeats, next_id)
    level["width"] = first + (last - first) * repeats + (width - last)
    level["nextobjectid"] = next_id

    folder = os.path.join(target, "levels")
    os.makedirs(folder, exist_ok=True)
    with open(os.path.join(folder, LEVEL + ".tmj"), "w") as f:
        json.dump(level, f)
    with open(os.path.join(folder, LEVEL + ".solution.json"), "w") as f:
        json.dump(stretch_solution(solution, repeats), f, indent=1)
    print(f"{LEVEL}: {level['width'] * UNITS_PER_TILE:g} units ({repeats} middles), {sum(len(l.get('objects', [])) for l in level['layers'])} objects")


if __name__ == "__main__":
    main()
