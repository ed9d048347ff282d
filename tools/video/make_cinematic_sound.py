#!/usr/bin/env python3
"""Writes a cinematic's sound as a WAV, to be encoded to Ogg by make_cinematic.sh.

Each cinematic is a bed of its world's music (the game's own track, decoded by the caller)
under the game's sound effects and a few made here (Lord Sker's laugh, the boiler's hiss, the
ending's party poppers), at the moments its timeline (src/Pugshift/Scenes/*Cinematic.cs) shows
them. The noise is seeded, so the same bytes come out each time.

Usage: make_cinematic_sound.py NAME MUSIC.wav OUT.wav   (MUSIC: mono, 22050 Hz, 16 bit)
       make_cinematic_sound.py NAME --music             (prints the world track's name)
"""
import sys
import wave

import numpy as np

RATE = 22050
LOUDNESS = 0.15
SFX = "content/sounds/sfx/"

# The intro's flicker between A and B, as IntroCinematic.Flicker.
FLICKER = [2.8, 3.0, 3.15, 3.35, 3.5, 3.6, 3.8, 4.1, 4.25, 4.6]

CINEMATICS = {
    "intro": {
        "seconds": 8.0,
        "music": "lab",
        "music_until": 4.8,
        "effects": [("SFX_Switch", 2.4, 0.9), ("SFX_Bark_0", 2.6, 0.8)]
        + [("SFX_Switch", at, 0.45) for at in FLICKER],
        "laughs": [5.5],
        "drone": (4.6, 8.0),
    },
    "lab-outro": {
        "seconds": 5.0,
        "music": "lab",
        "music_until": 5.0,
        "effects": [("SFX_Portal_Transition", 0.3, 0.8), ("SFX_Jump_0", 3.4, 0.8), ("SFX_Portal_Out", 3.75, 0.6)],
        "laughs": [1.0],
    },
    "steam-outro": {
        "seconds": 5.0,
        "music": "steam",
        "music_until": 5.0,
        "effects": [("SFX_PurpleCoin", 1.6, 0.7), ("SFX_Jump_0", 1.62, 0.6), ("SFX_Jump_1", 2.17, 0.6)],
        "laughs": [2.5],
        "hiss": (0.0, 1.6),
    },
    "ending": {
        "seconds": 9.0,
        "music": "credits",
        "music_until": 9.0,
        "effects": [("SFX_Jump_0", 1.6, 0.6), ("SFX_Bark_0", 1.8, 0.8), ("SFX_Jump_1", 2.2, 0.6), ("SFX_Jump_0", 3.9, 0.6),
                    ("SFX_PurpleCoin", 5.6, 0.7), ("SFX_Bark_0", 6.3, 0.8)],
        "poppers": [1.0, 1.15, 5.55],
    },
}


def read_wav(path: str) -> np.ndarray:
    with wave.open(path) as w:
        if w.getframerate() != RATE or w.getsampwidth() != 2 or w.getnchannels() != 1:
            raise SystemExit(f"{path}: expected mono 16-bit {RATE} Hz")
        return np.frombuffer(w.readframes(w.getnframes()), dtype="<i2").astype(np.float64) / 32768.0


def add(out: np.ndarray, sound: np.ndarray, at: float, gain: float) -> None:
    first = int(at * RATE)
    end = min(len(out), first + len(sound))
    out[first:end] += gain * sound[: end - first]


