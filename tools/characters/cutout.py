"""Shared drawing for the story's cut-out characters and still pictures (pycairo, python3-cairo).

The house style is the pug's: a bold dark outline, one flat colour per shape with a darker rim
on the lower right and one light highlight on the upper left, big readable shapes. Parts are
drawn in world units with y up around their joint (0, 0), cropped to what was drawn, and placed
on their bone by the geometry the crop gives.
"""
import json
import math
import os
import sys

import cairo
from PIL import Image

sys.path.insert(0, os.path.join(os.path.dirname(__file__), "..", "art"))
from committed import write_or_check  # noqa: E402,F401  (the character tools write through it)

PPU = 280  # the pug's: portraits about 2.2 units tall are ~600 px, sharp at 40% of a 1440 px screen
LINE = 0.024  # outline width in world units
INK = "#2a2230"  # outline colour shared by every character


def rgb(hex_color):
    h = hex_color.lstrip("#")
    return tuple(int(h[i:i + 2], 16) / 255.0 for i in (0, 2, 4))


def mix(a, b, t):
    ca, cb = rgb(a), rgb(b)
    return "#" + "".join(f"{int(round((x + (y - x) * t) * 255)):02x}" for x, y in zip(ca, cb))


def dark(c, t=0.22):
    return mix(c, "#1a1024", t)


def light(c, t=0.45):
    return mix(c, "#ffffff", t)


class Canvas:
    """A drawing surface in world units around a joint; `picture()` crops it to the ink."""

    def __init__(self, extent_x=1.4, extent_y=1.4, ppu=PPU):
        self.ppu = ppu
        self.x0, self.y1 = -extent_x, extent_y
        self.w, self.h = int(2 * extent_x * ppu), int(2 * extent_y * ppu)
        self.surface = cairo.ImageSurface(cairo.FORMAT_ARGB32, self.w, self.h)
        self.c = cairo.Context(self.surface)
        self.c.translate(extent_x * ppu, extent_y * ppu)
        self.c.scale(ppu, -ppu)
        self.c.set_line_join(cairo.LINE_JOIN_ROUND)
        self.c.set_line_cap(cairo.LINE_CAP_ROUND)

    # Paths ------------------------------------------------------------------------------
    def ellipse(self, cx, cy, rx, ry, rot=0.0):
        c = self.c
        c.save()
        c.translate(cx, cy)
        c.rotate(math.radians(rot))
        c.scale(rx, ry)
        c.new_sub_path()
        c.arc(0, 0, 1, 0, 2 * math.pi)
        c.close_path()
        c.restore()

    def blob(self, points, closed=True, tension=0.5):
        """A smooth curve through the points (Catmull-Rom as Béziers)."""
        c = self.c
        n = len(points)
        pts = points if closed else [points[0]] + points + [points[-1]]
        c.new_sub_path()
        c.move_to(*points[0])
        count = n if closed else n - 1
        for i in range(count):
            if closed:
                p0, p1, p2, p3 = pts[i - 1], pts[i], pts[(i + 1) % n], pts[(i + 2) % n]
            else:
                p0, p1, p2, p3 = pts[i], pts[i + 1], pts[i + 2], pts[i + 3]
            k = tension / 3.0 * 2
            c.curve_to(p1[0] + (p2[0] - p0[0]) * k / 2, p1[1] + (p2[1] - p0[1]) * k / 2,
                       p2[0] - (p3[0] - p1[0]) * k / 2, p2[1] - (p3[1] - p1[1]) * k / 2, p2[0], p2[1])
        if closed:
            c.close_path()

    def poly(self, points):
        c = self.c
        c.new_sub_path()
        c.move_to(*points[0])
        for p in points[1:]:
            c.line_to(*p)
        c.close_path()

    def rrect(self, x0, y0, x1, y1, r):
        c = self.c
        r = min(r, (x1 - x0) / 2, (y1 - y0) / 2)
        c.new_sub_path()
        c.arc(x1 - r, y1 - r, r, 0, math.pi / 2)
        c.arc(x0 + r, y1 - r, r, math.pi / 2, math.pi)
        c.arc(x0 + r, y0 + r, r, math.pi, 1.5 * math.pi)
        c.arc(x1 - r, y0 + r, r, 1.5 * math.pi, 2 * math.pi)
        c.close_path()

    # Paint ------------------------------------------------------------------------------
    def shape(self, path, fill, line=INK, rim=0.05, highlight=None, width=LINE):
        """Fills the path flat, shades its lower-right rim, adds one highlight, outlines it.
        `path` is a function drawing the path on this canvas; `highlight` (x, y, rx, ry) a light spot."""
        c = self.c
        path()
        c.set_source_rgb(*rgb(dark(fill) if rim else fill))
        c.fill_preserve()
        c.save()
        c.clip()
        if rim:
            c.save()
            c.translate(-rim, rim * 0.8)
            path()
            c.set_source_rgb(*rgb(fill))
            c.fill()
            c.restore()
        if highlight:
            self.ellipse(*highlight)
            c.set_source_rgba(*rgb(light(fill, 0.55)), 0.85)
            c.fill()
        c.restore()
        if line:
            path()
            c.set_source_rgb(*rgb(line))
            c.set_line_width(width)
            c.stroke()

    def flat(self, path, fill, alpha=1.0):
        path()
        self.c.set_source_rgba(*rgb(fill), alpha)
        self.c.fill()

    def stroke(self, points, fill, width, line=INK, smooth=True, outline=LINE):
        """A thick line with round ends (limbs, whiskers, hair strands), outlined."""
        c = self.c

        def path():
            c.new_path()
            if smooth and len(points) > 2:
                self.blob(points, closed=False)
            else:
                c.move_to(*points[0])
                for p in points[1:]:
                    c.line_to(*p)
        if line:
            path()
            c.set_source_rgb(*rgb(line))
            c.set_line_width(width + outline * 2)
            c.stroke()
        path()
        c.set_source_rgb(*rgb(fill))
        c.set_line_width(width)
        c.stroke()

    def line(self, points, colour=INK, width=LINE, smooth=True):
        self.stroke(points, colour, width, line=None, smooth=smooth)

    def paste(self, image, cx, cy, width, height, rotation=0.0):
        """Draws a picture (PIL RGBA) with its centre at (cx, cy), `width` x `height` units."""
        data = bytearray(image.convert("RGBa").tobytes("raw", "BGRa"))
        src = cairo.ImageSurface.create_for_data(data, cairo.FORMAT_ARGB32, image.width, image.height, image.width * 4)
        c = self.c
        c.save()
        c.translate(cx, cy)
        c.rotate(math.radians(rotation))
        c.scale(width / image.width, -height / image.height)
        c.translate(-image.width / 2, -image.height / 2)
        c.set_source_surface(src, 0, 0)
        c.get_source().set_filter(cairo.FILTER_GOOD)
        c.paint()
        c.restore()

    # Output -----------------------------------------------------------------------------
    def _image(self):
        self.surface.flush()
        return Image.frombuffer("RGBA", (self.w, self.h), bytes(self.surface.get_data()), "raw", "BGRa", self.surface.get_stride(), 1)

    def cropped(self, margin=3):
        """The picture cut to its ink, and its centre in world units relative to the joint."""
        image = self._image()
        box = image.getchannel("A").getbbox()
        if box is None:
            raise ValueError("nothing was drawn")
        x0, y0 = max(0, box[0] - margin), max(0, box[1] - margin)
        x1, y1 = min(self.w, box[2] + margin), min(self.h, box[3] + margin)
        cx = self.x0 + (x0 + x1) / 2 / self.ppu
        cy = self.y1 - (y0 + y1) / 2 / self.ppu
        return image.crop((x0, y0, x1, y1)), (cx, cy)

    def full(self):
        return self._image()


