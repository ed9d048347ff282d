"""A contact sheet of the worlds' art: per world and dimension, the layers stacked as in play,
a small floor built from the tiles, and the decorations standing on it."""
import os

from PIL import Image

from world_palettes import WORLD_IDS
from world_tiles import SIZE

CELL_W, CELL_H = 1024, 512


def scene(folder):
    """One world in one dimension at half size: the layers over each other, a floor and props."""
    img = Image.new("RGBA", (2048, 1024))
    for name in ("bg-far", "bg-mid", "bg-near"):
        img.alpha_composite(Image.open(os.path.join(folder, name + ".png")).convert("RGBA"))
    tiles = {n[:-4]: Image.open(os.path.join(folder, "tiles", n)).convert("RGBA") for n in os.listdir(os.path.join(folder, "tiles"))}
    floor_y = 1024 - 2 * SIZE
    row = ["top-left"] + ["top"] * 5 + ["top-right"]
    under = ["bottom-left"] + ["bottom"] * 5 + ["bottom-right"]
    for i, (t, b) in enumerate(zip(row, under)):
        img.alpha_composite(tiles[t], (64 + i * SIZE, floor_y))
        img.alpha_composite(tiles[b], (64 + i * SIZE, floor_y + SIZE))
    for i, name in enumerate(("thin-left", "thin", "thin-right")):
        img.alpha_composite(tiles[name], (1100 + i * SIZE, 560))
    img.alpha_composite(tiles["single"], (1600, 420))
    img.alpha_composite(tiles["wall-top"], (1800, floor_y - 2 * SIZE))
    for k in range(3):
        img.alpha_composite(tiles["wall"], (1800, floor_y - SIZE + k * SIZE))
    x = 120
    for name in sorted(os.listdir(os.path.join(folder, "deco"))):
        d = Image.open(os.path.join(folder, "deco", name)).convert("RGBA")
        img.alpha_composite(d, (x, floor_y - d.height + 8))
        x += d.width + 40
    pug = Image.new("RGBA", (110, 70), (214, 186, 140, 255))
    img.alpha_composite(pug, (700, 520))
    return img.resize((CELL_W, CELL_H), Image.LANCZOS)


def contact_sheet(root, path):
    sheet = Image.new("RGBA", (CELL_W * 2, CELL_H * len(WORLD_IDS)))
    for r, world in enumerate(WORLD_IDS):
        for col, dim in enumerate(("a", "b")):
            folder = os.path.join(root, world, dim)
            if os.path.isdir(folder):
                sheet.alpha_composite(scene(folder), (col * CELL_W, r * CELL_H))
    sheet.convert("RGB").save(path, optimize=True)
