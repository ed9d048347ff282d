#!/usr/bin/env python3
"""Writes the game's sound effects into content/sounds/sfx, and nothing else.

Everything is synthesised here (python3 standard library only): 16-bit mono WAV at 22050 Hz,
so the files stay small and every decoder reads them. The noise is seeded, so running the
tool again writes the same bytes. Run from anywhere: python3 tools/sounds/make_sounds.py
The set-up that names these files for the game is content/sounds/AudioManager.json; the music
is composed by make_music.py beside this tool.
"""
import math
import random
import struct
import wave
from pathlib import Path

RATE = 22050
OUT = Path(__file__).resolve().parent.parent.parent / "content" / "sounds"


def write(path: Path, samples: list) -> None:
    peak = max(1e-9, max(abs(s) for s in samples))
    gain = min(1.0, 0.89 / peak)
    data = bytearray()
    for s in samples:
        data += struct.pack("<h", int(max(-1.0, min(1.0, s * gain)) * 32767))
    path.parent.mkdir(parents=True, exist_ok=True)
    with wave.open(str(path), "wb") as out:
        out.setnchannels(1)
        out.setsampwidth(2)
        out.setframerate(RATE)
        out.writeframes(bytes(data))


def envelope(i: int, n: int, attack: float = 0.005, release: float = 0.03) -> float:
    a = max(1, int(attack * RATE))
    r = max(1, int(release * RATE))
    return min(1.0, i / a, max(0.0, (n - 1 - i) / r))


def sweep(seconds: float, f0: float, f1: float, shape=math.sin, curve: float = 1.0, decay: float = 0.0) -> list:
    """A tone gliding from f0 to f1 (curve > 1 glides late), fading by exp(-decay t)."""
    n = int(seconds * RATE)
    phase = 0.0
    out = []
    for i in range(n):
        t = i / n
        f = f0 + (f1 - f0) * (t ** curve)
        phase += 2 * math.pi * f / RATE
        out.append(shape(phase) * envelope(i, n) * math.exp(-decay * i / RATE))
    return out


def square(phase: float) -> float:
    return 1.0 if math.sin(phase) >= 0 else -1.0


def soft_square(phase: float) -> float:
    return math.tanh(3.0 * math.sin(phase))


def saw(phase: float) -> float:
    return 2.0 * ((phase / (2 * math.pi)) % 1.0) - 1.0


def triangle(phase: float) -> float:
    return 2.0 * abs(saw(phase)) - 1.0


def mix(*tracks, offsets=None) -> list:
    offsets = offsets or [0] * len(tracks)
    n = max(len(t) + o for t, o in zip(tracks, offsets))
    out = [0.0] * n
    for track, offset in zip(tracks, offsets):
        for i, s in enumerate(track):
            out[i + offset] += s
    return out


def noise(seconds: float, rng: random.Random, decay: float, lowpass: float = 0.3) -> list:
    n = int(seconds * RATE)
    out, last = [], 0.0
    for i in range(n):
        last += lowpass * (rng.uniform(-1, 1) - last)
        out.append(last * math.exp(-decay * i / RATE) * envelope(i, n, 0.002, 0.01))
    return out


def note(name: str) -> float:
    names = {"C": -9, "D": -7, "E": -5, "F": -4, "G": -2, "A": 0, "B": 2}
    semis = names[name[0]] + (1 if "#" in name else -1 if "b" in name[1:] else 0)
    octave = int(name[-1])
    return 440.0 * 2 ** ((semis + (octave - 4) * 12) / 12)


