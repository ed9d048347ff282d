#!/usr/bin/env python3
"""Draws the game's icon, a pug's face on the night-blue tile split into the two dimensions'
colours, as a PNG: `make_icon.py OUT.png [SIZE]` (256 by default). Drawn at four times the size
and scaled down for smooth edges."""
import sys

from PIL import Image, ImageDraw

NIGHT = (33, 41, 66)
DIM_A = (51, 191, 179)
DIM_B = (255, 158, 51)
FUR = (222, 184, 135)
FUR_DARK = (190, 150, 104)
MASK = (58, 44, 40)
EYE = (20, 16, 16)
SHINE = (255, 255, 255)
TONGUE = (232, 110, 130)


def draw(size: int) -> Image.Image:
    s = size * 4
    image = Image.new("RGBA", (s, s), (0, 0, 0, 0))
    d = ImageDraw.Draw(image)
    u = s / 64.0

    def box(x0, y0, x1, y1):
        return [x0 * u, y0 * u, x1 * u, y1 * u]

    d.rounded_rectangle(box(2, 2, 62, 62), radius=12 * u, fill=NIGHT)
    # The two dimensions: a band of each along the tile's foot.
    d.rounded_rectangle(box(2, 50, 32, 62), radius=6 * u, fill=DIM_A)
    d.rounded_rectangle(box(32, 50, 62, 62), radius=6 * u, fill=DIM_B)
    d.rectangle(box(2, 50, 62, 54), fill=NIGHT)

    # Ears, head, muzzle.
    d.polygon([(13 * u, 14 * u), (6 * u, 30 * u), (18 * u, 26 * u)], fill=MASK)
    d.polygon([(51 * u, 14 * u), (58 * u, 30 * u), (46 * u, 26 * u)], fill=MASK)
    d.ellipse(box(11, 11, 53, 51), fill=FUR)
    d.ellipse(box(15, 15, 49, 30), fill=FUR_DARK)
    d.ellipse(box(20, 29, 44, 49), fill=MASK)
    # Eyes with their shine.
    for x in (19, 37):
        d.ellipse(box(x, 23, x + 8, 31), fill=EYE)
        d.ellipse(box(x + 4.5, 24.5, x + 6.5, 26.5), fill=SHINE)
    # Nose, mouth and the tongue.
    d.ellipse(box(28, 32, 36, 37), fill=EYE)
    d.line(box(32, 37, 32, 40), fill=EYE, width=int(1.4 * u))
    d.arc(box(26, 36, 32, 43), 20, 160, fill=EYE, width=int(1.4 * u))
    d.arc(box(32, 36, 38, 43), 20, 160, fill=EYE, width=int(1.4 * u))
    d.ellipse(box(29.5, 41, 34.5, 47), fill=TONGUE)
    return image.resize((size, size), Image.LANCZOS)


def main():
    if len(sys.argv) not in (2, 3):
        sys.exit(__doc__)
    size = int(sys.argv[2]) if len(sys.argv) == 3 else 256
    draw(size).save(sys.argv[1])
    print(f"{sys.argv[1]}: {size}x{size}")


if __name__ == "__main__":
    main()
