"""Draws docs/episode.png: the episode on one page, its dimensions in catalogue order, one row each,
every level's picture (docs/levels/SCENE.png, from tools/screens/make_level_shots.sh) small with
its English name, its flags and its purple coins. Run it after the level pictures:
`/usr/bin/python3 tools/screens/make_episode_overview.py`."""
import json
import os

from PIL import Image, ImageDraw, ImageFont

ROOT = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", ".."))
CONTENT = os.path.join(ROOT, "content")
SHOTS = os.path.join(ROOT, "docs", "levels")
OUT = os.path.join(ROOT, "docs", "episode.png")

THUMB = (288, 162)
GAP = 18
MARGIN = 40
HEADER = 56
CAPTION = 58
BACK = (18, 22, 38)
CARD = (30, 36, 58)
INK = (240, 242, 250)
DIM = (160, 168, 190)
PURPLE = (178, 110, 255)
# The catalogue's flag bits, as docs/catalogue.md names them.
FLAGS = [(1, "tutorial"), (2, "end level"), (4, "intro once")]


def font(size, bold=False):
    return ImageFont.truetype(os.path.join(CONTENT, "fonts", "DejaVuSans-Bold.ttf" if bold else "DejaVuSans.ttf"), size)


def english():
    with open(os.path.join(CONTENT, "languages", "ENGLISH.json"), encoding="utf-8") as f:
        return {t["Key"]: t["TranslatedValue"] for t in json.load(f)["Translations"]}


def tint(dimension):
    c = dimension.get("_tintColor", {"r": 1, "g": 1, "b": 1})
    return tuple(int(255 * c[k]) for k in ("r", "g", "b"))


def thumbnail(scene):
    path = os.path.join(SHOTS, scene + ".png")
    if not os.path.isfile(path):
        missing = Image.new("RGB", THUMB, (60, 20, 40))
        ImageDraw.Draw(missing).text((12, 12), f"no picture: run\nmake_level_shots.sh {scene}", font=font(16), fill=INK)
        return missing
    return Image.open(path).convert("RGB").resize(THUMB, Image.LANCZOS)


def main():
    with open(os.path.join(CONTENT, "data", "EpisodesDatabase.json"), encoding="utf-8") as f:
        catalogue = json.load(f)
    names = english()
    rows = [(episode, dimension) for episode in catalogue["_episodes"] for dimension in episode.get("_configurations", [])]
    columns = max(len(d.get("_levelConfigurations", [])) for _, d in rows)
    width = MARGIN * 2 + columns * THUMB[0] + (columns - 1) * GAP
    row_height = HEADER + THUMB[1] + CAPTION + GAP
    title_height = 90
    page = Image.new("RGB", (width, title_height + len(rows) * row_height + MARGIN), BACK)
    draw = ImageDraw.Draw(page)
    episodes = ", ".join(names.get(e.get("_publicNameTranslationKey", ""), e["_uniqueId"]) for e in catalogue["_episodes"])
    levels = sum(len(d.get("_levelConfigurations", [])) for _, d in rows)
    draw.text((MARGIN, 28), f"{episodes} \u2014 {len(rows)} dimensions, {levels} levels", font=font(34, bold=True), fill=INK)
    for r, (episode, dimension) in enumerate(rows):
        top = title_height + r * row_height
        colour = tint(dimension)
        draw.rectangle((MARGIN, top + 12, MARGIN + 8, top + HEADER - 10), fill=colour)
        name = names.get(dimension.get("_publicNameTranslationKey", ""), dimension["_uniqueId"])
        draw.text((MARGIN + 20, top + 10), f"{name}  ({episode['_uniqueId']}/{dimension['_uniqueId']})", font=font(28, bold=True), fill=colour)
        for c, level in enumerate(dimension.get("_levelConfigurations", [])):
            left = MARGIN + c * (THUMB[0] + GAP)
            y = top + HEADER
            draw.rectangle((left - 3, y - 3, left + THUMB[0] + 2, y + THUMB[1] + CAPTION), fill=CARD)
            page.paste(thumbnail(level["_scene"]["_objectName"]), (left, y))
            label = names.get(level.get("_publicNameTranslationKey", ""), level["_uniqueId"])
            draw.text((left + 6, y + THUMB[1] + 6), label, font=font(19, bold=True), fill=INK)
            flags = [text for bit, text in FLAGS if level.get("_flags", 0) & bit]
            purple = level.get("_purpleCoinsCount", 3)
            details = "  ".join([level["_uniqueId"]] + flags)
            draw.text((left + 6, y + THUMB[1] + 32), details, font=font(15), fill=DIM)
            coins = f"{purple} purple"
            draw.text((left + THUMB[0] - 6 - draw.textlength(coins, font=font(15)), y + THUMB[1] + 32), coins, font=font(15), fill=PURPLE)
    page.save(OUT, optimize=True)
    print(f"made {os.path.relpath(OUT, ROOT)} ({page.width}x{page.height})")


if __name__ == "__main__":
    main()