def effects(rng: random.Random) -> dict:
    sounds = {
        "SFX_Jump_0": sweep(0.16, 330, 700, soft_square, 0.6, 10),
        "SFX_Jump_1": sweep(0.16, 300, 650, soft_square, 0.6, 10),
        "SFX_Switch": mix(sweep(0.34, 1200, 180, triangle, 0.5, 3), [0.35 * s for s in noise(0.34, rng, 6, 0.5)]),
        "SFX_Coin": mix(sweep(0.07, note("B5"), note("B5"), square), [s * 0.9 for s in sweep(0.26, note("E6"), note("E6"), square, decay=9)],
                        offsets=[0, int(0.07 * RATE)]),
        "SFX_PurpleCoin": mix(*[sweep(0.22, note(n), note(n), triangle, decay=7) for n in ("E5", "G#5", "B5", "E6")],
                              offsets=[int(k * 0.075 * RATE) for k in range(4)]),
        "SFX_Bark_0": bark(rng),
        "SFX_UI_Focus": sweep(0.045, note("E6"), note("E6"), triangle, decay=40),
        "SFX_UI_Press": mix(sweep(0.06, note("A5"), note("A5"), soft_square, decay=30), sweep(0.09, note("E6"), note("E6"), triangle, decay=25),
                            offsets=[0, int(0.035 * RATE)]),
    }
    portal = []
    n = int(1.2 * RATE)
    phase = 0.0
    for i in range(n):
        t = i / RATE
        f = 220 + 180 * math.sin(2 * math.pi * 5 * t) + 260 * t
        phase += 2 * math.pi * f / RATE
        portal.append((0.6 * math.sin(phase) + 0.25 * math.sin(2.01 * phase)) * envelope(i, n, 0.15, 0.3))
    sounds["SFX_Portal_Transition"] = mix(portal, [0.2 * s for s in noise(1.2, rng, 1.5, 0.08)])
    out, phase, n = [], 0.0, int(0.8 * RATE)
    for i in range(n):
        t = i / RATE
        f = 700 * math.exp(-2.5 * t) + 90 + 60 * math.sin(2 * math.pi * 9 * t)
        phase += 2 * math.pi * f / RATE
        out.append(math.sin(phase) * envelope(i, n, 0.01, 0.2))
    sounds["SFX_Portal_Out"] = out
    # Its own source, so adding it leaves every sound and track made from the shared one as it was.
    pop_noise = noise(0.12, random.Random(11), 30, 0.6)
    sounds["SFX_Shield_Pop"] = mix(sweep(0.09, 900, 260, triangle, 0.7, 25), [0.6 * s for s in pop_noise])
    # The boss's, from a source of their own for the same reason.
    boss = random.Random(23)
    sounds["SFX_Boss_Missile"] = mix(sweep(0.5, 1400, 300, saw, 0.6, 4), [0.5 * s for s in noise(0.5, boss, 5, 0.35)])
    sounds["SFX_Boss_Burst"] = mix([0.9 * s for s in noise(0.6, boss, 7, 0.15)], sweep(0.35, 160, 40, triangle, 1.0, 9))
    sounds["SFX_Boss_Charge"] = [0.5 * s for s in sweep(1.75, 180, 1200, triangle, 2.0, 0.4)]
    sounds["SFX_Boss_Laser"] = mix(sweep(1.2, 220, 200, soft_square, 1.0, 1.2), [0.3 * s for s in noise(1.2, boss, 1.5, 0.6)])
    return sounds


def bark(rng: random.Random) -> list:
    """A short 'wuf': a falling buzzy tone through a crude formant, with a breathy attack."""
    n = int(0.24 * RATE)
    out, phase, low, band = [], 0.0, 0.0, 0.0
    for i in range(n):
        t = i / RATE
        f = 520 * math.exp(-6 * t) + 180
        phase += 2 * math.pi * f / RATE
        src = saw(phase) + 0.4 * rng.uniform(-1, 1) * math.exp(-30 * t)
        low += 0.25 * (src - low)
        band += 0.5 * ((src - low) - band)
        out.append((0.7 * low + 0.6 * band) * envelope(i, n, 0.004, 0.06) * math.exp(-5 * t))
    return out


def main() -> None:
    rng = random.Random(7)
    for name, samples in effects(rng).items():
        write(OUT / "sfx" / f"{name}.wav", samples)


if __name__ == "__main__":
    main()
