#!/usr/bin/python3
"""Cuts the CJK fonts the language files need out of Noto Sans CJK.

Reads every languages/*.json, and for each language written in a CJK script subsets the Noto
Sans CJK face with that region's glyph forms (JP, KR, SC, TC) to the characters its texts use,
plus ASCII and the punctuation the game formats, into fonts/NotoSansCJK-<REGION>.otf. The other
languages stay with DejaVu Sans, so their characters are checked against it instead.

The output depends only on the language files and the installed fonts (no timestamps, sorted
input), so CI can rerun this and fail when the committed subsets are stale.

Needs the Debian packages fonts-noto-cjk and python3-fonttools.
"""

import argparse
import json
import subprocess
import sys
from pathlib import Path

from fontTools.ttLib import TTCollection, TTFont

NOTO_CJK = Path("/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc")
NOTO_CJK_LICENCE = Path("/usr/share/doc/fonts-noto-cjk/copyright")
ROOT = Path(__file__).resolve().parents[2]

# Language file name -> region of the Noto Sans CJK face whose glyph forms it reads in.
CJK_REGIONS = {
    "JAPANESE": "JP",
    "KOREAN": "KR",
    "CHINESESIMPLIFIED": "SC",
    "CHINESETRADITIONAL": "TC",
}

# Beyond the texts: ASCII and what the game puts around them (numbers, times, quotes of the
# miss-key text, ellipses and dashes).
ALWAYS = {chr(c) for c in range(0x20, 0x7F)} | set("\u00a0\u00d7\u2013\u2014\u2018\u2019\u201c\u201d\u2026\u3000\u3001\u3002\uff01\uff08\uff09\uff0c\uff1a\uff1f")


def texts(language_file):
    with open(language_file, encoding="utf-8") as f:
        definition = json.load(f)
    return [entry["TranslatedValue"] for entry in definition.get("Translations", [])]


def used_characters(language_file):
    return {c for text in texts(language_file) for c in text if c not in "\n\r\t"}


def face_numbers():
    collection = TTCollection(str(NOTO_CJK), lazy=True)
    numbers = {}
    for index, font in enumerate(collection.fonts):
        name = font["name"].getDebugName(4)
        for region in CJK_REGIONS.values():
            if name == f"Noto Sans CJK {region}":
                numbers[region] = index
    missing = set(CJK_REGIONS.values()) - numbers.keys()
    if missing:
        sys.exit(f"{NOTO_CJK} has no face for {', '.join(sorted(missing))}")
    return numbers


def subset(face, characters, out):
    unicodes = ",".join(f"U+{ord(c):04X}" for c in sorted(characters))
    subprocess.run(
        [sys.executable, "-m", "fontTools.subset", str(NOTO_CJK), f"--font-number={face}",
         f"--unicodes={unicodes}", f"--output-file={out}", "--layout-features=*",
         "--no-hinting", "--desubroutinize", "--name-IDs=0,1,2,3,4,5,6,13,14"],
        check=True)


def missing_from(font_path, characters, font_number=-1):
    font = TTFont(str(font_path), fontNumber=font_number, lazy=True)
    cmap = font.getBestCmap()
    return sorted(c for c in characters if ord(c) not in cmap)


def write_licence(out_dir):
    lines = NOTO_CJK_LICENCE.read_text(encoding="utf-8").splitlines()
    start = lines.index("License: SIL-1.1", lines.index("License: SIL-1.1") + 1) + 1
    body = []
    for line in lines[start:]:
        if line and not line.startswith(" "):
            break
        body.append("" if line.strip() == "." else line[1:])
    font = TTFont(str(NOTO_CJK), fontNumber=0, lazy=True)
    header = font["name"].getDebugName(0)
    text = "The NotoSansCJK-*.otf files are subsets of Noto Sans CJK, cut by tools/fonts/make_fonts.py.\n\n"
    text += header + "\n\n" + "\n".join(body).strip("\n") + "\n"
    (out_dir / "LICENSE-NotoSansCJK.txt").write_text(text, encoding="utf-8")


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--languages", type=Path, default=ROOT / "content/languages")
    parser.add_argument("--out", type=Path, default=ROOT / "content/fonts")
    args = parser.parse_args()

    design_font = args.out / "DejaVuSans.ttf"
    faces = face_numbers()
    written = set()
    problems = []
    for language_file in sorted(args.languages.glob("*.json")):
        language = language_file.stem
        characters = used_characters(language_file)
        region = CJK_REGIONS.get(language)
        if region is None:
            problems += [f"{language}: DejaVu Sans has no glyph for {c!r} (U+{ord(c):04X})"
                         for c in missing_from(design_font, characters)]
            continue

        out = args.out / f"NotoSansCJK-{region}.otf"
        subset(faces[region], characters | ALWAYS, out)
        written.add(out.name)
        problems += [f"{language}: Noto Sans CJK {region} has no glyph for {c!r} (U+{ord(c):04X})"
                     for c in missing_from(out, characters)]
        print(f"{out.relative_to(args.out.parent)}: {len(characters | ALWAYS)} characters, {out.stat().st_size} bytes")

    for stale in args.out.glob("NotoSansCJK-*.otf"):
        if stale.name not in written:
            stale.unlink()
            print(f"removed {stale.name}: no language uses it")

    if written:
        write_licence(args.out)
    else:
        (args.out / "LICENSE-NotoSansCJK.txt").unlink(missing_ok=True)

    if problems:
        sys.exit("\n".join(problems))


if __name__ == "__main__":
    main()
