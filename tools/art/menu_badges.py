"""The level cells' badges, 128 x 128 on transparency: lock, deathless star, end-level flag,
play button and pug coin. Each has a dark outline and a soft shadow so it reads on any slate."""
import math

from menu_paint import Canvas, grow, intersect, outlined, shifted, star_points, subtract, union

SIZE = 128
NAVY = "#171a2e"
ORANGE_LIGHT = "#ffc46b"
ORANGE = "#ff9e33"
ORANGE_DARK = "#d9701a"
GOLD_LIGHT = "#fff0a0"
GOLD = "#ffc533"
GOLD_DARK = "#c98512"
STEEL_LIGHT = "#e4e9f2"
STEEL_DARK = "#8a93a8"
WHITE = "#ffffff"


def lock():
    c = Canvas(SIZE, SIZE)
    shackle = subtract(c.rect(34, 14, 94, 84, radius=30), c.rect(46, 26, 82, 84, radius=18))
    shackle = subtract(shackle, c.rect(0, 62, SIZE, SIZE))
    body = c.rect(22, 56, 106, 118, radius=16)
    c.shadow(union(shackle, body), dy=5, blur=5)
    outlined(c, shackle, 5, NAVY, top=STEEL_LIGHT, bottom=STEEL_DARK, y0=14, y1=62)
    outlined(c, body, 5, NAVY, top=ORANGE_LIGHT, bottom=ORANGE_DARK, y0=56, y1=118)
    c.fill(intersect(body, c.rect(22, 56, 106, 66)), WHITE, 0.35)
    keyhole = union(c.ellipse(64, 82, 9), c.polygon([(59, 84), (69, 84), (72, 104), (56, 104)], round_by=2))
    c.fill(keyhole, NAVY)
    return c


def star():
    c = Canvas(SIZE, SIZE)
    shape = c.polygon(star_points(64, 68, 54, 24), round_by=5)
    c.shadow(shape, dy=5, blur=5)
    c.glow(shape, GOLD, 8, 0.5)
    outlined(c, shape, 5, "#6b3a08", top=GOLD_LIGHT, bottom=GOLD_DARK, y0=14, y1=118)
    inner = c.polygon(star_points(64, 70, 34, 15), round_by=3)
    c.gradient(inner, "#fff6c8", GOLD, 40, 100, alpha=0.55)
    c.fill(c.ellipse(50, 46, 5, 8), WHITE, 0.8)
    return c


def end_flag():
    c = Canvas(SIZE, SIZE)
    pole = c.rect(24, 10, 34, 120, radius=5)
    knob = c.ellipse(29, 12, 8)

    # The cloth waves: every point of it drops by the same sine of its distance from the pole.
    def at(x, y):
        return (34 + x, 18 + y + 6 * math.sin(x / 72 * math.pi * 2))

    edge = [at(i * 3.6, 0) for i in range(21)] + [at(i * 3.6, 52) for i in reversed(range(21))]
    flag = c.polygon(edge, round_by=2)
    c.shadow(union(pole, knob, flag), dy=5, blur=5)
    outlined(c, union(pole, knob), 4, NAVY, top=STEEL_LIGHT, bottom=STEEL_DARK, y0=10, y1=120)
    c.fill(grow(c, flag, 5), NAVY)
    c.gradient(flag, ORANGE_LIGHT, ORANGE_DARK, 14, 76)
    checks = c.mask()
    for row in range(4):
        for col in range(6):
            if (row + col) % 2 == 0:
                x0, x1, y0, y1 = col * 12, col * 12 + 12, row * 13, row * 13 + 13
                cell = [at(x0 + (x1 - x0) * t / 4, y0) for t in range(5)] + [at(x1 - (x1 - x0) * t / 4, y1) for t in range(5)]
                c.draw(checks).polygon(c.p(cell), fill=255)
    c.fill(intersect(flag, checks), WHITE)
    c.fill(intersect(flag, c.rect(0, 0, SIZE, 34)), WHITE, 0.18)
    c.fill(c.ellipse(27, 9, 3), WHITE, 0.8)
    return c


def play():
    c = Canvas(SIZE, SIZE)
    disc = c.ellipse(64, 64, 54)
    c.shadow(disc, dy=5, blur=5)
    outlined(c, disc, 5, NAVY, top=ORANGE_LIGHT, bottom=ORANGE_DARK, y0=10, y1=118)
    c.fill(intersect(disc, c.ellipse(64, 20, 60, 38)), WHITE, 0.2)
    triangle = c.polygon([(50, 38), (50, 90), (92, 64)], round_by=6)
    c.shadow(triangle, dy=3, blur=3, alpha=0.35, value=(120, 50, 0))
    c.fill(triangle, WHITE)
    return c


def pug_coin():
    c = Canvas(SIZE, SIZE)
    coin = c.ellipse(64, 64, 56)
    c.shadow(coin, dy=5, blur=5)
    outlined(c, coin, 4, "#6b3a08", top=GOLD_LIGHT, bottom=GOLD_DARK, y0=8, y1=120)
    face = c.ellipse(64, 64, 44)
    c.gradient(face, GOLD_DARK, GOLD_LIGHT, 20, 108)
    c.gradient(c.ellipse(64, 64, 40), "#ffe070", "#f2a91f", 24, 104)
    pads = [c.ellipse(64, 78, 17, 14)]
    for x, y, rx, ry in ((40, 58, 7, 9), (53, 44, 7, 9.5), (75, 44, 7, 9.5), (88, 58, 7, 9)):
        pads.append(c.ellipse(x, y, rx, ry))
    paw = union(*pads)
    c.fill(paw, "#fff3b8", 0.9)
    c.fill(subtract(paw, shifted(c, paw, 0, 2.5)), "#8a5208", 0.9)
    c.fill(intersect(coin, c.polygon([(18, 60), (44, 14), (58, 14), (26, 84)])), WHITE, 0.28)
    return c


BADGES = {
    "lock": lock,
    "deathless-star": star,
    "end-level": end_flag,
    "play": play,
    "pug-coin": pug_coin,
}
