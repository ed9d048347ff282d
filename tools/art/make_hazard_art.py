"""Draws the dangers and gates of every world in both dimensions, from the colours of world_palettes.py.

Run from the repository root with Debian's Python and Pillow (python3-pil):
    /usr/bin/python3 tools/art/make_hazard_art.py [--check]
It writes, under content/sprites/hazards/WORLD/a|b/ (apart from the world art, whose tool owns its
folder), at 256 px a unit (sharp at twice the normal view on a 2560 x 1440 window):
  spikes/one.png, two.png   a tile (128 x 128), the points up: a plain row and one on a bordered base
  hazards/NAME.png          a unit square (256 x 256) that repeats across a hazard zone (the
                            prehistoric world has two: lava, its first and so the default, and vine)
  gates/emitter.png         a gateway's emitter (128 x 64), the beam leaving its bottom edge
  gates/beam.png            a gateway's beam (128 x 128), stretched to the gateway's height
  gates/swirl.png           the portal's swirl (256 x 256), in the colour of the dimension it leads to
  gates/switch-beam.png     a switch gate's bar of light (128 x 128), stretched between two floors
  gates/switch-cap.png      a switch gate's clamp on a floor (128 x 64)
Every danger has a dark outline, a light rim and red in it, so it reads as dangerous in either
mood; A's pictures are drawn in A's colours and B's in B's, so a gate shows where it leads.
--check draws into memory and exits 1 if a committed picture differs (pixels compared), for CI.
"""
import math
import os
import sys

from PIL import Image, ImageDraw, ImageFilter

sys.path.insert(0, os.path.dirname(__file__))
from committed import write_or_check  # noqa: E402
from world_palettes import PALETTES, WORLD_IDS  # noqa: E402

ROOT = os.path.join("content", "sprites", "hazards")
SS = 4            # supersampling: shapes are drawn this many times larger, then scaled down
RED = (232, 36, 36)
RED_LIGHT = (255, 120, 100)
HAZARD_LOOKS = {"lab": ["laser"], "prehistoric": ["lava", "vine"], "steam": ["saw"], "meowtopia": ["jelly"]}


def rgb(text):
    return tuple(int(text[i:i + 2], 16) for i in (1, 3, 5))


def mix(a, b, t):
    return tuple(int(round(x + (y - x) * t)) for x, y in zip(a, b))


class Pic:
    """A w x h picture drawn SS times larger; coordinates are in output pixels."""

    def __init__(self, w, h):
        self.w, self.h = w, h
        self.img = Image.new("RGBA", (w * SS, h * SS), (0, 0, 0, 0))
        self.d = ImageDraw.Draw(self.img)

    def poly(self, points, fill, outline=None, width=0):
        pts = [(x * SS, y * SS) for x, y in points]
        self.d.polygon(pts, fill=fill)
        if outline is not None:
            self.d.line(pts + [pts[0]], fill=outline, width=int(width * SS), joint="curve")

    def rect(self, box, fill, outline=None, width=0):
        x0, y0, x1, y1 = box
        self.d.rectangle((x0 * SS, y0 * SS, x1 * SS - 1, y1 * SS - 1), fill=fill,
                         outline=outline, width=int(width * SS))

    def ellipse(self, box, fill, outline=None, width=0):
        x0, y0, x1, y1 = box
        self.d.ellipse((x0 * SS, y0 * SS, x1 * SS, y1 * SS), fill=fill, outline=outline, width=int(width * SS))

    def line(self, points, fill, width):
        self.d.line([(x * SS, y * SS) for x, y in points], fill=fill, width=int(width * SS))

    def glow(self, radius):
        """A soft halo of the picture so far under it (lasers, beams)."""
        halo = self.img.filter(ImageFilter.GaussianBlur(radius * SS))
        self.img = Image.alpha_composite(halo, self.img)
        self.d = ImageDraw.Draw(self.img)

    def image(self):
        return self.img.resize((self.w, self.h), Image.LANCZOS)


def colours(world, dim):
    p = PALETTES[world][dim]
    return {k: rgb(v) for k, v in p.items()}


# --- spikes ---------------------------------------------------------------------------------

def spike_shape(pic, x0, x1, top, foot, body, rim, edge, tip):
    """One spike from x0..x1 at the foot to a point at top: lit left face, shaded right face, red tip."""
    mid = (x0 + x1) / 2
    pic.poly([(x0, foot), (mid, top), (x1, foot)], body + (255,), edge + (255,), 3)
    pic.poly([(x0 + 3, foot - 2), (mid, top + 6), (mid, foot - 2)], rim + (255,))
    tip_y = top + (foot - top) * 0.32
    half = (x1 - x0) / 2 * 0.32
    pic.poly([(mid - half, tip_y), (mid, top), (mid + half, tip_y)], tip + (255,), edge + (255,), 2)


