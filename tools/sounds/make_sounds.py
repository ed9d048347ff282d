#!/usr/bin/env python3
"""Writes the game's sound effects and music loops into content/sounds, and nothing else.

Everything is synthesised here (python3 standard library only): 16-bit mono WAV at 22050 Hz,
so the files stay small and every decoder reads them. The noise is seeded, so running the
tool again writes the same bytes. Run from anywhere: python3 tools/sounds/make_sounds.py
The set-up that names these files for the game is content/sounds/AudioManager.json.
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


def music(bpm: float, bars: int, chords: list, melody: list, lead, bass_shape, rng: random.Random, swing: float) -> list:
    """A seamless loop: eighth-note arpeggios over a bass on the beat, a melody, and a soft kick and hat."""
    beat = 60.0 / bpm
    length = int(bars * 4 * beat * RATE)
    out = [0.0] * length

    def add(start: float, track: list, gain: float) -> None:
        s = int(start * RATE)
        for i, v in enumerate(track):
            out[(s + i) % length] += v * gain  # wraps, so a tail at the end sounds at the start of the next lap

    for bar in range(bars):
        chord = chords[bar % len(chords)]
        for eighth in range(8):
            t = (bar * 4 + eighth / 2) * beat + (swing * beat / 2 if eighth % 2 else 0)
            f = note(chord[eighth % len(chord)])
            add(t, sweep(beat * 0.45, f * 2, f * 2, triangle, decay=6), 0.16)
        for b in range(4):
            t = (bar * 4 + b) * beat
            f = note(chord[0]) / 2
            add(t, sweep(beat * 0.9, f, f, bass_shape, decay=2.5), 0.32)
            add(t, sweep(0.12, 140, 45, math.sin, 0.4, 18), 0.5 if b % 2 == 0 else 0.3)
            add(t + beat / 2, noise(0.05, rng, 60, 0.9), 0.12)
    step = 0
    for pitch, beats in melody:
        if pitch != "-":
            f = note(pitch)
            add(step * beat, sweep(beats * beat * 0.9, f, f, lead, decay=1.5), 0.2)
        step += beats
    return out


def main() -> None:
    rng = random.Random(7)
    for name, samples in effects(rng).items():
        write(OUT / "sfx" / f"{name}.wav", samples)
    lab = music(
        112, 10,
        [["A3", "C4", "E4", "C4"], ["F3", "A3", "C4", "A3"], ["G3", "B3", "D4", "B3"], ["E3", "G#3", "B3", "E4"]],
        [("E5", 1), ("D5", 0.5), ("C5", 0.5), ("A4", 2), ("-", 4), ("C5", 1), ("D5", 1), ("E5", 2), ("-", 4),
         ("E5", 1), ("G5", 1), ("E5", 1), ("D5", 1), ("C5", 4), ("B4", 2), ("G#4", 2), ("-", 4)],
        soft_square, triangle, rng, 0.0)
    write(OUT / "music" / "ep1_lab.wav", lab)
    steam = music(
        126, 12,
        [["D3", "F3", "A3", "D4"], ["Bb2", "D3", "F3", "Bb3"], ["C3", "E3", "G3", "C4"], ["A2", "C#3", "E3", "A3"]],
        [("A4", 1.5), ("D5", 0.5), ("F5", 2), ("E5", 1), ("D5", 1), ("C5", 2), ("-", 8),
         ("D5", 0.5), ("E5", 0.5), ("F5", 1), ("G5", 2), ("A5", 2), ("E5", 2), ("C#5", 2), ("-", 6)],
        saw, soft_square, rng, 0.12)
    write(OUT / "music" / "ep1_steam.wav", steam)
    menu = music(
        96, 8,
        [["C3", "E3", "G3", "B3"], ["A2", "C3", "E3", "G3"], ["F2", "A2", "C3", "E3"], ["G2", "B2", "D3", "F3"]],
        [("G4", 1), ("C5", 1), ("E5", 2), ("D5", 1), ("C5", 1), ("A4", 2), ("-", 2),
         ("F4", 1), ("A4", 1), ("C5", 2), ("B4", 1), ("D5", 1), ("G4", 4), ("-", 2)],
        triangle, triangle, rng, 0.08)
    write(OUT / "music" / "menu.wav", menu)


if __name__ == "__main__":
    main()
