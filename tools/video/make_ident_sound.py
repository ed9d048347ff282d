#!/usr/bin/env python3
"""Writes the studio ident's sound as a WAV (python3 standard library only), to be encoded to Ogg.

It follows the picture of the ident scene (src/Pugshift/Scenes/IdentAnimation.cs): a rising
whoosh while the pug runs in, a two-note "shift" chime at the top of its hop (1.2 s), then a
warm chord that swells under the title and fades with the picture by 2.75 s. The noise is
seeded, so the same bytes come out each time. Usage: make_ident_sound.py OUT.wav
"""
import math
import random
import struct
import sys
import wave

RATE = 44100
LENGTH = 2.75
SHIFT_AT = 1.2


def tone(freq: float, start: float, length: float, gain: float, attack: float, decay: float, out: list) -> None:
    """A bell-like tone: a sine with two soft overtones, a quick attack and an exponential tail."""
    first = int(start * RATE)
    for i in range(int(length * RATE)):
        at = first + i
        if at >= len(out):
            break
        t = i / RATE
        env = min(1.0, t / attack) * math.exp(-decay * t)
        phase = 2 * math.pi * freq * t
        out[at] += gain * env * (math.sin(phase) + 0.3 * math.sin(2 * phase) + 0.12 * math.sin(3 * phase))


def whoosh(out: list) -> None:
    """Filtered noise whose brightness and loudness rise until the hop, then fall away."""
    rng = random.Random(16)
    low = 0.0
    for i in range(int(1.5 * RATE)):
        t = i / RATE
        rise = min(1.0, t / 1.0)
        fall = max(0.0, 1.0 - max(0.0, t - 1.0) / 0.5)
        cutoff = 0.02 + 0.18 * rise
        low += cutoff * (rng.uniform(-1.0, 1.0) - low)
        out[i] += 0.5 * low * rise * rise * fall


def chord(out: list) -> None:
    """A soft major chord in D that swells under the title and fades out with the picture."""
    first = int(1.3 * RATE)
    for i in range(first, len(out)):
        t = (i - first) / RATE
        swell = min(1.0, t / 0.5)
        fade = max(0.0, min(1.0, (LENGTH - i / RATE) / 0.6))
        s = sum(math.sin(2 * math.pi * f * (i / RATE)) * w for f, w in ((146.83, 0.5), (220.0, 0.35), (293.66, 0.3), (369.99, 0.2)))
        out[i] += 0.22 * s * swell * fade


def main() -> None:
    out = [0.0] * int(LENGTH * RATE)
    whoosh(out)
    tone(880.0, SHIFT_AT - 0.05, 1.2, 0.22, 0.004, 3.0, out)
    tone(1318.5, SHIFT_AT + 0.07, 1.3, 0.2, 0.004, 2.6, out)
    chord(out)
    peak = max(abs(s) for s in out)
    with wave.open(sys.argv[1], "wb") as wav:
        wav.setnchannels(1)
        wav.setsampwidth(2)
        wav.setframerate(RATE)
        wav.writeframes(b"".join(struct.pack("<h", int(32767 * 0.85 * s / peak)) for s in out))


if __name__ == "__main__":
    main()
