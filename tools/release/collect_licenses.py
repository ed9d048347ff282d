#!/usr/bin/env python3
"""Collects the licences of everything a published build ships into one folder.

    collect_licenses.py PUBLISH_DIR APP_NAME OUT_DIR

Every NuGet package and runtime pack in APP_NAME.deps.json gets a file: the package's own licence
file, or, for a licence given as an SPDX expression, the text of that licence from
tools/release/licenses/ under the package's copyright line. A package whose licence has no text
here stops the script, so a new dependency cannot ship without its licence. Native libraries the
packages carry and the tools whose output is in content/ are added from the tables below; the
fonts' licences come from content/fonts/.
"""
import json
import os
import re
import shutil
import sys
import xml.etree.ElementTree as ET
from pathlib import Path

HERE = Path(__file__).resolve().parent
REPO = HERE.parent.parent
TEXTS = HERE / "licenses"

# Libraries inside packages, with licences of their own.
NATIVE = {
    "raylib-cs": [
        ("raylib", "Zlib", "Copyright (c) 2013-2024 Ramon Santamaria (@raysan5)",
         "raylib bundles GLFW (Zlib, Copyright (c) 2002-2006 Marcus Geelnard, 2006-2019 Camilla Lowy), "
         "miniaudio and the stb libraries (public domain or MIT-0, by David Reid and Sean Barrett)."),
    ],
    "sqlitepclraw.lib.e_sqlite3": [
        ("SQLite", None, "The SQLite authors have dedicated SQLite to the public domain.", ""),
    ],
}

# Tools whose output ships in content/.
TOOLS = [
    ("inkjs (compiles the stories in content/stories)", "MIT", "Copyright (c) 2017-2024 Yannick Lohse"),
    ("fontTools (cuts the Noto Sans CJK subsets; the fonts stay under their own licence)", "MIT", "Copyright (c) 2017 Just van Rossum"),
    ("libvorbis through oggenc (encodes the music, sounds and video sound)", "BSD-3-Clause", "Copyright (c) 2002-2020 Xiph.org Foundation"),
]


def package_files(deps_path: Path):
    deps = json.loads(deps_path.read_text(encoding="utf-8"))
    for key, library in deps["libraries"].items():
        if library["type"] in ("package", "runtimepack"):
            name, version = key.split("/", 1)
            yield name, version, library["type"]


def nuspec_licence(folder: Path, name: str):
    nuspecs = list(folder.glob("*.nuspec"))
    if not nuspecs:
        return None, None, ""
    root = ET.parse(nuspecs[0]).getroot()
    ns = {"n": root.tag.split("}")[0].strip("{")} if root.tag.startswith("{") else {}
    find = (lambda tag: root.find(f"n:metadata/n:{tag}", ns)) if ns else (lambda tag: root.find(f"metadata/{tag}"))
    licence = find("license")
    copyright_ = find("copyright")
    text = copyright_.text.strip() if copyright_ is not None and copyright_.text else ""
    if licence is None:
        return None, None, text
    return licence.get("type"), (licence.text or "").strip(), text


def spdx_text(expression: str, what: str) -> str:
    parts = [p for p in re.split(r"\s+(?:OR|AND|WITH)\s+|[()]", expression) if p.strip()]
    texts = []
    for part in parts:
        path = TEXTS / f"{part.strip()}.txt"
        if not path.exists():
            sys.exit(f"{what}: no text for the licence '{part}' in {TEXTS} (add it before shipping)")
        texts.append(path.read_text(encoding="utf-8"))
    return "\n\n".join(texts)


def main():
    if len(sys.argv) != 4:
        sys.exit(__doc__)
    publish, app, out = Path(sys.argv[1]), sys.argv[2], Path(sys.argv[3])
    packages_root = Path(os.environ.get("NUGET_PACKAGES", Path.home() / ".nuget" / "packages"))
    out.mkdir(parents=True, exist_ok=True)
    listed = []

    for name, version, kind in package_files(publish / f"{app}.deps.json"):
        if kind == "runtimepack":
            name = name.removeprefix("runtimepack.")
        folder = packages_root / name.lower() / version
        if not folder.is_dir():
            sys.exit(f"{name} {version}: not in {packages_root}; restore first")
        if kind == "runtimepack":
            texts = [p for p in folder.iterdir() if p.name.upper() in ("LICENSE.TXT", "THIRD-PARTY-NOTICES.TXT")]
            if not texts:
                sys.exit(f"{name} {version}: the runtime pack has no LICENSE.TXT")
            for text in texts:
                shutil.copyfile(text, out / f"{name}.{text.name.upper().removesuffix('.TXT').lower()}.txt")
            listed.append(f"{name} {version} (the .NET runtime): MIT, with its third-party notices")
            continue
        licence_type, value, copyright_ = nuspec_licence(folder, name)
        if licence_type == "file":
            body = (folder / value).read_text(encoding="utf-8", errors="replace")
            label = value
        elif licence_type == "expression":
            body = spdx_text(value, f"{name} {version}")
            label = value
        else:
            sys.exit(f"{name} {version}: the package names no licence; check it by hand and add it here")
        header = f"{name} {version}\n{copyright_}\n\n" if copyright_ else f"{name} {version}\n\n"
        (out / f"{name}.txt").write_text(header + body, encoding="utf-8")
        listed.append(f"{name} {version}: {label}")
        for library, spdx, owner, note in NATIVE.get(name.lower(), []):
            body = spdx_text(spdx, library) if spdx else ""
            (out / f"{library}.txt").write_text(f"{library} (inside {name})\n{owner}\n{note}\n\n{body}", encoding="utf-8")
            listed.append(f"{library} (inside {name}): {spdx or 'public domain'}")

    fonts = REPO / "content" / "fonts"
    for text in sorted(fonts.glob("LICENSE-*.txt")):
        shutil.copyfile(text, out / f"font-{text.name.removeprefix('LICENSE-')}")
        listed.append(f"the {text.stem.removeprefix('LICENSE-')} fonts in content/fonts")

    tools = []
    for tool, spdx, owner in TOOLS:
        tools.append(f"{tool}\n{owner}\n\n{spdx_text(spdx, tool)}")
        listed.append(f"{tool.split(' (')[0]}: {spdx}")
    (out / "tools.txt").write_text(
        "Everything else in content/ (pictures, animations, music, sounds, videos, levels) is made by\n"
        "Pugshift's own tools. These are the third-party tools whose output is in it:\n\n" + "\n\n----\n\n".join(tools),
        encoding="utf-8")

    (out / "README.txt").write_text("The licences of what this package ships:\n\n" + "\n".join(f"- {line}" for line in listed) + "\n", encoding="utf-8")
    print(f"{out}: {len(listed)} licences")


if __name__ == "__main__":
    main()
