"""Writing a tool's pictures and files, or with --check only comparing them with the committed ones (for CI)."""
import os
import sys

from PIL import Image, ImageChops


def is_current(path, made):
    """Whether the committed file at `path` is `made`: a picture pixel for pixel, or text exactly."""
    if not os.path.exists(path):
        return False
    if isinstance(made, str):
        with open(path) as f:
            return f.read() == made
    committed = Image.open(path).convert("RGBA")
    return committed.size == made.size and ImageChops.difference(committed, made).getbbox() is None


def write_or_check(files, what, tool, check):
    """Saves each (path, picture or text); with `check`, saves nothing and exits 1 naming the stale ones."""
    if check:
        stale = [path for path, made in files if not is_current(path, made)]
        if stale:
            print(f"The {what} not current; rerun {tool}. Differs: " + ", ".join(stale))
            sys.exit(1)
        print(f"The {what} current.")
        return
    for path, made in files:
        os.makedirs(os.path.dirname(path), exist_ok=True)
        if isinstance(made, str):
            with open(path, "w") as f:
                f.write(made)
        else:
            made.save(path, optimize=True)
        print(f"drew {path}")
