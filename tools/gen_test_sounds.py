#!/usr/bin/env python3
"""Writes the small test sounds in content/sounds: a short beep and a one-second hum.

Plain sine tones with short fades (no clicks), 16-bit mono at 22050 Hz, so the files stay tiny
and every decoder reads them. Run from anywhere: python3 tools/gen_test_sounds.py
"""
import math
import struct
import wave
from pathlib import Path

RATE = 22050
FADE_SECONDS = 0.01
OUT = Path(__file__).resolve().parent.parent / "content" / "sounds"


def tone(path: Path, frequency: float, seconds: float, amplitude: float) -> None:
    frames = int(RATE * seconds)
    fade = int(RATE * FADE_SECONDS)
    samples = bytearray()
    for i in range(frames):
        envelope = min(1.0, i / fade, (frames - 1 - i) / fade)
        value = amplitude * envelope * math.sin(2 * math.pi * frequency * i / RATE)
        samples += struct.pack("<h", int(value * 32767))
    with wave.open(str(path), "wb") as out:
        out.setnchannels(1)
        out.setsampwidth(2)
        out.setframerate(RATE)
        out.writeframes(bytes(samples))


def main() -> None:
    OUT.mkdir(parents=True, exist_ok=True)
    tone(OUT / "test_beep.wav", 880.0, 0.25, 0.5)
    tone(OUT / "test_hum.wav", 220.0, 1.0, 0.4)


if __name__ == "__main__":
    main()
