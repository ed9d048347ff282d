"""Drawing primitives of the menu art: a supersampled canvas, masks, fills, glows and shadows.

Shapes are drawn as masks at SS times the output size and the finished canvas is filtered
down once, which gives clean antialiased edges with nothing beyond Pillow.
"""
import math

from PIL import Image, ImageChops, ImageDraw, ImageFilter


def rgb(hex_color):
    h = hex_color.lstrip("#")
    return tuple(int(h[i:i + 2], 16) for i in (0, 2, 4))


def colour(value):
    return rgb(value) if isinstance(value, str) else tuple(value)


class Canvas:
    """An RGBA picture of w x h design pixels, drawn at ss x ss samples per design pixel and
    written at out output pixels per design pixel (out 2 doubles the resolution, not the design)."""

    def __init__(self, w, h, ss=4, out=1):
        self.w, self.h, self.ss, self.out = w, h, ss, out
        self.img = Image.new("RGBA", (w * ss, h * ss), (0, 0, 0, 0))

    @property
    def size(self):
        return self.img.size

    def p(self, *values):
        """Output pixels to samples: one number, or a flat list or list of points."""
        if len(values) == 1 and isinstance(values[0], (list, tuple)):
            values = values[0]
        out = []
        for v in values:
            out.append(tuple(c * self.ss for c in v) if isinstance(v, (list, tuple)) else v * self.ss)
        return out[0] if len(out) == 1 else out

    def mask(self):
        return Image.new("L", self.size, 0)

    def draw(self, mask):
        return ImageDraw.Draw(mask)

    # Masks of the common shapes, in output pixels.
    def ellipse(self, cx, cy, rx, ry=None):
        m = self.mask()
        ry = rx if ry is None else ry
        self.draw(m).ellipse(self.p(cx - rx, cy - ry, cx + rx, cy + ry), fill=255)
        return m

    def rect(self, x0, y0, x1, y1, radius=0):
        m = self.mask()
        box = self.p(x0, y0, x1, y1)
        if radius > 0:
            self.draw(m).rounded_rectangle(box, radius=self.p(radius), fill=255)
        else:
            self.draw(m).rectangle(box, fill=255)
        return m

    def polygon(self, points, round_by=0):
        m = self.mask()
        pts = self.p(list(points))
        d = self.draw(m)
        d.polygon(pts, fill=255)
        if round_by > 0:
            # A thick outline with round joins rounds the corners outwards by round_by.
            d.line(pts + [pts[0]], fill=255, width=int(self.p(round_by * 2)), joint="curve")
            for x, y in pts:
                r = self.p(round_by)
                d.ellipse((x - r, y - r, x + r, y + r), fill=255)
        return m

    def line(self, points, width):
        m = self.mask()
        pts = self.p(list(points))
        d = self.draw(m)
        d.line(pts, fill=255, width=int(self.p(width)), joint="curve")
        r = self.p(width) / 2
        for x, y in (pts[0], pts[-1]):
            d.ellipse((x - r, y - r, x + r, y + r), fill=255)
        return m

    # Paint through masks.
    def fill(self, mask, value, alpha=1.0):
        layer = Image.new("RGBA", self.size, colour(value) + (0,))
        layer.putalpha(scale_mask(mask, alpha))
        self.img.alpha_composite(layer)

    def gradient(self, mask, top, bottom, y0=0, y1=None, alpha=1.0):
        """A vertical gradient from top (at y0) to bottom (at y1), in output pixels."""
        y1 = self.h if y1 is None else y1
        ramp = vertical_ramp(self.size, self.p(y0), self.p(y1))
        layer = Image.composite(
            Image.new("RGBA", self.size, colour(bottom) + (255,)),
            Image.new("RGBA", self.size, colour(top) + (255,)),
            ramp)
        layer.putalpha(scale_mask(mask, alpha))
        self.img.alpha_composite(layer)

    def radial(self, mask, inner, outer, cx, cy, radius, alpha=1.0):
        ramp = radial_ramp(self.size, self.p(cx), self.p(cy), self.p(radius))
        layer = Image.composite(
            Image.new("RGBA", self.size, colour(outer) + (255,)),
            Image.new("RGBA", self.size, colour(inner) + (255,)),
            ramp)
        layer.putalpha(scale_mask(mask, alpha))
        self.img.alpha_composite(layer)

    def glow(self, mask, value, radius, alpha=1.0):
        self.fill(mask.filter(ImageFilter.GaussianBlur(self.p(radius))), value, alpha)

    def shadow(self, mask, dx=0, dy=4, blur=6, alpha=0.45, value=(0, 0, 0)):
        moved = ImageChops.offset(mask, int(self.p(dx)), int(self.p(dy)))
        self.glow(moved, value, blur, alpha)

    def clip(self, mask):
        """Keeps only what lies inside mask (for rounded cards and round badges)."""
        a = ImageChops.multiply(self.img.getchannel("A"), mask)
        self.img.putalpha(a)

    def paste(self, other, alpha_mask):
        """Lays another canvas of the same size over this one, only where alpha_mask is."""
        self.img.alpha_composite(masked(other.img, alpha_mask))

    def save(self, path):
        size = (self.w * self.out, self.h * self.out)
        out = self.img.resize(size, Image.LANCZOS) if self.img.size != size else self.img
        out.save(path, optimize=True)


