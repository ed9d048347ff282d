"""The three parallax layers of every world: far (the opaque sky), middle and near.

Coordinates are output pixels of a W x H layer; x wraps. The far layer is pale and soft, the
middle one has the shapes that tell the world, the near one is a dark silhouette kept low, under
the pug's lane (the upper two thirds), so the pug always reads in front of it.

The far and near layers come in variants: every variant of a layer draws the same continuous
scenery (sky, grid, hills, skyline, pipes), and its own arrangement of the layer's features (the
lab's panels, the volcano, the sun, the benches...) at the x positions of FAR[world][k] or
NEAR[world][k], all inside the middle of the picture, clear of SEAM pixels at each end. So the
ends of every variant are the same and any variant tiles with any other. Far variant 0 has no
features: the world's plain sky.
"""
import math
import random

from menu_paint import full

W, H = 2048, 1024
SEAM = 160

# Feature positions of each far variant 1..4 (variant 0, the plain sky, has none) and of each near
# variant 0..2, in output pixels; each function below says what its positions place.
FAR = {
    "lab": ((), (224, 736, 1248), (420, 940, 1460), (180, 580, 1200, 1540), (760,)),
    "prehistoric": ((), (950, 1500), (600, 1560), (1400, 450), (1100, 380)),
    "steam": ((), (1100, 600), (500, 1200, 1500), (1500, 400, 900), (800, 1300)),
    "meowtopia": ((), (400, 1200), (1500, 500, 700), (900, 1500), (1200, 300, 1650)),
}
NEAR = {
    "lab": ((200, 700, 1300), (300, 1100, 1500), (180, 620, 1060, 1500)),
    "prehistoric": ((250, 980), (500, 1400), (200, 900, 1450)),
    "steam": ((300, 983, 1600), (500, 1300), (200, 800, 1400)),
    "meowtopia": ((300, 983, 1666), (600, 1500), (250, 900, 1300)),
}


def sky(c, pal, horizon=H):
    c.gradient(full(c), pal["sky_top"], pal["sky_bottom"], 0, horizon)


def hills(c, pal_colour, base, amplitude, waves, seed, alpha=1.0, top=None):
    """A rolling band whose outline is a sum of sines with whole periods, so it wraps."""
    rnd = random.Random(seed)
    terms = [(k, rnd.uniform(0, 2 * math.pi), amplitude / k ** 0.8) for k in waves]
    pts = [(x, base - sum(a * math.sin(2 * math.pi * k * x / W + p) for k, p, a in terms)) for x in range(0, W + 8, 8)]
    s = c.shapes().polygon(pts + [(W, H + 2), (0, H + 2)])
    if top:
        c.gradient(s.mask, top, pal_colour, base - amplitude * 1.5, H, alpha)
    else:
        c.fill(s.mask, pal_colour, alpha)
    return s


# The laboratory: a tiled hall, pipes and tanks of green glow, benches of flasks in front.
def lab_far(c, pal, dim, xs):
    """xs: the left edges of the glowing wall panels."""
    sky(c, pal)
    grid = c.shapes()
    for x in range(0, W, 128):
        grid.rect(x, 0, x + 3, H)
    for y in range(0, H, 128):
        grid.rect(0, y, W, y + 3)
    c.fill(grid.mask, pal["far_line"], 0.6)
    if xs:
        panels = c.shapes()
        light = c.shapes()
        for x in xs:
            panels.rect(x, 200, x + 320, 460, radius=18)
            light.rect(x + 16, 216, x + 304, 444, radius=12)
        c.fill(panels.mask, pal["far"])
        c.gradient(light.mask, pal["light"], pal["sky_bottom"], 216, 444, 0.55)
    lamps = c.shapes()
    for i in range(8):
        lamps.ellipse(i * 256 + 128, 90, 34, 14)
    c.glow(lamps.mask, pal["glow"] if dim == "b" else pal["light"], 40, 0.9)
    c.fill(lamps.mask, pal["glow_light"])


