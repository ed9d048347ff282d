#!/usr/bin/env python3
"""Writes the renderer's test sprites to content/sprites/test/ (standard library only).

The sprites show what the renderer must get right: a white square to tint, an arrow whose
direction shows flips and rotation, and a checker that shows scaling and sampling.
Run it again after changing a shape; the PNGs are committed.
"""
import os
import struct
import zlib

SIZE = 64
OUT = os.path.join(os.path.dirname(__file__), "..", "..", "content", "sprites", "test")


def write_png(path, pixels):
    """pixels: rows (top first) of (r, g, b, a) tuples."""
    raw = b"".join(b"\x00" + bytes(c for px in row for c in px) for row in pixels)

    def chunk(kind, data):
        body = kind + data
        return struct.pack(">I", len(data)) + body + struct.pack(">I", zlib.crc32(body) & 0xFFFFFFFF)

    header = struct.pack(">IIBBBBB", len(pixels[0]), len(pixels), 8, 6, 0, 0, 0)
    with open(path, "wb") as f:
        f.write(b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", header) + chunk(b"IDAT", zlib.compress(raw, 9)) + chunk(b"IEND", b""))


def square():
    edge = (200, 200, 200, 255)
    fill = (255, 255, 255, 255)
    return [[edge if x < 3 or y < 3 or x >= SIZE - 3 or y >= SIZE - 3 else fill for x in range(SIZE)] for y in range(SIZE)]


def arrow():
    """Points right, with a notch at the top so a vertical flip shows too."""
    clear = (0, 0, 0, 0)
    body = (255, 210, 60, 255)
    notch = (220, 40, 40, 255)
    rows = []
    for y in range(SIZE):
        row = []
        for x in range(SIZE):
            shaft = 8 <= x < 40 and 24 <= y < 40
            head = 40 <= x < 60 and abs(y - 32) <= (60 - x)
            mark = 10 <= x < 22 and 8 <= y < 20
            row.append(notch if mark else body if shaft or head else clear)
        rows.append(row)
    return rows


def checker():
    a = (40, 40, 60, 255)
    b = (230, 230, 240, 255)
    return [[a if ((x // 8) + (y // 8)) % 2 == 0 else b for x in range(SIZE)] for y in range(SIZE)]


def main():
    os.makedirs(OUT, exist_ok=True)
    for name, pixels in (("square", square()), ("arrow", arrow()), ("checker", checker())):
        write_png(os.path.join(OUT, name + ".png"), pixels)


if __name__ == "__main__":
    main()