def masked(img, mask):
    copy = img.copy()
    copy.putalpha(ImageChops.multiply(img.getchannel("A"), mask))
    return copy


def scale_mask(mask, alpha):
    if alpha >= 1.0:
        return mask
    return mask.point(lambda v: int(v * alpha))


def union(*masks):
    out = masks[0]
    for m in masks[1:]:
        out = ImageChops.lighter(out, m)
    return out


def subtract(a, b):
    return ImageChops.subtract(a, b)


def intersect(a, b):
    return ImageChops.multiply(a, b)


def full(canvas):
    return Image.new("L", canvas.size, 255)


def vertical_ramp(size, y0, y1):
    w, h = size
    column = Image.new("L", (1, h))
    span = max(1.0, y1 - y0)
    column.putdata([int(255 * min(1.0, max(0.0, (y - y0) / span))) for y in range(h)])
    return column.resize((w, h))


def radial_ramp(size, cx, cy, radius):
    """0 at the centre, 255 at radius and beyond; drawn small and scaled, it is smooth anyway."""
    w, h = size
    k = 8
    sw, sh = max(1, w // k), max(1, h // k)
    small = Image.new("L", (sw, sh))
    data = []
    for y in range(sh):
        for x in range(sw):
            d = math.hypot((x + 0.5) * k - cx, (y + 0.5) * k - cy) / max(1.0, radius)
            data.append(int(255 * min(1.0, d)))
    small.putdata(data)
    return small.resize((w, h), Image.BILINEAR)


def grow(canvas, mask, radius):
    """The mask widened by radius output pixels with round corners (for outlines)."""
    sigma = canvas.p(radius) / 2
    # A blurred edge falls to about 2.3 % at two sigmas, so a low threshold lands at the radius.
    return mask.filter(ImageFilter.GaussianBlur(sigma)).point(lambda v: 0 if v < 3 else 255 if v > 10 else (v - 3) * 36)


def outlined(canvas, mask, width, line, body=None, top=None, bottom=None, y0=0, y1=None):
    """Paints a shape with a line around it: a solid body, or a vertical gradient top to bottom."""
    canvas.fill(grow(canvas, mask, width), line)
    if body is not None:
        canvas.fill(mask, body)
    else:
        canvas.gradient(mask, top, bottom, y0, y1)


def star_points(cx, cy, outer, inner, points=5, rotation=-90):
    pts = []
    for i in range(points * 2):
        r = outer if i % 2 == 0 else inner
        a = math.radians(rotation + i * 180 / points)
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return pts


def shifted(canvas, mask, dx, dy):
    return ImageChops.offset(mask, int(canvas.p(dx)), int(canvas.p(dy)))


def horizontal_ramp(canvas, x0, x1):
    """0 left of x0 rising to 255 at x1, in output pixels."""
    w, h = canvas.size
    row = Image.new("L", (w, 1))
    span = canvas.p(x1 - x0)
    row.putdata([int(255 * min(1.0, max(0.0, (x - canvas.p(x0)) / span))) for x in range(w)])
    return row.resize((w, h))
