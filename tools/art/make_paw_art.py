"""Draws the tutorial's hint marker, a paw print: content/sprites/tutorial/paw.png (160 x 160).

Run from the repository root with Debian's Python and Pillow (python3-pil):
    /usr/bin/python3 tools/art/make_paw_art.py
White with a dark rim, so it reads over the bright lab and the dark worlds alike; the game fades
it in and out where the on-screen control it points at is (the touch screen's halves).
"""
import os

from PIL import Image, ImageDraw, ImageFilter

SIZE = 160
SCALE = 4
OUT = os.path.join(os.path.dirname(__file__), "..", "..", "content", "sprites", "tutorial", "paw.png")

# The pad and the four toes, as ellipses (left, top, right, bottom) on the 160 px grid.
PAD = (40, 72, 120, 136)
TOES = [(18, 44, 48, 82), (48, 18, 78, 58), (82, 18, 112, 58), (112, 44, 142, 82)]


def shapes(draw, grow, fill):
    for left, top, right, bottom in [PAD] + TOES:
        draw.ellipse([(left - grow) * SCALE, (top - grow) * SCALE, (right + grow) * SCALE, (bottom + grow) * SCALE], fill=fill)


def main():
    big = Image.new("RGBA", (SIZE * SCALE, SIZE * SCALE), (0, 0, 0, 0))
    draw = ImageDraw.Draw(big)
    shapes(draw, 6, (24, 28, 48, 200))
    shapes(draw, 0, (255, 255, 255, 255))
    paw = big.resize((SIZE, SIZE), Image.LANCZOS).filter(ImageFilter.SMOOTH)
    os.makedirs(os.path.dirname(OUT), exist_ok=True)
    paw.save(OUT, optimize=True)
    print(f"made {os.path.normpath(OUT)}")


if __name__ == "__main__":
    main()
