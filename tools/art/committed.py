"""Writing a tool's pictures, or with --check only comparing them with the committed ones (for CI)."""
import os
import sys

from PIL import Image, ImageChops


def is_current(path, picture):
    committed = Image.open(path).convert("RGBA") if os.path.exists(path) else None
    return committed is not None and committed.size == picture.size and ImageChops.difference(committed, picture).getbbox() is None


def write_or_check(pictures, what, tool, check):
    """Saves each (path, picture); with `check`, saves nothing and exits 1 naming the stale ones."""
    if check:
        stale = [path for path, picture in pictures if not is_current(path, picture)]
        if stale:
            print(f"The {what} not current; rerun {tool}. Differs: " + ", ".join(stale))
            sys.exit(1)
        print(f"The {what} current.")
        return
    for path, picture in pictures:
        os.makedirs(os.path.dirname(path), exist_ok=True)
        picture.save(path, optimize=True)
        print(f"drew {path}")