def lab_mid(c, pal, dim):
    pipes = c.shapes()
    pipes.rect(0, 560, W, 600).rect(0, 640, W, 664)
    for i in range(6):
        x = i * 341 + 60
        pipes.rect(x, 300 if i % 2 else 420, x + 36, H)
        pipes.rect(x - 10, 540, x + 46, 620, radius=8)
    tanks = c.shapes()
    for i in range(3):
        x = i * 683 + 220
        tanks.rect(x, 460, x + 200, 900, radius=90)
    c.fill(pipes.mask, pal["mid_dark"])
    c.fill(tanks.mask, pal["mid"])
    liquid = c.shapes()
    for i in range(3):
        x = i * 683 + 220
        liquid.rect(x + 24, 600, x + 176, 876, radius=70)
    # Softer than the props in front: the tanks stand in the pug's lane.
    c.glow(liquid.mask, pal["glow"], 30, 0.4)
    c.gradient(liquid.mask, pal["glow_light"], pal["glow"], 600, 876, 0.65)
    bubbles = c.shapes()
    rnd = random.Random(3)
    for i in range(3):
        for _ in range(9):
            bubbles.ellipse(i * 683 + 320 + rnd.uniform(-60, 60), rnd.uniform(630, 850), rnd.uniform(5, 12))
    c.fill(bubbles.mask, pal["light"], 0.7)
    rims = c.shapes()
    for i in range(3):
        x = i * 683 + 220
        rims.rect(x - 12, 440, x + 212, 478, radius=10).rect(x - 12, 880, x + 212, 920, radius=10)
    c.fill(rims.mask, pal["mid_dark"])
    hills(c, pal["mid_dark"], 930, 0, [1], 1)


def lab_near(c, pal, dim, xs):
    """xs: the left ends of the benches of flasks."""
    bench = c.shapes()
    for x in xs:
        bench.rect(x, 820, x + 380, 850, radius=6).rect(x + 20, 850, x + 44, H).rect(x + 336, 850, x + 360, H)
    glass = c.shapes()
    rnd = random.Random(5)
    for left in xs:
        x = left + 30
        while x < left + 350:
            s = rnd.uniform(60, 110)
            glass.polygon([(x + s * 0.4, 820 - s * 0.6), (x + s * 0.6, 820 - s * 0.6), (x + s, 820), (x, 820)])
            glass.rect(x + s * 0.38, 820 - s * 1.1, x + s * 0.62, 820 - s * 0.55)
            x += s + rnd.uniform(20, 50)
    c.fill(bench.mask, pal["near"])
    c.fill(glass.mask, pal["near_dark"])
    c.glow(glass.mask, pal["glow"], 8, 0.35)
    c.fill(c.shapes().rect(0, 940, W, H).mask, pal["near_dark"])


# The prehistoric world: a volcano over green hills (ash and lava in B), ferns and bones in front.
def prehistoric_far(c, pal, dim, xs):
    """xs: the volcano's centre, then the sun's."""
    sky(c, pal)
    if xs:
        v, sun_x = xs[0] - 940, xs[1]
        sun = c.shapes().ellipse(sun_x, 220, 90)
        c.glow(sun.mask, pal["glow"], 60, 0.8)
        c.fill(sun.mask, pal["glow_light"], 0.9 if dim == "a" else 0.25)
        cone = c.shapes().polygon([(560 + v, 760), (880 + v, 300), (1000 + v, 300), (1340 + v, 760)])
        c.gradient(cone.mask, pal["far_line"], pal["far"], 300, 760)
        crater = c.shapes().polygon([(880 + v, 300), (1000 + v, 300), (970 + v, 330), (910 + v, 330)])
        plume = c.shapes()
        for i, (dx, r) in enumerate(((0, 60), (40, 80), (-20, 100), (60, 120))):
            plume.ellipse(940 + v + dx, 230 - i * 70, r)
        if dim == "b":
            lava = c.shapes().polygon([(x + v, y) for x, y in ((900, 310), (980, 310), (1060, 520), (1010, 560), (960, 420), (880, 600), (850, 560))])
            c.glow(lava.mask, pal["glow"], 24, 0.9)
            c.fill(lava.mask, pal["glow_light"])
            c.glow(crater.mask, pal["glow"], 40, 1.0)
            c.fill(plume.mask, pal["mid_dark"], 0.85)
        else:
            c.fill(plume.mask, pal["light"], 0.6)
    hills(c, pal["far"], 760, 40, [1, 3, 5], 11, top=pal["far_line"])


