#!/usr/bin/python3
"""Composes the game's music and writes it to content/sounds/music as Ogg Vorbis.

Each track is written here as notes (python3-mido makes the MIDI), played by fluidsynth with the
General MIDI sound font of Debian (fluid-soundfont-gm), levelled to one loudness and encoded with
oggenc (vorbis-tools). A loop is rendered twice over and its second lap kept, so the tails of the
last notes (and the reverb) are already sounding at its start: it joins without a click.

    /usr/bin/python3 tools/sounds/make_music.py           # compose, render, encode, check
    /usr/bin/python3 tools/sounds/make_music.py lab menu  # only these tracks, then check all
    /usr/bin/python3 tools/sounds/make_music.py --check   # only check the committed files

The check decodes every track and fails when one is too short, jumps in level at its seam or is
louder or softer than the others. docs/music.md says what each track is and how to change it.
"""
import random
import subprocess
import sys
import tempfile
import wave
from dataclasses import dataclass, field, replace
from pathlib import Path

import mido
import numpy as np
from numpy.lib.stride_tricks import sliding_window_view

ROOT = Path(__file__).resolve().parent.parent.parent
OUT = ROOT / "content" / "sounds" / "music"
SOUND_FONT = Path("/usr/share/sounds/sf2/FluidR3_GM.sf2")
RATE = 32000
TICKS = 480  # per beat
TARGET_RMS_DB = -20.0
LOUDNESS_TOLERANCE_DB = 1.5
SEAM_TOLERANCE_DB = 4.0
MONO_LOSS_DB = 3.0
QUALITY = "0"  # oggenc -q: about 50 kbit/s for stereo 32 kHz

MAJOR = [0, 2, 4, 5, 7, 9, 11]
MINOR = [0, 2, 3, 5, 7, 8, 10]
DORIAN = [0, 2, 3, 5, 7, 9, 10]
HARMONIC_MINOR = [0, 2, 3, 5, 7, 8, 11]

DRUMS = 9  # the General MIDI percussion channel
# Programs of FluidR3_GM whose two sides cancel when summed (measured: left-right correlation
# below zero): the synth leads, pads and effects, synth brass and the first string ensemble.
WIDE_PROGRAMS = set(range(80, 104)) | {48, 62, 63}


@dataclass
class Theme:
    """A track: a motif and its answer over a chord progression, arranged into sections."""
    name: str
    tonic: int  # MIDI note of the key's tonic, in the melody's octave
    scale: list
    bpm: float
    # Scale degrees of each bar's chord root in the A and B sections (eight bars each).
    verse: list
    bridge: list
    # (scale degree, beats) lists of two bars each; "None" as a degree is a rest.
    motif: list
    answer: list
    lead: int
    counter: int
    chords: int
    bass: int
    chord_style: str  # "arp", "pad", "oompah", "stab"
    bass_style: str  # "roots", "walk", "oompah", "octaves"
    drums: dict  # GM drum note -> 16-step pattern per bar ("x" loud, "o" soft, "." none)
    min_seconds: float = 62.0
    seed: int = 1
    swing: float = 0.0
    fill: dict = field(default_factory=dict)  # drums of each section's last bar
    volumes: dict = field(default_factory=dict)  # part -> MIDI volume, over the defaults


def beat_microseconds(bpm: float) -> int:
    """The MIDI tempo, kept to a multiple of 125 µs: a lap (a multiple of 32 beats) is then a whole
    number of the synthesiser's 2 ms blocks, so the second lap's notes fall on exactly the same
    samples of their block as the first lap's, and the kept lap repeats it sample for sample."""
    return round(60_000_000 / bpm / 125) * 125


def degree_pitch(theme: Theme, degree: int) -> int:
    octave, step = divmod(degree, len(theme.scale))
    return theme.tonic + 12 * octave + theme.scale[step]


def triad(theme: Theme, root: int) -> list:
    return [root, root + 2, root + 4]