def spike_colours(world, dim):
    c = colours(world, dim)
    edge = mix(c["near_dark"], (0, 0, 0), 0.5)
    if world == "lab":          # glass shards
        body, rim = mix(c["cap"], (255, 255, 255), 0.35), mix(c["cap_light"], (255, 255, 255), 0.6)
    elif world == "prehistoric":  # bone and stone
        body, rim = mix(c["accent"], c["ground"], 0.35), mix(c["light"], (255, 255, 255), 0.3)
    elif world == "steam":      # iron
        body, rim = mix(c["ground_dark"], (90, 90, 100), 0.5), mix(c["cap_light"], (200, 200, 210), 0.4)
    else:                       # candy
        body, rim = mix(c["cap"], (255, 255, 255), 0.15), (255, 255, 255)
    return body, rim, edge, RED if dim == "a" else RED_LIGHT


def spikes(world, dim, kind):
    pic = Pic(128, 128)
    body, rim, edge, tip = spike_colours(world, dim)
    if kind == "one":
        # Three narrow points across the tile.
        for i in range(3):
            x0 = 2 + i * 41.3
            spike_shape(pic, x0, x0 + 41.3, 14 + (i % 2) * 12, 126, body, rim, edge, tip)
    else:
        # Two broad points on a base plate with a border, the row's bolted-down look.
        for i in range(2):
            x0 = 4 + i * 60
            spike_shape(pic, x0, x0 + 60, 20, 104, body, rim, edge, tip)
        pic.rect((1, 100, 127, 127), mix(body, edge, 0.45) + (255,), edge + (255,), 3)
        pic.rect((6, 106, 122, 110), rim + (200,))
        for x in (18, 64, 110):
            pic.ellipse((x - 5, 112, x + 5, 122), tip + (255,), edge + (255,), 2)
    if world == "meowtopia":
        # Candy stripes across the points.
        stripes = Pic(128, 128)
        for k in range(-4, 10):
            y = k * 22
            stripes.poly([(0, y), (128, y - 40), (128, y - 30), (0, y + 10)], (255, 255, 255, 150))
        mask = pic.img.split()[3].point(lambda a: 255 if a > 250 else 0)
        striped = Image.composite(Image.alpha_composite(pic.img, stripes.img), pic.img, mask)
        pic.img = striped
    return pic.image()


# --- hazard looks ---------------------------------------------------------------------------

def laser(c, dim):
    """A grid of red laser beams between dark emitter posts; tiles both ways."""
    pic = Pic(256, 256)
    # B's lab is red itself: its beams burn hotter, with a white-yellow core, to stand out of it.
    beam = RED if dim == "a" else (255, 90, 40)
    core = (255, 230, 220) if dim == "a" else (255, 255, 200)
    for y in (64, 192):
        pic.line([(0, y), (256, y)], beam + (255,), 10 if dim == "a" else 14)
    for x in (64, 192):
        pic.line([(x, 0), (x, 256)], beam + (160,), 6)
    pic.glow(10)
    for y in (64, 192):
        pic.line([(0, y), (256, y)], core + (255,), 3 if dim == "a" else 5)
    edge = c["near_dark"]
    for x in (64, 192):
        for y in (64, 192):
            pic.poly([(x, y - 16), (x + 16, y), (x, y + 16), (x - 16, y)], c["cap_light"] + (255,), edge + (255,), 4)
    return pic.image()


def lava(c, dim):
    """Molten rock under a broken dark crust with sharp shards."""
    pic = Pic(256, 256)
    hot = (255, 120, 20) if dim == "a" else (255, 80, 10)
    pic.rect((0, 0, 256, 256), hot + (255,))
    for i, (x, y, r) in enumerate([(40, 50, 30), (170, 40, 24), (110, 140, 36), (220, 170, 28), (30, 210, 26), (150, 230, 20)]):
        pic.ellipse((x - r, y - r, x + r, y + r), (255, 220, 90, 255))
    crust = mix(c["near_dark"], (0, 0, 0), 0.4)
    plates = [[(0, 90), (60, 80), (90, 110), (40, 128), (0, 120)],
              [(120, 0), (200, 0), (190, 20), (140, 26)],
              [(150, 90), (256, 96), (256, 128), (200, 132), (160, 116)],
              [(60, 180), (130, 190), (110, 230), (50, 226)],
              [(190, 220), (256, 214), (256, 256), (180, 256)],
              [(0, 214), (10, 256), (0, 256)]]
    for plate in plates:
        pic.poly(plate, crust + (255,), RED + (255,), 3)
    for x in range(8, 256, 32):
        pic.poly([(x, 256), (x + 12, 232), (x + 24, 256)], crust + (255,), (255, 200, 80, 255), 2)
    return pic.image()


