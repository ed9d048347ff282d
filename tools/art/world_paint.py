"""Shapes for pictures that tile left to right: everything drawn near one edge reappears at the other.

A layer is drawn PAD pixels wider on each side than it is saved, every shape three times (at
x - W, x and x + W), and the middle cropped out; blurs and glows then wrap as well.
"""
import math

from PIL import Image, ImageDraw, ImageFilter

from menu_paint import Canvas

PAD = 96


class WrapCanvas(Canvas):
    """A Canvas of w x h output pixels whose x coordinates are taken modulo w."""

    def __init__(self, w, h, ss=2):
        super().__init__(w + 2 * PAD, h, ss)
        self.period = w

    def shapes(self):
        return Shapes(self)

    def image(self):
        out = self.img.resize((self.w, self.h), Image.LANCZOS)
        return out.crop((PAD, 0, PAD + self.period, self.h))

    def save(self, path):
        self.image().save(path, optimize=True)


class Shapes:
    """One mask that collects shapes, each drawn at every place it wraps to."""

    def __init__(self, canvas):
        self.c = canvas
        self.mask = canvas.mask()
        self.d = ImageDraw.Draw(self.mask)

    def _offsets(self):
        c = self.c
        return (PAD - c.period, PAD, PAD + c.period)

    def _pt(self, x, y, ox):
        s = self.c.ss
        return ((x + ox) * s, y * s)

    def rect(self, x0, y0, x1, y1, radius=0):
        s = self.c.ss
        for ox in self._offsets():
            box = ((x0 + ox) * s, y0 * s, (x1 + ox) * s, y1 * s)
            if radius > 0:
                self.d.rounded_rectangle(box, radius=radius * s, fill=255)
            else:
                self.d.rectangle(box, fill=255)
        return self

    def ellipse(self, cx, cy, rx, ry=None):
        ry = rx if ry is None else ry
        return self.rect_ellipse(cx - rx, cy - ry, cx + rx, cy + ry)

    def rect_ellipse(self, x0, y0, x1, y1):
        s = self.c.ss
        for ox in self._offsets():
            self.d.ellipse(((x0 + ox) * s, y0 * s, (x1 + ox) * s, y1 * s), fill=255)
        return self

    def polygon(self, points):
        for ox in self._offsets():
            self.d.polygon([self._pt(x, y, ox) for x, y in points], fill=255)
        return self

    def line(self, points, width):
        s = self.c.ss
        for ox in self._offsets():
            pts = [self._pt(x, y, ox) for x, y in points]
            self.d.line(pts, fill=255, width=max(1, int(width * s)), joint="curve")
            r = width * s / 2
            for x, y in (pts[0], pts[-1]):
                self.d.ellipse((x - r, y - r, x + r, y + r), fill=255)
        return self

    def ring(self, cx, cy, r, width):
        s = self.c.ss
        for ox in self._offsets():
            x, y = (cx + ox) * s, cy * s
            self.d.ellipse((x - r * s, y - r * s, x + r * s, y + r * s), outline=255, width=max(1, int(width * s)))
        return self

    def cog(self, cx, cy, r, teeth, hole=0.35, angle=0.0):
        """A gear wheel of radius r (to the tips of its teeth) with a round hole."""
        pts = []
        for i in range(teeth * 4):
            a = angle + 2 * math.pi * i / (teeth * 4)
            rr = r if i % 4 in (1, 2) else r * 0.82
            pts.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
        self.polygon(pts)
        s = self.c.ss
        for ox in self._offsets():
            x, y, h = (cx + ox) * s, cy * s, r * hole * s
            self.d.ellipse((x - h, y - h, x + h, y + h), fill=0)
        return self

    def cut(self, other):
        """Removes another Shapes' area from this one."""
        from PIL import ImageChops
        self.mask = ImageChops.subtract(self.mask, other.mask)
        self.d = ImageDraw.Draw(self.mask)
        return self

    def blurred(self, radius):
        return self.mask.filter(ImageFilter.GaussianBlur(radius * self.c.ss))