class Score:
    """Notes on channels, in beats; turned into a MIDI file laid out over two laps."""

    def __init__(self, bpm: float):
        self.bpm = bpm
        self.notes = []  # (channel, start beat, beats, pitch, velocity)
        self.programs = {}
        self.volumes = {}
        self.pans = {}

    def channel(self, channel: int, program: int, volume: int = 100, pan: int = 64) -> None:
        self.programs[channel] = program
        self.volumes[channel] = volume
        self.pans[channel] = pan

    def add(self, channel: int, start: float, beats: float, pitch: int, velocity: int) -> None:
        self.notes.append((channel, start, beats, int(pitch), max(1, min(127, int(velocity)))))

    def write(self, path: Path, lap_beats: float, laps: int, tail_beats: float, channels=None) -> None:
        """The notes of `channels` (all when None), `laps` times over, then `tail_beats` to ring out."""
        events = []  # (tick, order, message): note offs before note ons at the same tick
        for channel, program in self.programs.items():
            if channel != DRUMS:
                events.append((0, 0, mido.Message("program_change", channel=channel, program=program)))
            events.append((0, 0, mido.Message("control_change", channel=channel, control=7, value=self.volumes[channel])))
            events.append((0, 0, mido.Message("control_change", channel=channel, control=10, value=self.pans[channel])))
        for lap in range(laps):
            for channel, start, beats, pitch, velocity in self.notes:
                if channels is not None and channel not in channels:
                    continue
                on = round((start + lap * lap_beats) * TICKS)
                off = on + max(1, round(beats * TICKS) - 8)
                events.append((on, 2, mido.Message("note_on", channel=channel, note=pitch, velocity=velocity)))
                events.append((off, 1, mido.Message("note_off", channel=channel, note=pitch, velocity=0)))
        end = round((laps * lap_beats + tail_beats) * TICKS)
        events.sort(key=lambda e: (e[0], e[1]))
        track = mido.MidiTrack()
        track.append(mido.MetaMessage("set_tempo", tempo=beat_microseconds(self.bpm)))
        now = 0
        for tick, _, message in events:
            track.append(message.copy(time=tick - now))
            now = tick
        track.append(mido.MetaMessage("end_of_track", time=max(0, end - now)))
        midi = mido.MidiFile(ticks_per_beat=TICKS)
        midi.tracks.append(track)
        midi.save(str(path))


LEAD, COUNTER, CHORDS, BASS = 0, 1, 2, 3