def laugh() -> np.ndarray:
    """A theatrical "ha-ha-ha-haa": buzzy syllables through an "a" vowel's two formants, falling in pitch."""
    parts = []
    for n, (pitch, length) in enumerate([(250, 0.15), (235, 0.15), (215, 0.15), (190, 0.42)]):
        t = np.arange(int(length * RATE)) / RATE
        f0 = pitch * (1 + 0.03 * np.sin(2 * np.pi * 6 * t)) * (1 - 0.12 * t / length)
        phase = 2 * np.pi * np.cumsum(f0) / RATE
        voice = np.zeros_like(t)
        for h in range(1, 24):
            freq = h * pitch
            weight = np.exp(-(((freq - 750) / 180) ** 2)) + 0.6 * np.exp(-(((freq - 1150) / 220) ** 2)) + 0.15 / h
            voice += weight * np.sin(h * phase)
        envelope = np.minimum(1, t / 0.015) * np.exp(-2.5 * t / length) * (1 - t / length) ** 0.3
        parts.append(voice * envelope / 4)
        parts.append(np.zeros(int(0.05 * RATE)))
    return np.concatenate(parts)


def noise(length: float, seed: int) -> np.ndarray:
    return np.random.default_rng(seed).uniform(-1, 1, int(length * RATE))


def hiss(out: np.ndarray, start: float, end: float) -> None:
    """Steam venting: bright noise that dies away as the gauge settles."""
    sound = noise(end - start, 7)
    sound = np.diff(sound, prepend=0)
    t = np.arange(len(sound)) / RATE
    add(out, sound * 0.25 * (1 - t / (end - start)) ** 1.5, start, 1.0)


def popper(out: np.ndarray, at: float, seed: int) -> None:
    """A party popper: a sharp crack of noise and a short paper rustle after it."""
    crack = noise(0.05, seed) * np.exp(-np.arange(int(0.05 * RATE)) / (0.006 * RATE))
    rustle = np.diff(noise(0.5, seed + 1), prepend=0) * np.exp(-np.arange(int(0.5 * RATE)) / (0.15 * RATE)) * 0.15
    add(out, crack, at, 0.9)
    add(out, rustle, at + 0.03, 1.0)


def drone(out: np.ndarray, start: float, end: float) -> None:
    """A low, uneasy pair of tones a hair apart under the shadow."""
    t = np.arange(int((end - start) * RATE)) / RATE
    swell = np.minimum(1, t / 0.8) * np.minimum(1, (end - start - t) / 0.6)
    sound = (np.sin(2 * np.pi * 55 * t) + np.sin(2 * np.pi * 58.3 * t) + 0.4 * np.sin(2 * np.pi * 110 * t)) * swell * 0.18
    add(out, sound, start, 1.0)


def make(name: str, music_path: str, out_path: str) -> None:
    cinematic = CINEMATICS[name]
    seconds = cinematic["seconds"]
    out = np.zeros(int(seconds * RATE))
    music = read_wav(music_path)[: int(cinematic["music_until"] * RATE)]
    t = np.arange(len(music)) / RATE
    music = music * np.minimum(1, t / 0.4) * np.minimum(1, (len(music) / RATE - t) / 0.5)
    add(out, music, 0.0, 0.55)
    for effect, at, gain in cinematic["effects"]:
        add(out, read_wav(SFX + effect + ".wav"), at, gain)
    for at in cinematic.get("laughs", []):
        add(out, laugh(), at, 0.9)
    for n, at in enumerate(cinematic.get("poppers", [])):
        popper(out, at, 11 + (2 * n))
    if "hiss" in cinematic:
        hiss(out, *cinematic["hiss"])
    if "drone" in cinematic:
        drone(out, *cinematic["drone"])

    # The picture fades out over its last half second; so does the sound.
    t = np.arange(len(out)) / RATE
    out *= np.minimum(1, (seconds - t) / 0.5)
    # One loudness for every cinematic (the ident's), never clipping.
    rms = np.sqrt(np.mean(out**2))
    out *= min(LOUDNESS / rms, 0.95 / np.max(np.abs(out)))
    with wave.open(out_path, "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(RATE)
        w.writeframes((out * 32767).astype("<i2").tobytes())


if __name__ == "__main__":
    if len(sys.argv) == 3 and sys.argv[2] == "--music":
        print(CINEMATICS[sys.argv[1]]["music"])
    elif len(sys.argv) == 4:
        make(*sys.argv[1:])
    else:
        raise SystemExit(__doc__)
