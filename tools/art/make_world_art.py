"""Draws every world's level art in both dimensions: parallax layers, ground tiles and decorations.

Run from the repository root with Debian's Python and Pillow (apt-get install python3-pil):
    /usr/bin/python3 tools/art/make_world_art.py [WORLD ...] [--sheet FILE]
For each world (lab, prehistoric, steam, meowtopia; all when none is named) and dimension (a, b)
it writes, under content/sprites/worlds/WORLD/DIM/:
    bg-far.png, bg-mid.png, bg-near.png   parallax layers, 2048 x 1024, tiling left to right;
                                          the far one opaque, the others transparent above
    tiles/NAME.png                        the fifteen ground tiles, 128 x 128
    deco/NAME.png                         the world's decorations
--sheet FILE also writes a contact sheet of all worlds side by side, to judge them together.
Colours come from world_palettes.py.
"""
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from world_deco import DECOS  # noqa: E402
from world_layers import H, LAYERS, W  # noqa: E402
from world_paint import WrapCanvas  # noqa: E402
from world_palettes import PALETTES, WORLD_IDS  # noqa: E402
from world_tiles import OPEN_SIDES, tile  # noqa: E402

OUT = os.path.join("content", "sprites", "worlds")
LAYER_NAMES = ("bg-far", "bg-mid", "bg-near")


def draw_world(world, dim):
    pal = PALETTES[world][dim]
    folder = os.path.join(OUT, world, dim)
    for sub in ("tiles", "deco"):
        os.makedirs(os.path.join(folder, sub), exist_ok=True)
    for name, draw in zip(LAYER_NAMES, LAYERS[world]):
        c = WrapCanvas(W, H)
        draw(c, pal, dim)
        c.save(os.path.join(folder, name + ".png"))
    for name in OPEN_SIDES:
        tile(world, pal, name).save(os.path.join(folder, "tiles", name + ".png"))
    for name, draw in DECOS[world].items():
        draw(pal).save(os.path.join(folder, "deco", name + ".png"))


def main(args):
    sheet = None
    if "--sheet" in args:
        i = args.index("--sheet")
        sheet = args[i + 1]
        args = args[:i] + args[i + 2:]
    unknown = [w for w in args if w not in WORLD_IDS]
    if unknown:
        raise SystemExit(f"Unknown world {', '.join(unknown)}; the worlds are {', '.join(WORLD_IDS)}.")
    for world in args or WORLD_IDS:
        for dim in ("a", "b"):
            draw_world(world, dim)
            print(f"drew {world}/{dim}")
    if sheet:
        from world_sheet import contact_sheet
        contact_sheet(OUT, sheet)


if __name__ == "__main__":
    main(sys.argv[1:])