class Character:
    """A character file under construction: its part pictures, bones, slots, skins and clips."""

    def __init__(self, name, folder):
        self.name = name
        self.folder = folder
        self.files = {}
        self.bones = [{"name": "root"}]
        self.slots = []
        self.skins = {"Default": {}}
        self.clips = {}

    def bone(self, name, parent, x, y, scale=1.0):
        b = {"name": name, "parent": parent, "x": round(x, 4), "y": round(y, 4)}
        if scale != 1.0:
            b["scaleX"] = b["scaleY"] = scale
        self.bones.append(b)

    def slot(self, name, bone, attachment=None, color=None):
        s = {"name": name, "bone": bone}
        if attachment:
            s["attachment"] = attachment
        if color:
            s["color"] = color
        self.slots.append(s)

    def part(self, skin, slot, attachment, canvas, image_name, dx=0.0, dy=0.0):
        """Crops the canvas to a picture file and puts it in the skin as the slot's attachment."""
        picture, (cx, cy) = canvas.cropped()
        rel = f"{image_name}.png"
        self.files[os.path.join(self.folder, rel)] = picture
        self.skins.setdefault(skin, {}).setdefault(slot, {})[attachment] = {
            "image": rel, "x": round(cx + dx, 4), "y": round(cy + dy, 4),
            "width": round(picture.width / PPU, 4), "height": round(picture.height / PPU, 4)}

    def same_as(self, skin, slot, attachment, other_skin):
        self.skins.setdefault(skin, {}).setdefault(slot, {})[attachment] = dict(self.skins[other_skin][slot][attachment])

    def write(self, file_name):
        data = {"name": self.name, "pixelsPerUnit": PPU, "bones": self.bones, "slots": self.slots,
                "skins": self.skins, "clips": self.clips}
        self.files[os.path.join(self.folder, file_name)] = json.dumps(data, indent=1) + "\n"
        return self.files


# Clip keys -------------------------------------------------------------------------------
def wave(duration, amplitude, phase=0.0, base=0.0, steps=4, cycles=1):
    """A smooth looping swing: keys of base + amplitude * sin, equal at both ends."""
    keys = []
    n = steps * cycles
    for i in range(n + 1):
        t = duration * i / n
        v = base + amplitude * math.sin(2 * math.pi * (cycles * i / n + phase))
        keys.append([round(t, 4), round(v, 3), "smooth"])
    keys[-1] = keys[-1][:2]
    return keys


def wave2(duration, ax, ay, phase=0.0, steps=4, cycles=1, base=(0.0, 0.0)):
    """A two-value loop (translate x/y or scale x/y) swinging together."""
    keys = []
    n = steps * cycles
    for i in range(n + 1):
        t = duration * i / n
        s = math.sin(2 * math.pi * (cycles * i / n + phase))
        keys.append([round(t, 4), round(base[0] + ax * s, 4), round(base[1] + ay * s, 4), "smooth"])
    keys[-1] = keys[-1][:3]
    return keys


def blink(attachment, closed, times, length=0.1):
    keys = [[0, attachment]]
    for t in times:
        keys += [[round(t, 3), closed], [round(t + length, 3), attachment]]
    return {"attachment": keys}


def talk(closed, open_, duration, pattern):
    """A mouth flapping by a pattern of (open?, length) beats, back to closed at the loop's end."""
    keys, t = [], 0.0
    for is_open, length in pattern:
        keys.append([round(t, 3), open_ if is_open else closed])
        t += length
    if abs(t - duration) > 1e-6:
        raise ValueError(f"talk pattern lasts {t}, clip {duration}")
    return {"attachment": keys}
