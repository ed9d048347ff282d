"""Draws the level tileset content/levels/tiles/level_tiles.png: one row of tiles per dimension.

Row 0 is dimension A (cool blue lab metal), row 1 dimension B (warm red-orange rock), row 2 the
neutral ground shared by both. Columns: 0 surface, 1 fill, 2 left end, 3 right end, 4 thin
platform, 5 spike. An artist can repaint the PNG freely as long as the grid stays the same.
"""
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from png import write_png  # noqa: E402

TILE = 32
COLUMNS = 6
PALETTES = [
    # base, light edge, dark edge, accent
    ((46, 120, 196), (140, 210, 255), (20, 58, 110), (90, 230, 255)),
    ((200, 80, 40), (255, 180, 110), (110, 36, 16), (255, 220, 90)),
    ((112, 112, 120), (190, 190, 198), (60, 60, 68), (150, 150, 160)),
]


def tile(kind, palette):
    base, light, dark, accent = palette
    px = [[(0, 0, 0, 0)] * TILE for _ in range(TILE)]
    for y in range(TILE):
        for x in range(TILE):
            shade = 1.0 - 0.25 * (y / TILE)
            colour = tuple(int(c * shade) for c in base) + (255,)
            if kind in ("surface", "left", "right", "thin") and y < 5:
                colour = light + (255,)
            if kind in ("surface", "left", "right", "thin") and y == 5:
                colour = accent + (255,)
            if kind == "left" and x < 3 or kind == "right" and x >= TILE - 3:
                colour = dark + (255,)
            if kind == "thin" and y >= 14:
                colour = (0, 0, 0, 0)
            if kind == "thin" and y == 13:
                colour = dark + (255,)
            if kind in ("fill", "surface") and (x + y * 3) % 11 == 0 and y > 8:
                colour = tuple(max(0, c - 30) for c in colour[:3]) + (255,)
            px[y][x] = colour
    if kind == "spike":
        px = [[(0, 0, 0, 0)] * TILE for _ in range(TILE)]
        for y in range(TILE):
            for x in range(TILE):
                cx = x % 16
                half = (y / TILE) * 8
                if abs(cx - 7.5) <= half:
                    edge = abs(cx - 7.5) > half - 1.5
                    px[y][x] = (dark if edge else accent) + (255,)
    return px


def main(out):
    kinds = ["surface", "fill", "left", "right", "thin", "spike"]
    width, height = TILE * COLUMNS, TILE * len(PALETTES)
    sheet = [[(0, 0, 0, 0)] * width for _ in range(height)]
    for row, palette in enumerate(PALETTES):
        for col, kind in enumerate(kinds):
            t = tile(kind, palette)
            for y in range(TILE):
                for x in range(TILE):
                    sheet[row * TILE + y][col * TILE + x] = t[y][x]
    os.makedirs(os.path.dirname(out), exist_ok=True)
    write_png(out, width, height, sheet)


if __name__ == "__main__":
    root = os.path.join(os.path.dirname(__file__), "..", "..")
    main(os.path.normpath(os.path.join(root, "content", "levels", "tiles", "level_tiles.png")))
