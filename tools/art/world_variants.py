"""Variants of a layer picture that tile with each other in any order.

Every variant keeps the same seam zone: the outer SEAM pixels at both ends are the world's own
layer picture (which wraps onto itself), so the right end of any variant meets the left end of any
other. Inside, a variant shows the picture moved round or mirrored, so the features stand in other
places, faded into the seam zone over BLEND pixels.
"""
from PIL import Image, ImageChops, ImageOps

SEAM = 160
BLEND = 224


def _inside_mask(w, h):
    """0 in the seam zones, 255 inside, with a smooth ramp between."""
    row = []
    for x in range(w):
        edge = min(x, w - 1 - x)
        t = min(1.0, max(0.0, (edge - SEAM) / BLEND))
        row.append(round(255 * t * t * (3 - 2 * t)))
    line = Image.new("L", (w, 1))
    line.putdata(row)
    return line.resize((w, h), Image.NEAREST)


def _arranged(picture, shift, mirror):
    moved = ImageOps.mirror(picture) if mirror else picture
    return ImageChops.offset(moved, shift, 0)


def variants(picture, arrangements, plain=None):
    """The picture arranged each way (shift in pixels, mirrored), after a plain one if given."""
    w, h = picture.size
    mask = _inside_mask(w, h)
    insides = ([plain] if plain is not None else []) + [_arranged(picture, s, m) for s, m in arrangements]
    out = []
    for inside in insides:
        v = picture.copy()
        v.paste(inside, (0, 0), mask)
        out.append(v)
    return out


# The far layer: a plain sky, then the world's far features four ways.
FAR_ARRANGEMENTS = ((0, False), (683, False), (0, True), (1365, True))
# The near layer: its silhouettes three ways.
NEAR_ARRANGEMENTS = ((0, False), (1024, True), (597, False))