def saw(c, dim):
    """A spinning saw blade in a slot: sharp teeth, a red hub."""
    pic = Pic(256, 256)
    edge = mix(c["near_dark"], (0, 0, 0), 0.5)
    pic.rect((0, 112, 256, 144), c["mid_dark"] + (255,), edge + (255,), 3)
    steel = (196, 200, 210) if dim == "a" else (150, 140, 140)
    teeth = []
    for i in range(32):
        a0 = i / 32 * 2 * math.pi
        a1 = (i + 0.6) / 32 * 2 * math.pi
        teeth.append((128 + 92 * math.cos(a0), 128 + 92 * math.sin(a0)))
        teeth.append((128 + 120 * math.cos(a1), 128 + 120 * math.sin(a1)))
    pic.poly(teeth, steel + (255,), edge + (255,), 4)
    pic.ellipse((52, 52, 204, 204), mix(steel, (255, 255, 255), 0.3) + (255,), edge + (255,), 3)
    for i in range(6):
        a = i / 6 * 2 * math.pi
        pic.line([(128 + 30 * math.cos(a), 128 + 30 * math.sin(a)), (128 + 70 * math.cos(a), 128 + 70 * math.sin(a))],
                 mix(steel, edge, 0.5) + (255,), 6)
    pic.ellipse((100, 100, 156, 156), RED + (255,), edge + (255,), 4)
    pic.ellipse((118, 118, 138, 138), c["cap_light"] + (255,))
    return pic.image()


def jelly(c, dim):
    """Sour jelly that bites: glossy goo full of red sugar thorns."""
    pic = Pic(256, 256)
    goo = c["accent"]
    pic.rect((0, 0, 256, 256), goo + (210,))
    edge = mix(c["near_dark"], (0, 0, 0), 0.4)
    for x, y in [(40, 60), (170, 30), (110, 150), (220, 190), (30, 220), (200, 100)]:
        pic.poly([(x - 16, y + 22), (x, y - 26), (x + 16, y + 22)], RED + (255,), edge + (255,), 3)
        pic.poly([(x - 6, y + 10), (x, y - 14), (x + 2, y + 10)], (255, 220, 230, 255))
    for x, y, r in [(80, 40, 10), (140, 210, 14), (230, 60, 8), (60, 140, 7)]:
        pic.ellipse((x - r, y - r, x + r, y + r), (255, 255, 255, 150))
    return pic.image()


def vine(c, dim):
    """Thorny vines hanging in a twisted pair, leaves spread to the square's sides; tiles upwards."""
    pic = Pic(256, 256)
    edge = mix(c["near_dark"], (0, 0, 0), 0.5)
    stem = c["mid"] if dim == "a" else mix(c["cap"], (40, 90, 30), 0.4)
    leaf = c["cap"] if dim == "a" else (92, 120, 48)
    leaf_light = c["cap_light"] if dim == "a" else (170, 190, 90)
    # Both strands cross the top and bottom edges at the same x, so stacked squares join up.
    for phase in (0.0, math.pi):
        points = [(128 + 44 * math.sin(2 * math.pi * y / 256 + phase), y) for y in range(0, 257, 8)]
        pic.line(points, edge + (255,), 30)
        pic.line(points, stem + (255,), 20)
        pic.line([(x - 5, y) for x, y in points], mix(stem, (255, 255, 255), 0.3) + (255,), 5)
    for y, side in ((40, -1), (104, 1), (168, -1), (232, 1)):
        x = 128 + 44 * math.sin(2 * math.pi * y / 256) * side
        tip = (x + side * 100, y - 24)
        body = [(x, y), (x + side * 40, y - 34), tip, (x + side * 50, y + 10)]
        pic.poly(body, leaf + (255,), edge + (255,), 4)
        pic.line([(x, y), (x + side * 80, y - 20)], leaf_light + (255,), 4)
    for y in range(20, 256, 42):
        for phase, side in ((0.0, 1), (math.pi, -1)):
            x = 128 + 44 * math.sin(2 * math.pi * y / 256 + phase)
            pic.poly([(x + side * 8, y - 8), (x + side * 34, y + 2), (x + side * 8, y + 10)], RED + (255,), edge + (255,), 3)
    return pic.image()