def prehistoric_mid(c, pal, dim):
    hills(c, pal["mid"], 820, 60, [2, 3, 7], 21, top=pal["mid"])
    trees = c.shapes()
    rnd = random.Random(8)
    for i in range(7):
        x = i * 292 + rnd.uniform(0, 120)
        top = rnd.uniform(460, 560)
        trees.line([(x, 860), (x + 6, (860 + top) / 2), (x + 10, top)], 20)
        # Fronds arch up and droop at the tips, like a tree fern's.
        for k in range(8):
            side = -1 if k % 2 else 1
            reach = 70 + 25 * (k // 2)
            lift = 30 + 8 * (k // 2)
            trees.line([(x + 10, top), (x + 10 + side * reach * 0.5, top - lift), (x + 10 + side * reach, top - lift * 0.3),
                        (x + 10 + side * reach * 1.2, top + 30)], 16 - k)
    c.fill(trees.mask, pal["mid_dark"])


def prehistoric_near(c, pal, dim, xs):
    """xs: where each bone and its ribs lie."""
    ferns = c.shapes()
    rnd = random.Random(13)
    for i in range(12):
        x = i * 171 + rnd.uniform(0, 60)
        for k in range(6):
            a = math.pi * (0.15 + 0.7 * k / 5)
            ln = rnd.uniform(90, 150)
            ferns.line([(x, H), (x - ln * math.cos(a) * 0.6, H - ln * math.sin(a) * 0.9 - 40), (x - ln * math.cos(a), H - ln * math.sin(a) * 1.1)], 10)
    bones = c.shapes()
    for x in xs:
        bones.line([(x, 930), (x + 120, 900)], 16)
        bones.ellipse(x - 6, 922, 14).ellipse(x - 2, 940, 14).ellipse(x + 124, 892, 14).ellipse(x + 128, 910, 14)
        for k in range(4):
            bones.line([(x + 300 + k * 34, 960), (x + 290 + k * 30, 880 + k * 6)], 10)
    hills(c, pal["near"], 960, 20, [4, 9], 31)
    c.fill(ferns.mask, pal["near"])
    c.fill(bones.mask, pal["accent"], 0.55 if dim == "a" else 0.3)
    if dim == "b":
        embers = c.shapes()
        for _ in range(40):
            embers.ellipse(rnd.uniform(0, W), rnd.uniform(500, 1000), rnd.uniform(2, 5))
        c.glow(embers.mask, pal["glow"], 6, 0.9)
        c.fill(embers.mask, pal["glow_light"])


# The steam-powered world: a dusk skyline of chimneys, brass cogs, pipes and furnaces in front.
def steam_far(c, pal, dim, xs):
    """xs: the sun's centre, then the left edges of the tall mills over the skyline."""
    sky(c, pal, H * 0.8)
    if xs:
        sun = c.shapes().ellipse(xs[0], 640, 160)
        c.glow(sun.mask, pal["glow"], 80, 0.7 if dim == "a" else 0.3)
        c.fill(sun.mask, pal["glow_light"], 0.8 if dim == "a" else 0.12)
    town = c.shapes()
    for x in xs[1:]:
        town.rect(x, 380, x + 190, H).rect(x + 30, 170, x + 70, 380).rect(x + 120, 240, x + 150, 380)
    rnd = random.Random(4)
    x = 0
    while x < W:
        w = rnd.uniform(90, 180)
        h = rnd.uniform(120, 300)
        town.rect(x, 760 - h, x + w - 8, H)
        if rnd.random() < 0.6:
            town.rect(x + w * 0.3, 760 - h - 160, x + w * 0.3 + 26, 760 - h)
        x += w
    smoke = c.shapes()
    for i in range(9):
        drift, rise = rnd.uniform(25, 55), rnd.uniform(40, 75)
        for k in range(rnd.randint(2, 5)):
            smoke.ellipse(i * 228 + 60 + k * drift, 380 - k * rise + rnd.uniform(-10, 10), rnd.uniform(28, 40) + k * 14)
    c.fill(smoke.mask, pal["far_line"], 0.5)
    c.fill(town.mask, pal["far"])
    if dim == "b":
        windows = c.shapes()
        for _ in range(90):
            wx, wy = rnd.uniform(0, W), rnd.uniform(560, 960)
            windows.rect(wx, wy, wx + 10, wy + 14)
        c.glow(windows.mask, pal["glow"], 6, 0.8)
        c.fill(windows.mask, pal["glow_light"], 0.8)


def steam_mid(c, pal, dim):
    cogs = c.shapes()
    for i, (x, y, r, t) in enumerate(((200, 720, 220, 14), (520, 600, 140, 10), (1100, 760, 260, 16), (1500, 640, 130, 10), (1800, 780, 200, 12))):
        cogs.cog(x, y, r, t, angle=i * 0.3)
    c.fill(cogs.mask, pal["mid"])
    hubs = c.shapes()
    for x, y, r in ((200, 720, 220), (520, 600, 140), (1100, 760, 260), (1500, 640, 130), (1800, 780, 200)):
        hubs.ring(x, y, r * 0.55, 14)
    c.fill(hubs.mask, pal["mid_dark"])
    stacks = c.shapes()
    for x in (360, 840, 1340, 1960):
        stacks.rect(x, 380, x + 70, H).rect(x - 12, 370, x + 82, 400, radius=6)
    c.fill(stacks.mask, pal["mid_dark"])
    c.fill(c.shapes().rect(0, 900, W, H).mask, pal["mid_dark"])


def steam_near(c, pal, dim, xs):
    """xs: the left edges of the furnaces."""
    pipe = c.shapes().rect(0, 880, W, 920)
    for x in range(0, W, 256):
        pipe.rect(x + 100, 870, x + 130, 930, radius=4)
        pipe.rect(x + 220, 920, x + 250, H)
    c.fill(pipe.mask, pal["near"])
    furnaces = c.shapes()
    mouths = c.shapes()
    for x in xs:
        furnaces.rect(x, 820, x + 220, H, radius=30)
        mouths.rect(x + 60, 870, x + 160, 950, radius=40)
    c.fill(furnaces.mask, pal["near_dark"])
    # Roaring in B; in A only embers, dark enough never to pass for the sandy pug.
    if dim == "b":
        c.glow(mouths.mask, pal["glow"], 30, 0.9)
        c.gradient(mouths.mask, pal["glow_light"], pal["glow"], 870, 950, 0.95)
    else:
        c.gradient(mouths.mask, pal["near"], "#8a3a1a", 870, 950, 0.8)
    rivets = c.shapes()
    for x in range(0, W, 64):
        rivets.ellipse(x + 20, 900, 5)
    c.fill(rivets.mask, pal["accent"], 0.35)


# Meowtopia: pastel towers with cat-ear roofs, fish balloons; yarn and rooftops in front.
def meowtopia_far(c, pal, dim, xs):
    """xs: the moon's centre, then the left edges of the tall towers over the others."""
    sky(c, pal)
    rnd = random.Random(6)
    if dim == "b":
        stars = c.shapes()
        for _ in range(160):
            stars.ellipse(rnd.uniform(0, W), rnd.uniform(0, 600), rnd.uniform(1, 3))
        c.fill(stars.mask, pal["glow_light"], 0.9)
    if xs:
        moon = c.shapes().ellipse(xs[0], 200, 70)
        c.glow(moon.mask, pal["glow"], 50, 0.6)
        c.fill(moon.mask, pal["glow_light"])
    towers = c.shapes()
    for x in xs[1:]:
        top = 300
        towers.rect(x, top, x + 130, H, radius=20)
        towers.polygon([(x + 4, top + 20), (x + 29, top - 60), (x + 55, top + 10)])
        towers.polygon([(x + 75, top + 10), (x + 101, top - 60), (x + 126, top + 20)])
    x = 0
    while x < W:
        w = rnd.uniform(80, 140)
        h = rnd.uniform(240, 420)
        top = 820 - h
        towers.rect(x, top, x + w, H, radius=20)
        towers.polygon([(x + 4, top + 20), (x + w * 0.22, top - 50), (x + w * 0.42, top + 10)])
        towers.polygon([(x + w * 0.58, top + 10), (x + w * 0.78, top - 50), (x + w - 4, top + 20)])
        x += w + rnd.uniform(20, 60)
    c.fill(towers.mask, pal["far"])
    windows = c.shapes()
    for _ in range(120):
        wx, wy = rnd.uniform(0, W), rnd.uniform(560, 980)
        windows.ellipse(wx, wy, 6, 9)
    c.fill(windows.mask, pal["far_line"] if dim == "a" else pal["glow"], 0.9)


def meowtopia_mid(c, pal, dim):
    towers = c.shapes()
    rnd = random.Random(9)
    for i in range(6):
        x = i * 341 + rnd.uniform(0, 80)
        w, top = rnd.uniform(130, 190), rnd.uniform(480, 620)
        towers.rect(x, top, x + w, H, radius=30)
        towers.polygon([(x + 10, top + 30), (x + w * 0.25, top - 70), (x + w * 0.45, top + 10)])
        towers.polygon([(x + w * 0.55, top + 10), (x + w * 0.75, top - 70), (x + w - 10, top + 30)])
    c.fill(towers.mask, pal["mid"])
    if dim == "b":
        c.glow(towers.mask, pal["cap"], 6, 0.5)
    fish = c.shapes()
    tails = []
    for i in range(4):
        x, y = i * 512 + 300, 260 + (i % 2) * 110
        fish.ellipse(x, y, 80, 40)
        fish.polygon([(x - 60, y), (x - 130, y - 40), (x - 120, y + 40)])
        tails.append((x, y))
    strings = c.shapes()
    for x, y in tails:
        strings.line([(x, y + 40), (x + 10, y + 200)], 3)
    c.fill(strings.mask, pal["mid_dark"], 0.8)
    c.fill(fish.mask, pal["accent"])
    eyes = c.shapes()
    for x, y in tails:
        eyes.ellipse(x + 45, y - 8, 8)
    c.fill(eyes.mask, pal["mid_dark"])


def meowtopia_near(c, pal, dim, xs):
    """xs: the centres of the balls of yarn."""
    roofs = c.shapes()
    rnd = random.Random(12)
    x = 0
    while x < W:
        w = rnd.uniform(200, 320)
        y = rnd.uniform(860, 920)
        roofs.rect(x, y, x + w - 16, H, radius=12)
        x += w
    yarn = c.shapes()
    threads = c.shapes()
    for x in xs:
        yarn.ellipse(x, 830, 60)
        for k in range(-2, 3):
            threads.line([(x - 50, 830 + k * 18), (x + 50, 830 + k * 18 - 20)], 4)
    c.fill(roofs.mask, pal["near"])
    c.fill(yarn.mask, pal["near_dark"])
    c.fill(threads.mask, pal["cap"], 0.5)
    if dim == "b":
        neon = c.shapes()
        for x in range(0, W, 160):
            neon.rect(x, 900, x + 80, 906)
        c.glow(neon.mask, pal["glow"], 6, 0.9)
        c.fill(neon.mask, pal["glow_light"])


LAYERS = {
    "lab": (lab_far, lab_mid, lab_near),
    "prehistoric": (prehistoric_far, prehistoric_mid, prehistoric_near),
    "steam": (steam_far, steam_mid, steam_near),
    "meowtopia": (meowtopia_far, meowtopia_mid, meowtopia_near),
}
