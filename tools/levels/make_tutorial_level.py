"""Writes the tutorial level (content/levels/Tutorial.tmj) as a Tiled map.

The committed .tmj file is the level: open and edit it in Tiled. This script is how it was laid
out; running it again overwrites hand edits. Pieces, coordinates and the map format are those of
make_lab_levels.py (x in tiles, `top` the surface row from the map's top, row 20 the usual ground).

Each lesson is a TUTORIAL_STEP event ("lessons": x in tiles, the lesson, and the x in world units
the camera looks at while its prompt explains it). Every control is taught the same way: the pug
stands on safe ground, the prompt waits for the player's press and the press makes the move for
them; a few seconds on, the same danger comes again and the player meets it alone.
"""
import os

from make_lab_levels import build, ground, write

LAYOUT = {
    "width": 240,
    "start": 8,
    "end": 232,
    "pieces": [
        ground("Floor", 0, 130),
        ground("FloorB", 130, 160),
        ground("Floor", 160, 172),
        ground("FloorA", 172, 192),
        ground("Floor", 192, 200),
        ground("FloorB", 200, 224),
        ground("Floor", 224, 240),
    ],
    "decorations": [("lamp", 12), ("flask", 46), ("valve", 100), ("lamp", 166), ("flask", 196), ("valve", 230)],
    "lessons": [
        # The gold coins in a row just ahead.
        (16, "GOLD_COIN", 19.0),
        # The lesson's spikes, close enough that its jump clears them; the real ones at tile 75.
        (50, "SPIKE", 27.75),
        # The purple coin at the top of the jump the player makes next.
        (98, "PURPLE_COIN", 57.0),
        # The red ground (B only) past the grey; the switch is made for the player on the grey.
        (118, "SWITCH", 69.0),
    ],
    "coins": [(28, 46), (84, 104), (132, 156), (174, 190), (202, 222)],
    "spikes": [(54, 57, "Floor"), (75, 78, "Floor")],
    "arcs": [35.5],
    "purple": [54],
    # After the lessons: a retry from here starts in A, and the grey ahead asks for a switch to B.
    "checkpoints": [162],
}


def lesson_objects(level, layout):
    """The lessons' events, with the x each one's camera looks at ("positionX")."""
    triggers = next(layer for layer in level["layers"] if layer["name"] == "Triggers")["objects"]
    for event, (_, _, look_x) in zip(triggers, layout["lessons"]):
        # Written as Tiled writes it back: a whole number without its ".0".
        value = int(look_x) if look_x == int(look_x) else look_x
        event["properties"].append({"name": "positionX", "type": "float", "value": value})


def main():
    root = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", "..", "content", "levels"))
    layout = dict(LAYOUT, triggers=[(x, "TUTORIAL_STEP", lesson) for x, lesson, _ in LAYOUT["lessons"]],
                  solution=os.path.join(root, "Tutorial.solution.json"))
    level = build(layout)
    lesson_objects(level, layout)
    # Its picture (tools/screens/make_level_shots.sh): the pug over the spikes it jumps alone.
    level["properties"].append({"name": "shotX", "type": "float", "value": 37})
    write(os.path.join(root, "Tutorial.tmj"), level)


if __name__ == "__main__":
    main()