HAZARDS = {"laser": laser, "lava": lava, "saw": saw, "jelly": jelly, "vine": vine}


# --- gates ----------------------------------------------------------------------------------

def gate_colours(world, dim):
    c = colours(world, dim)
    light = c["glow"]
    return c, light, mix(light, (255, 255, 255), 0.7), mix(c["near_dark"], (0, 0, 0), 0.5)


def emitter(world, dim):
    c, light, core, edge = gate_colours(world, dim)
    pic = Pic(128, 64)
    body = c["mid_dark"] if world != "meowtopia" else c["near"]
    pic.poly([(4, 0), (124, 0), (110, 40), (18, 40)], body + (255,), edge + (255,), 4)
    pic.rect((10, 6, 118, 14), c["cap_light"] + (255,))
    pic.poly([(40, 40), (88, 40), (80, 62), (48, 62)], light + (255,), edge + (255,), 3)
    pic.rect((54, 44, 74, 60), core + (255,))
    return pic.image()


def beam(world, dim):
    _, light, core, _ = gate_colours(world, dim)
    pic = Pic(128, 128)
    for x, alpha in ((64, 90), (64, 160)):
        width = 48 if alpha == 90 else 24
        pic.rect((x - width / 2, 0, x + width / 2, 128), light + (alpha,))
    pic.rect((58, 0, 70, 128), core + (255,))
    return pic.image()


def swirl(world, dim):
    _, light, core, _ = gate_colours(world, dim)
    pic = Pic(256, 256)
    pic.ellipse((12, 12, 244, 244), light + (70,))
    pic.ellipse((20, 20, 236, 236), None, light + (255,), 10)
    for arm in range(5):
        points = []
        for k in range(40):
            t = k / 39
            a = arm / 5 * 2 * math.pi + t * 3.2
            r = 108 * (1 - t)
            points.append((128 + r * math.cos(a), 128 + r * math.sin(a)))
        pic.line(points, core + (220,), 8)
    pic.glow(6)
    pic.ellipse((104, 104, 152, 152), (255, 255, 255, 230))
    return pic.image()


def switch_beam(world, dim):
    _, light, core, edge = gate_colours(world, dim)
    pic = Pic(128, 128)
    pic.rect((34, 0, 94, 128), light + (80,))
    for x in (44, 84):
        pic.rect((x - 4, 0, x + 4, 128), light + (230,))
    pic.rect((60, 0, 68, 128), core + (255,))
    # Chevrons that point across: the gate flips the world.
    for y in (20, 84):
        pic.line([(50, y), (64, y + 16), (78, y)], edge + (200,), 5)
    return pic.image()


def switch_cap(world, dim):
    c, light, core, edge = gate_colours(world, dim)
    pic = Pic(128, 64)
    pic.poly([(8, 0), (120, 0), (120, 24), (96, 44), (32, 44), (8, 24)], c["mid"] + (255,), edge + (255,), 4)
    pic.rect((16, 6, 112, 12), c["cap_light"] + (255,))
    pic.poly([(36, 44), (92, 44), (76, 62), (52, 62)], light + (255,), edge + (255,), 3)
    pic.ellipse((56, 20, 72, 36), core + (255,), edge + (255,), 2)
    return pic.image()


GATES = {"emitter": emitter, "beam": beam, "swirl": swirl, "switch-beam": switch_beam, "switch-cap": switch_cap}


def pictures():
    """Every picture as (path, image)."""
    for world in WORLD_IDS:
        for dim in ("a", "b"):
            base = os.path.join(ROOT, world, dim)
            for kind in ("one", "two"):
                yield os.path.join(base, "spikes", f"{kind}.png"), spikes(world, dim, kind)
            for look in HAZARD_LOOKS[world]:
                yield os.path.join(base, "hazards", f"{look}.png"), HAZARDS[look](colours(world, dim), dim)
            for name, draw in GATES.items():
                yield os.path.join(base, "gates", f"{name}.png"), draw(world, dim)


def main(args):
    write_or_check(list(pictures()), "hazard art is", "tools/art/make_hazard_art.py", "--check" in args)

if __name__ == "__main__":
    main(sys.argv[1:])
