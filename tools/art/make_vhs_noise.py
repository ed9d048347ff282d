#!/usr/bin/env python3
"""Draws the video-tape noise the VHS screen effect scrolls over the picture.

content/sprites/effects/vhs-noise.png: a 256x256 tile that wraps both ways, black with a faint
grain and sparse horizontal streaks (the white dropouts of a worn tape). The shader adds it to the
picture, so black is "no noise". Seeded: every run draws the same bytes.

--check draws into a temporary file instead and exits 1 if the committed picture differs.
"""
import os
import random
import sys
import tempfile

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from png import write_png  # noqa: E402

SIZE = 256
ROOT = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", ".."))
TARGET = os.path.join(ROOT, "content", "sprites", "effects", "vhs-noise.png")


def draw():
    rng = random.Random(1985)
    # Grain: mostly near black, a few brighter specks (a steep power curve keeps it sparse).
    value = [[(rng.random() ** 7) * 0.2 for _ in range(SIZE)] for _ in range(SIZE)]

    # Dropout streaks: short, bright, one or two rows high, fading at both ends; they wrap at the tile's edge.
    for _ in range(70):
        y = rng.randrange(SIZE)
        x0 = rng.randrange(SIZE)
        length = rng.randint(10, 90)
        height = 1 if rng.random() < 0.7 else 2
        peak = rng.uniform(0.45, 1.0)
        for i in range(length):
            t = i / (length - 1)
            fade = min(1.0, 4.0 * t, 4.0 * (1.0 - t))
            flicker = rng.uniform(0.7, 1.0)
            for dy in range(height):
                row = value[(y + dy) % SIZE]
                x = (x0 + i) % SIZE
                row[x] = max(row[x], peak * fade * flicker)

    # A few faint full-width bands of grain, the tracking error's smear.
    for _ in range(6):
        y = rng.randrange(SIZE)
        for dy in range(rng.randint(2, 5)):
            row = value[(y + dy) % SIZE]
            for x in range(SIZE):
                row[x] = max(row[x], rng.random() * 0.22)

    return [[grey(v) for v in row] for row in value]


def grey(v):
    c = max(0, min(255, int(round(v * 255))))
    return (c, c, c, 255)


def main():
    check = "--check" in sys.argv[1:]
    if check:
        with tempfile.TemporaryDirectory() as tmp:
            fresh = os.path.join(tmp, "vhs-noise.png")
            write_png(fresh, SIZE, SIZE, draw())
            with open(fresh, "rb") as a:
                drawn = a.read()
        committed = open(TARGET, "rb").read() if os.path.exists(TARGET) else b""
        if drawn != committed:
            print(f"{os.path.relpath(TARGET, ROOT)} is not what tools/art/make_vhs_noise.py draws; rerun it and commit the picture.")
            return 1
        return 0

    os.makedirs(os.path.dirname(TARGET), exist_ok=True)
    write_png(TARGET, SIZE, SIZE, draw())
    print(f"wrote {os.path.relpath(TARGET, ROOT)}")
    return 0


if __name__ == "__main__":
    sys.exit(main())
