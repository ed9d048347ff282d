#!/usr/bin/env python3
"""Checks that every video the catalogue names is complete (standard library only; for CI).

For each intro and outro clip in content/data/EpisodesDatabase.json, and the ending the credits
open with after the last level: clip.json is format 1 with
its sizes, rate and frame count in range, every frame from frames/0001 to the count is there
(and none past it) and starts as an image of the named type, and the sound, if named, is an
Ogg file in the folder. Together the story's clips stay within their 16 MB budget. The clips
themselves are made by tools/video/make_cinematic.sh, which CI does not run.
"""
import json
import os
import sys

CONTENT = "content"
BUDGET = 16 * 1000 * 1000
# Played by the credits scene (CreditsScene), not named by any level.
ENDING = "video/ending"
MAGIC = {"jpg": b"\xff\xd8\xff", "png": b"\x89PNG\r\n\x1a\n"}


def referenced_clips() -> list:
    with open(os.path.join(CONTENT, "data", "EpisodesDatabase.json"), encoding="utf-8") as f:
        catalogue = json.load(f)
    clips = []
    for episode in catalogue["_episodes"]:
        for dimension in episode["_configurations"]:
            for level in dimension["_levelConfigurations"]:
                for key in ("_introVideoClip", "_outroVideoClip"):
                    path = level.get(key, {}).get("_guid", "")
                    if path and path not in clips:
                        clips.append(path)
    return clips + [ENDING]


def check(path: str) -> tuple:
    """The problems with one clip folder and its size in bytes."""
    folder = os.path.join(CONTENT, path)
    try:
        with open(os.path.join(folder, "clip.json"), encoding="utf-8") as f:
            manifest = json.load(f)
    except (OSError, ValueError) as e:
        return [f"clip.json cannot be read: {e}"], 0
    problems = []
    count = manifest.get("frameCount", 0)
    kind = manifest.get("frameType", "")
    if manifest.get("format") != 1:
        problems.append("format is not 1")
    if not all(isinstance(manifest.get(k), int) and 0 < manifest[k] <= 4096 for k in ("width", "height")):
        problems.append("width and height must be 1..4096")
    if not 1 <= manifest.get("frameRate", 0) <= 240:
        problems.append("frameRate must be 1..240")
    if not isinstance(count, int) or count < 1:
        return problems + ["frameCount must be at least 1"], 0
    if kind not in MAGIC:
        return problems + [f"frameType '{kind}' is not jpg or png"], 0

    size = 0
    frames = os.path.join(folder, "frames")
    for n in range(1, count + 1):
        frame = os.path.join(frames, f"{n:04d}.{kind}")
        try:
            with open(frame, "rb") as f:
                if f.read(len(MAGIC[kind])) != MAGIC[kind]:
                    problems.append(f"{frame} is not a {kind} picture")
            size += os.path.getsize(frame)
        except OSError:
            problems.append(f"{frame} is missing")
    extra = sorted(set(os.listdir(frames)) - {f"{n:04d}.{kind}" for n in range(1, count + 1)}) if os.path.isdir(frames) else []
    if extra:
        problems.append(f"frames past the count or of another type: {', '.join(extra[:3])}")

    sound = manifest.get("sound", "")
    if sound:
        sound_path = os.path.join(folder, sound)
        try:
            with open(sound_path, "rb") as f:
                if f.read(4) != b"OggS":
                    problems.append(f"{sound} is not an Ogg file")
            size += os.path.getsize(sound_path)
        except OSError:
            problems.append(f"{sound} is missing")
    return problems, size


def main() -> int:
    failed = False
    total = 0
    for path in referenced_clips():
        problems, size = check(path)
        total += size
        for problem in problems:
            print(f"{path}: {problem}")
        failed |= bool(problems)
        if not problems:
            print(f"{path}: ok, {size / 1e6:.1f} MB")
    if total > BUDGET:
        print(f"the story's clips take {total / 1e6:.1f} MB, over the {BUDGET / 1e6:.1f} MB budget")
        failed = True
    return 1 if failed else 0


if __name__ == "__main__":
    sys.exit(main())
