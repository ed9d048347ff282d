"""A contact sheet of the worlds' art: per world and dimension, the layers stacked as in play,
a patch of ground whose tiles are picked by shape as the game does, and the decorations on it."""
import os

from PIL import Image

from world_palettes import WORLD_IDS
from world_tiles import SIZE, shape_path

CELL_W, CELL_H = 1024, 512


# A painted patch of ground, y down: a step, a notch, a thin platform, a single tile and a wall column.
FLOOR = (
    "................",
    "...............#",
    "............#..#",
    "........###....#",
    "......##.......#",
    "##.########....#",
    "###########....#",
    "###########....#",
)
GROUND_ROW = 5


def scene(world_root, dim):
    """One world in one dimension at half size: the layers over each other, the patch of ground and props."""
    folder = os.path.join(world_root, dim)
    tiles = os.path.join(world_root, "tiles", "dimension_" + dim)
    img = Image.new("RGBA", (2048, 1024))
    for name in ("backgrounds/1", "bg-mid", "foregrounds/0"):
        img.alpha_composite(Image.open(os.path.join(folder, name + ".png")).convert("RGBA").resize((2048, 1024), Image.LANCZOS))

    def filled(x, y):
        return 0 <= y < len(FLOOR) and 0 <= x < len(FLOOR[y]) and FLOOR[y][x] == "#"

    for y, row in enumerate(FLOOR):
        for x in range(len(row)):
            if filled(x, y):
                picture = Image.open(os.path.join(tiles, shape_path(filled, x, y) + ".png")).convert("RGBA")
                img.alpha_composite(picture, (x * SIZE, y * SIZE))
    floor_y = GROUND_ROW * SIZE
    x = 40
    for name in sorted(os.listdir(os.path.join(folder, "deco"))):
        d = Image.open(os.path.join(folder, "deco", name)).convert("RGBA")
        img.alpha_composite(d, (x, floor_y - d.height + 8))
        x += d.width + 40
    pug = Image.new("RGBA", (110, 70), (214, 186, 140, 255))
    img.alpha_composite(pug, (1100, floor_y - 70))
    return img.resize((CELL_W, CELL_H), Image.LANCZOS)


def contact_sheet(root, path):
    sheet = Image.new("RGBA", (CELL_W * 2, CELL_H * len(WORLD_IDS)))
    for r, world in enumerate(WORLD_IDS):
        for col, dim in enumerate(("a", "b")):
            if os.path.isdir(os.path.join(root, world, dim)):
                sheet.alpha_composite(scene(os.path.join(root, world), dim), (col * CELL_W, r * CELL_H))
    sheet.convert("RGB").save(path, optimize=True)