def phrase(theme: Theme, roots: list, rhythm: list, rng: random.Random, start_degree: int) -> list:
    """A new melody over the bars' chords in the given rhythm: chord tones on the strong beats, steps between."""
    out, beat, degree = [], 0.0, start_degree
    for _, beats in rhythm:
        bar = int(beat // 4)
        chord = triad(theme, roots[min(bar, len(roots) - 1)])
        strong = beat % 2 == 0
        if strong:
            candidates = [c + 7 * o for c in chord for o in (-1, 0, 1)]
            candidates = [c for c in candidates if 0 <= c <= 9]
            candidates.sort(key=lambda c: abs(c - degree))
            degree = candidates[rng.randrange(min(2, len(candidates)))]
        else:
            degree = max(0, min(9, degree + rng.choice((-1, 1, 1, -2, 2))))
        out.append((degree, beats))
        beat += beats
    return out


def shift_to(melody: list, steps: int) -> list:
    return [(None if d is None else d + steps, b) for d, b in melody]


def with_pickup(tune: list, target: int) -> list:
    """The tune's last two beats become four eighths stepping up into the loop's first note."""
    kept, beats = [], 0.0
    for degree, length in tune:
        if beats + length > 30:
            if 30 - beats > 0:
                kept.append((degree, 30 - beats))
            break
        kept.append((degree, length))
        beats += length
    return kept + [(target + step, 0.5) for step in (-4, -3, -2, -1)]


def play_melody(score: Score, theme: Theme, channel: int, start: float, melody: list, octave: int, velocity: int, rng: random.Random, legato: float = 0.95) -> None:
    beat = start
    for degree, beats in melody:
        if degree is not None:
            score.add(channel, beat + swing_offset(theme, beat), beats * legato, degree_pitch(theme, degree) + 12 * octave, velocity + rng.randint(-6, 6))
        beat += beats


def swing_offset(theme: Theme, beat: float) -> float:
    return theme.swing * 0.5 if abs(beat % 1 - 0.5) < 1e-6 else 0.0


def accompany(score: Score, theme: Theme, start: float, roots: list, rng: random.Random, energy: float) -> None:
    for bar, root in enumerate(roots):
        t = start + bar * 4
        chord = [degree_pitch(theme, d) - 12 for d in triad(theme, root)]
        bass_root = degree_pitch(theme, root) - 24
        fifth = degree_pitch(theme, root + 4) - 24
        v = int(70 * energy)
        if theme.chord_style == "arp":
            for step in range(8):
                pitch = (chord + [chord[0] + 12])[[0, 1, 2, 3, 2, 1, 0, 2][step]]
                score.add(CHORDS, t + step / 2 + swing_offset(theme, step / 2), 0.45, pitch, v + (10 if step % 2 == 0 else 0))
        elif theme.chord_style == "pad":
            for pitch in chord:
                score.add(CHORDS, t, 4, pitch, v - 10)
        elif theme.chord_style == "oompah":
            for beat in (1, 3):
                for pitch in chord:
                    score.add(CHORDS, t + beat, 0.6, pitch, v)
        elif theme.chord_style == "stab":
            for beat in (0.5, 1.5, 2.5, 3.5):
                for pitch in chord:
                    score.add(CHORDS, t + beat + swing_offset(theme, beat), 0.3, pitch + 12, v - 5)
            for pitch in chord:
                score.add(COUNTER, t, 4, pitch, int(45 * energy))

        if theme.bass_style == "roots":
            for beat in range(4):
                score.add(BASS, t + beat, 0.9, bass_root, 80 + (10 if beat == 0 else 0))
        elif theme.bass_style == "octaves":
            for step in range(8):
                score.add(BASS, t + step / 2, 0.45, bass_root + (12 if step % 2 else 0), 85 if step % 2 == 0 else 70)
        elif theme.bass_style == "oompah":
            score.add(BASS, t, 0.9, bass_root, 95)
            score.add(BASS, t + 2, 0.9, fifth - 12 if fifth - 12 >= bass_root - 7 else fifth, 85)
        elif theme.bass_style == "walk":
            next_root = degree_pitch(theme, roots[(bar + 1) % len(roots)]) - 24
            third = degree_pitch(theme, root + 2) - 24
            approach = next_root + (1 if next_root < fifth else -1)
            for beat, pitch in enumerate((bass_root, third, fifth, approach)):
                score.add(BASS, t + beat, 0.9, pitch, 82 + rng.randint(-5, 5))


def drum_bar(score: Score, pattern: dict, start: float, rng: random.Random, energy: float) -> None:
    for note, steps in pattern.items():
        for i, hit in enumerate(steps):
            if hit == ".":
                continue
            velocity = (100 if hit == "x" else 60) * energy + rng.randint(-8, 8)
            score.add(DRUMS, start + i / 4, 0.25, note, velocity)


def compose(theme: Theme) -> tuple:
    """The score and the length of one lap in beats."""
    rng = random.Random(theme.seed)
    score = Score(theme.bpm)
    volumes = {LEAD: 100, COUNTER: 80, CHORDS: 78, BASS: 96, DRUMS: 92} | theme.volumes
    score.channel(LEAD, theme.lead, volumes[LEAD], 58)
    score.channel(COUNTER, theme.counter, volumes[COUNTER], 84)
    score.channel(CHORDS, theme.chords, volumes[CHORDS], 44)
    score.channel(BASS, theme.bass, volumes[BASS], 64)
    score.channel(DRUMS, 0, volumes[DRUMS], 64)

    rhythm = theme.motif + theme.answer
    bridge_tune = phrase(theme, theme.bridge[:4], rhythm, rng, 4) + phrase(theme, theme.bridge[4:], rhythm, rng, 2)
    # Sections: the theme, the bridge, a breakdown on the motif alone, the theme again with the
    # counter-melody answering, which leads back into the first at full strength; more bridges
    # and themes until the lap is long enough.
    sections = ["A", "B", "C", "A2"]
    seconds_per_bar = 4 * 60 / theme.bpm
    while len(sections) * 8 * seconds_per_bar < theme.min_seconds:
        sections[1:1] = ["B", "A2"]
    start = 0.0
    for index, section in enumerate(sections):
        roots = theme.bridge if section == "B" else theme.verse
        energy = {"A": 0.9, "A2": 1.0, "B": 0.85, "C": 0.7}[section]
        if section in ("A", "A2"):
            tune = theme.motif + theme.answer + theme.motif + shift_to(theme.answer, -1)
            if index == len(sections) - 1:
                tune = with_pickup(tune, theme.motif[0][0])
            play_melody(score, theme, LEAD, start, tune, 0, 96, rng)
            if section == "A2":
                play_melody(score, theme, COUNTER, start + 0.5, shift_to(tune, -2), -1, 62, rng, 0.8)
        elif section == "B":
            play_melody(score, theme, LEAD, start, bridge_tune, 0, 90, rng)
        else:
            play_melody(score, theme, COUNTER, start, theme.motif + [(None, 8)] + shift_to(theme.motif, 2) + [(None, 8)], 0, 80, rng)
        accompany(score, theme, start, roots, rng, energy)
        for bar in range(8):
            pattern = theme.fill if bar == 7 and theme.fill else theme.drums
            drum_bar(score, pattern, start + bar * 4, rng, energy)
        start += 32
    return score, start


def render(theme: Theme, work: Path) -> np.ndarray:
    """One lap, float stereo: the second of two rendered laps, with the first's tails in it.

    The sound font's synth leads, pads and a string ensemble are stereo samples whose sides are
    nearly opposite in phase: they sound hollow and vanish on a mono speaker. Parts on those
    instruments are played on their own and only their left side kept, in the middle."""
    score, lap_beats = compose(theme)
    lap = round(lap_beats) * beat_microseconds(theme.bpm) * RATE // 1_000_000
    wide = {c for c, program in score.programs.items() if c != DRUMS and program in WIDE_PROGRAMS}
    audio = play(score, lap_beats, set(score.programs) - wide, work / f"{theme.name}.mid")[lap:2 * lap]
    if wide:
        solo = play(score, lap_beats, wide, work / f"{theme.name}.wide.mid")[lap:2 * lap]
        audio = audio + np.repeat(solo[:, :1], 2, axis=1)
    return audio


def play(score: Score, lap_beats: float, channels: set, midi: Path) -> np.ndarray:
    """Two laps of the channels' notes through fluidsynth; the synthesiser stops once the last note has died away."""
    raw = midi.with_suffix(".wav")
    score.write(midi, lap_beats, laps=2, tail_beats=8, channels=channels)
    subprocess.run(["fluidsynth", "-ni", "-q", "-g", "0.6", "-r", str(RATE), "-O", "s16", "-T", "wav", "-F", str(raw), str(SOUND_FONT), str(midi)],
                   check=True, stdout=subprocess.DEVNULL)
    return read_wav(raw)


def read_wav(path: Path) -> np.ndarray:
    with wave.open(str(path), "rb") as f:
        frames = f.readframes(f.getnframes())
        channels = f.getnchannels()
    data = np.frombuffer(frames, dtype="<i2").astype(np.float64) / 32768.0
    return data.reshape(-1, channels)


def limit(audio: np.ndarray, ceiling: float = 0.89) -> np.ndarray:
    """Holds peaks under the ceiling with a smooth gain that starts 5 ms early; wraps round, as the loop does."""
    width = RATE // 200
    peak = np.abs(audio).max(axis=1)
    gain = np.minimum(1.0, ceiling / np.maximum(peak, 1e-9))
    held = sliding_window_view(np.pad(gain, width, mode="wrap"), 2 * width + 1).min(axis=1)
    # Each held value is at most the gain every sample within `width` needs, so their mean is too.
    half = width // 2
    smooth = sliding_window_view(np.pad(held, half, mode="wrap"), 2 * half + 1).mean(axis=1)
    return audio * smooth[:, None]


def level(audio: np.ndarray) -> np.ndarray:
    """At the target loudness, its peaks limited: the gain is found again after each limiting."""
    gain = 1.0
    for _ in range(6):
        out = limit(audio * gain)
        gain *= 10 ** ((TARGET_RMS_DB - db(out)) / 20)
    return limit(audio * gain)


def encode(audio: np.ndarray, path: Path, work: Path) -> None:
    pcm = work / (path.stem + ".lap.wav")
    with wave.open(str(pcm), "wb") as f:
        f.setnchannels(audio.shape[1])
        f.setsampwidth(2)
        f.setframerate(RATE)
        f.writeframes((np.clip(audio, -1, 1) * 32767).astype("<i2").tobytes())
    subprocess.run(["oggenc", "-Q", "-q", QUALITY, "--resample", str(RATE), "-o", str(path), str(pcm)], check=True)


def db(x: np.ndarray) -> float:
    return 20 * np.log10(max(1e-9, float(np.sqrt(np.mean(x ** 2)))))


def check(path: Path, min_seconds: float, work: Path) -> tuple:
    """What is wrong with the track as the game will hear it (decoded), with its length, loudness and seam jump."""
    decoded = work / (path.stem + ".check.wav")
    subprocess.run(["oggdec", "-Q", "-o", str(decoded), str(path)], check=True)
    audio = read_wav(decoded)
    problems = []
    seconds = len(audio) / RATE
    if seconds < min_seconds:
        problems.append(f"{seconds:.1f} s before it loops, under {min_seconds:.0f} s")
    loudness = db(audio)
    if abs(loudness - TARGET_RMS_DB) > LOUDNESS_TOLERANCE_DB:
        problems.append(f"loudness {loudness:.1f} dB, not {TARGET_RMS_DB:.0f} ± {LOUDNESS_TOLERANCE_DB} dB")
    # On one speaker the two sides add up; parts opposite in phase would cancel there.
    hollow = loudness - db(audio.mean(axis=1))
    if hollow > MONO_LOSS_DB:
        problems.append(f"{hollow:.1f} dB quieter in mono: its sides cancel")
    # The seam: the last and first second must be about as loud, and the step from the last
    # sample to the first no bigger than twice the music's own steps around it (10 ms each side).
    jump = db(audio[:RATE]) - db(audio[-RATE:])
    if abs(jump) > SEAM_TOLERANCE_DB:
        problems.append(f"level jumps {jump:+.1f} dB at the seam")
    near = RATE // 100
    around = np.abs(np.diff(np.concatenate([audio[-near:], audio[:near]]), axis=0))
    seam = around[near - 1]
    usual = np.delete(around, near - 1, axis=0).max(axis=0)
    if np.any(seam > 2 * np.maximum(usual, 1e-3)):
        problems.append(f"clicks at the seam (step {seam.max():.3f}, the music around it {usual.max():.3f})")
    return problems, seconds, loudness, jump


# Percussion notes of General MIDI.
KICK, SNARE, CLAP, CLOSED_HAT, OPEN_HAT, RIDE, TAMBOURINE, COWBELL = 36, 38, 39, 42, 46, 51, 54, 56
LOW_TOM, MID_TOM, HIGH_TOM, HIGH_BONGO, LOW_BONGO, LOW_CONGA = 45, 47, 50, 60, 61, 64
CLAVES, HIGH_WOOD, LOW_WOOD, TRIANGLE, SHAKER, CRASH = 75, 76, 77, 81, 70, 49

LAB = Theme(
    name="lab", tonic=72, scale=MAJOR, bpm=118, seed=11,
    verse=[0, 5, 3, 4, 0, 5, 1, 4], bridge=[3, 4, 2, 5, 3, 4, 1, 4],
    motif=[(0, 0.5), (2, 0.5), (4, 0.5), (7, 0.5), (4, 1), (5, 0.5), (4, 0.5), (2, 1), (None, 1), (1, 0.5), (2, 0.5), (3, 1)],
    answer=[(4, 0.5), (3, 0.5), (2, 0.5), (1, 0.5), (2, 1), (0, 1), (1, 1.5), (None, 0.5), (4, 1), (None, 1)],
    lead=80, counter=45, chords=45, bass=38, chord_style="arp", bass_style="octaves",
    drums={KICK: "x.......x.......", SNARE: "....x.......x...", CLOSED_HAT: "o.o.o.o.o.o.o.oo", CLAVES: "...o......o....."},
    fill={KICK: "x.......x.x.....", SNARE: "....x.......xoxx", CLOSED_HAT: "o.o.o.o.o.o....."},
    volumes={LEAD: 84, CHORDS: 92})

PREHISTORIC = Theme(
    name="prehistoric", tonic=62, scale=DORIAN, bpm=104, seed=23, swing=0.16,
    verse=[0, 0, 6, 6, 2, 3, 6, 0], bridge=[3, 3, 0, 0, 4, 3, 6, 4],
    motif=[(4, 1.5), (3, 0.5), (4, 0.5), (6, 0.5), (7, 1), (6, 0.5), (4, 0.5), (3, 1), (2, 1), (0, 1)],
    answer=[(2, 1), (3, 0.5), (4, 0.5), (2, 1), (0, 1), (-1, 1.5), (0, 0.5), (None, 2)],
    lead=75, counter=12, chords=12, bass=32, chord_style="arp", bass_style="roots",
    drums={LOW_TOM: "x.....x...x.....", LOW_CONGA: "..o.......o...o.", HIGH_BONGO: "....o..o....o..o", SHAKER: "o.ooo.ooo.ooo.oo", HIGH_WOOD: "x..............."},
    fill={LOW_TOM: "x.....x...x.x.xx", MID_TOM: "............x.x.", SHAKER: "o.oo.oo.o.oo.oo."},
    volumes={LEAD: 112, CHORDS: 96, COUNTER: 88})

STEAM = Theme(
    name="steam", tonic=70, scale=MAJOR, bpm=112, seed=37,
    verse=[0, 4, 4, 0, 3, 0, 4, 0], bridge=[5, 1, 4, 0, 5, 1, 4, 4],
    motif=[(4, 0.5), (4, 0.5), (5, 0.5), (4, 0.5), (2, 1), (0, 1), (1, 0.5), (2, 0.5), (3, 0.5), (4, 0.5), (1, 2)],
    answer=[(1, 0.5), (1, 0.5), (2, 0.5), (1, 0.5), (-1, 1), (-3, 1), (-2, 0.5), (-1, 0.5), (0, 0.5), (1, 0.5), (0, 2)],
    lead=56, counter=60, chords=61, bass=58, chord_style="oompah", bass_style="oompah",
    drums={SNARE: "..o...o...o...o.", HIGH_WOOD: "x...x...x...x...", LOW_WOOD: "..x...x...x...x.", TRIANGLE: "x...............", CLAVES: ".o.o.o.o.o.o.o.o"},
    fill={SNARE: "..o...o...xoxoxx", HIGH_WOOD: "x...x...x.......", CRASH: "..............x."},
    volumes={LEAD: 92, CHORDS: 84})

MEOWTOPIA = Theme(
    name="meowtopia", tonic=69, scale=MAJOR, bpm=124, seed=41,
    verse=[0, 4, 5, 3, 0, 4, 3, 4], bridge=[3, 4, 5, 5, 3, 4, 2, 4],
    motif=[(4, 0.5), (7, 0.5), (6, 0.5), (4, 0.5), (5, 1), (4, 0.5), (2, 0.5), (4, 1.5), (None, 0.5), (2, 0.5), (4, 0.5), (5, 1)],
    answer=[(4, 0.5), (2, 0.5), (0, 0.5), (2, 0.5), (1, 1), (None, 1), (1, 0.5), (2, 0.5), (3, 0.5), (2, 0.5), (0, 2)],
    lead=9, counter=10, chords=81, bass=39, chord_style="stab", bass_style="octaves",
    drums={KICK: "x...x...x...x...", CLAP: "....x.......x...", CLOSED_HAT: "..x...x...x...x.", TAMBOURINE: "o.o.o.o.o.o.o.o.", COWBELL: "..........o....."},
    fill={KICK: "x...x...x...x.x.", CLAP: "....x.......x.xx", OPEN_HAT: "..x...x...x...x."},
    volumes={LEAD: 120, COUNTER: 96, CHORDS: 62, BASS: 86})

MENU = Theme(
    name="menu", tonic=67, scale=MAJOR, bpm=96, seed=5,
    verse=[0, 2, 3, 4, 0, 5, 3, 4], bridge=[5, 3, 0, 4, 5, 3, 1, 4],
    motif=[(2, 1), (4, 1), (7, 1.5), (6, 0.5), (5, 1), (4, 1), (2, 2)],
    answer=[(3, 1), (2, 1), (1, 1.5), (2, 0.5), (0, 2), (None, 2)],
    lead=11, counter=4, chords=4, bass=33, chord_style="arp", bass_style="walk",
    drums={KICK: "x.......x.......", RIDE: "o...o...o...o...", SHAKER: "..o...o...o...o."},
    volumes={LEAD: 108})

POSITIVE = Theme(
    name="dialogue_positive", tonic=65, scale=MAJOR, bpm=92, seed=13, min_seconds=40,
    verse=[0, 3, 4, 0, 5, 3, 1, 4], bridge=[3, 0, 4, 5, 3, 0, 1, 4],
    motif=[(0, 0.5), (2, 0.5), (4, 1), (3, 0.5), (2, 0.5), (3, 1), (4, 1), (2, 1), (None, 2)],
    answer=[(1, 0.5), (2, 0.5), (3, 1), (2, 0.5), (1, 0.5), (2, 1), (0, 2), (None, 2)],
    lead=71, counter=45, chords=45, bass=32, chord_style="arp", bass_style="roots",
    drums={CLAVES: "x.......x.......", SHAKER: "..o...o...o...o."},
    volumes={LEAD: 110})

NEGATIVE = Theme(
    name="dialogue_negative", tonic=60, scale=HARMONIC_MINOR, bpm=78, seed=17, min_seconds=40,
    verse=[0, 0, 5, 4, 0, 3, 4, 4], bridge=[3, 0, 5, 4, 3, 0, 1, 4],
    motif=[(4, 1), (3, 0.5), (2, 0.5), (1, 1), (2, 1), (0, 2), (None, 2)],
    answer=[(-1, 1), (0, 0.5), (1, 0.5), (2, 1), (1, 1), (-1, 2), (None, 2)],
    lead=70, counter=42, chords=49, bass=43, chord_style="pad", bass_style="roots",
    drums={LOW_TOM: "x...............", TRIANGLE: "........o......."},
    volumes={LEAD: 118, BASS: 80})


def boss(theme: Theme, tonic_shift: int, lead: int, chords: int, bass: int, counter: int) -> Theme:
    """The world's motif, faster and darker: in minor, lower, driven by a kick on every beat and toms."""
    return replace(
        theme, name=theme.name + "_boss", tonic=theme.tonic + tonic_shift, scale=HARMONIC_MINOR, bpm=round(theme.bpm * 1.25),
        seed=theme.seed + 100, swing=0.0, lead=lead, chords=chords, bass=bass, counter=counter,
        chord_style="stab" if theme.chord_style != "pad" else "pad", bass_style="octaves",
        drums={KICK: "x...x...x...x...", SNARE: "....x.......x..x", CLOSED_HAT: "oooooooooooooooo", LOW_TOM: "..o.......o.o..."},
        fill={KICK: "x...x...x...x...", SNARE: "....x...xoxoxxxx", HIGH_TOM: "........x.x.....", LOW_TOM: "............x.x.", CRASH: "x..............."},
        volumes={LEAD: 104, CHORDS: 70, COUNTER: 66, BASS: 100})


BOSSES = [
    boss(LAB, -3, lead=81, chords=48, bass=38, counter=89),
    boss(PREHISTORIC, -2, lead=77, chords=47, bass=32, counter=116),
    boss(STEAM, -2, lead=61, chords=57, bass=58, counter=60),
    boss(MEOWTOPIA, -4, lead=81, chords=14, bass=39, counter=8),
]


def credits() -> Theme:
    """A warm reprise: the lab's motif and the menu's answer, slow, on strings, horn and piano."""
    return Theme(
        name="credits", tonic=65, scale=MAJOR, bpm=80, seed=3, min_seconds=92,
        verse=[0, 5, 3, 4, 0, 5, 1, 4], bridge=[3, 4, 2, 5, 3, 4, 1, 4],
        motif=LAB.motif, answer=MENU.answer,
        lead=60, counter=0, chords=48, bass=42, chord_style="pad", bass_style="roots",
        drums={KICK: "x...............", RIDE: "....o.......o..."},
        volumes={LEAD: 112, CHORDS: 84, COUNTER: 70})


TRACKS = [LAB, PREHISTORIC, STEAM, MEOWTOPIA, *BOSSES, MENU, POSITIVE, NEGATIVE, credits()]


def run_checks(work: Path) -> bool:
    ok = True
    for theme in TRACKS:
        path = OUT / f"{theme.name}.ogg"
        if not path.exists():
            print(f"{path.relative_to(ROOT)}: missing")
            ok = False
            continue
        problems, seconds, loudness, jump = check(path, theme.min_seconds - 2, work)
        size = path.stat().st_size / 1024
        print(f"{path.relative_to(ROOT)}: {seconds:5.1f} s, {size:4.0f} KiB, {loudness:5.1f} dB RMS, seam {jump:+.1f} dB"
              + ("" if not problems else " -- " + "; ".join(problems)))
        ok &= not problems
    return ok


def main() -> None:
    args = sys.argv[1:]
    names = [a for a in args if not a.startswith("--")]
    unknown = set(names) - {t.name for t in TRACKS}
    if unknown:
        sys.exit(f"no such track: {', '.join(sorted(unknown))} (the tracks: {', '.join(t.name for t in TRACKS)})")
    with tempfile.TemporaryDirectory() as tmp:
        work = Path(tmp)
        if "--check" not in args:
            OUT.mkdir(parents=True, exist_ok=True)
            for theme in TRACKS:
                if not names or theme.name in names:
                    encode(level(render(theme, work)), OUT / f"{theme.name}.ogg", work)
        sys.exit(0 if run_checks(work) else 1)


if __name__ == "__main__":
    main()
