"""Draws every world's level art in both dimensions: parallax layers, ground tiles and decorations.

Run from the repository root with Debian's Python and Pillow (apt-get install python3-pil):
    /usr/bin/python3 tools/art/make_world_art.py [WORLD ...] [--sheet FILE]
For each world (lab, prehistoric, steam, meowtopia; all when none is named) and dimension (a, b)
it writes, under content/sprites/worlds/WORLD/:
    DIM/backgrounds/0..4.png                  the far layer, opaque: 0 the world's plain sky, 1..4
                                              its far features arranged four ways; 1024 x 512 (the
                                              far layer is soft, so half size is enough)
    DIM/bg-mid.png                            the middle layer, 2048 x 1024, transparent above
    DIM/foregrounds/0..2.png                  the near layer three ways, 2048 x 1024, transparent above
                                              Every picture of a layer tiles left to right with every
                                              other of that layer, in any order (world_layers.py).
    DIM/deco/NAME.png                         the world's decorations
    tiles/dimension_DIM/FOLDER/NAME.png       the ground tiles, 128 x 128, in the folders the
                                              game picks them from by shape (world_tiles.py)
--sheet FILE also writes a contact sheet of all worlds side by side, to judge them together.
--check draws into a temporary folder instead and exits 1, naming them, if any committed
picture differs from what the tool draws now (pixels compared, not PNG bytes), for CI.
Colours come from world_palettes.py.
"""
import os
import sys
import tempfile

from PIL import Image, ImageChops

sys.path.insert(0, os.path.dirname(__file__))
from world_deco import DECOS  # noqa: E402
from world_layers import FAR, H, LAYERS, NEAR, W  # noqa: E402
from world_paint import WrapCanvas  # noqa: E402
from world_palettes import PALETTES, WORLD_IDS  # noqa: E402
from world_tiles import all_tiles, tile  # noqa: E402

OUT = os.path.join("content", "sprites", "worlds")
def layer(draw, pal, dim, *arrangement):
    c = WrapCanvas(W, H)
    draw(c, pal, dim, *arrangement)
    return c.image()


def save_set(draw, pal, dim, arrangements, folder, size=None):
    os.makedirs(folder, exist_ok=True)
    for i, xs in enumerate(arrangements):
        picture = layer(draw, pal, dim, xs)
        (picture.resize(size, Image.LANCZOS) if size else picture).save(os.path.join(folder, f"{i}.png"), optimize=True)


def draw_world(root, world, dim):
    pal = PALETTES[world][dim]
    folder = os.path.join(root, world, dim)
    os.makedirs(os.path.join(folder, "deco"), exist_ok=True)
    far, mid, near = LAYERS[world]
    save_set(far, pal, dim, FAR[world], os.path.join(folder, "backgrounds"), (W // 2, H // 2))
    layer(mid, pal, dim).save(os.path.join(folder, "bg-mid.png"), optimize=True)
    save_set(near, pal, dim, NEAR[world], os.path.join(folder, "foregrounds"))
    tiles = os.path.join(root, world, "tiles", "dimension_" + dim)
    for path, (sides, corners) in all_tiles().items():
        os.makedirs(os.path.join(tiles, os.path.dirname(path)), exist_ok=True)
        tile(world, dim, pal, sides, corners).save(os.path.join(tiles, path + ".png"))
    for name, draw in DECOS[world].items():
        draw(pal).save(os.path.join(folder, "deco", name + ".png"))


def stale_files(fresh_root):
    """Committed pictures that differ from (or are missing beside) a fresh drawing, and strays."""
    def listing(root):
        return {os.path.relpath(os.path.join(d, f), root) for d, _, files in os.walk(root) for f in files}

    fresh, committed = listing(fresh_root), listing(OUT)
    stale = sorted((fresh ^ committed))
    for name in sorted(fresh & committed):
        a = Image.open(os.path.join(fresh_root, name)).convert("RGBA")
        b = Image.open(os.path.join(OUT, name)).convert("RGBA")
        if a.size != b.size or ImageChops.difference(a, b).getbbox() is not None:
            stale.append(name)
    return stale


def main(args):
    check = "--check" in args
    args = [a for a in args if a != "--check"]
    sheet = None
    if "--sheet" in args:
        i = args.index("--sheet")
        sheet = args[i + 1]
        args = args[:i] + args[i + 2:]
    unknown = [w for w in args if w not in WORLD_IDS]
    if unknown:
        raise SystemExit(f"Unknown world {', '.join(unknown)}; the worlds are {', '.join(WORLD_IDS)}.")
    if check:
        if args:
            raise SystemExit("--check draws every world; name none.")
        with tempfile.TemporaryDirectory() as fresh:
            for world in WORLD_IDS:
                for dim in ("a", "b"):
                    draw_world(fresh, world, dim)
            stale = stale_files(fresh)
        if stale:
            print("World art is not current; rerun tools/art/make_world_art.py. Differs: " + ", ".join(stale))
            sys.exit(1)
        print("World art is current.")
        return
    for world in args or WORLD_IDS:
        for dim in ("a", "b"):
            draw_world(OUT, world, dim)
            print(f"drew {world}/{dim}")
    if sheet:
        from world_sheet import contact_sheet
        contact_sheet(OUT, sheet)


if __name__ == "__main__":
    main(sys.argv[1:])
