"""Each world's colours in dimension A and B; every picture of a world takes its colours from here.

The lab's A colours follow its menu palette in menu_worlds.py, so the select screens and the
levels agree. B is the same place in another mood and always darker than A, so the two differ
in value as well as hue. The ground's sandy tones are kept out of every palette: that is the pug.
"""

PALETTES = {
    "lab": {
        "a": {"sky_top": "#dff3f8", "sky_bottom": "#b8e2ea", "far": "#a6d3dc", "far_line": "#8cc2cc",
              "mid": "#5f9fab", "mid_dark": "#437f8b", "near": "#1f4a55", "near_dark": "#14343d",
              "glow": "#5cf07a", "glow_light": "#c8ffb0", "light": "#ffffff",
              "ground": "#eef8f7", "ground_dark": "#a9cccc", "cap": "#33bfb3", "cap_light": "#a8fff2",
              "edge": "#15756e", "accent": "#5cf07a"},
        "b": {"sky_top": "#3a0f14", "sky_bottom": "#5c1a1a", "far": "#6a2424", "far_line": "#7e2e2c",
              "mid": "#4a1618", "mid_dark": "#361012", "near": "#1e0a0c", "near_dark": "#140607",
              "glow": "#ff3b2f", "glow_light": "#ffb08a", "light": "#ffd0c0",
              "ground": "#b9a3a6", "ground_dark": "#6e5458", "cap": "#b8302a", "cap_light": "#ff8a70",
              "edge": "#5a1414", "accent": "#ff5a3c"},
    },
    "prehistoric": {
        "a": {"sky_top": "#7cc8f0", "sky_bottom": "#d9f2d0", "far": "#8fbfa0", "far_line": "#6fa483",
              "mid": "#3f8a4a", "mid_dark": "#2c6a36", "near": "#1d4424", "near_dark": "#123018",
              "glow": "#fff2a0", "glow_light": "#ffffff", "light": "#fffbe0",
              "ground": "#8a8f9a", "ground_dark": "#5a5e6a", "cap": "#4caf3c", "cap_light": "#a8e86a",
              "edge": "#2c5a24", "accent": "#f0e6c8"},
        "b": {"sky_top": "#2a2226", "sky_bottom": "#6a3a2a", "far": "#4a3a3a", "far_line": "#5a4440",
              "mid": "#3a2c2a", "mid_dark": "#2a201e", "near": "#181212", "near_dark": "#0e0a0a",
              "glow": "#ff6a1a", "glow_light": "#ffc060", "light": "#ffd8a0",
              "ground": "#5a5458", "ground_dark": "#363034", "cap": "#6a5a4a", "cap_light": "#ff8a2a",
              "edge": "#2a1e1a", "accent": "#ff7a2a"},
    },
    "steam": {
        "a": {"sky_top": "#3a2a5a", "sky_bottom": "#f0a060", "far": "#8a5a6a", "far_line": "#a06a6a",
              "mid": "#6a4038", "mid_dark": "#52302c", "near": "#2e1c1c", "near_dark": "#201212",
              "glow": "#ffd070", "glow_light": "#fff0c0", "light": "#ffe6b0",
              "ground": "#7a5a44", "ground_dark": "#4e382a", "cap": "#c8963c", "cap_light": "#ffe08a",
              "edge": "#5a3a18", "accent": "#e0b050"},
        "b": {"sky_top": "#0e0c10", "sky_bottom": "#2e2420", "far": "#2a2424", "far_line": "#342c2a",
              "mid": "#221c1c", "mid_dark": "#181414", "near": "#100c0c", "near_dark": "#080606",
              "glow": "#ff7a1a", "glow_light": "#ffc860", "light": "#ffb060",
              "ground": "#4a4040", "ground_dark": "#2a2424", "cap": "#7a5a2c", "cap_light": "#ff9a3a",
              "edge": "#2a1a0c", "accent": "#ff8a2a"},
    },
    "meowtopia": {
        "a": {"sky_top": "#8fd0ff", "sky_bottom": "#ffd6ec", "far": "#f5b8d8", "far_line": "#e8a0c8",
              "mid": "#b89ce8", "mid_dark": "#9a7ed0", "near": "#5a4a8a", "near_dark": "#443670",
              "glow": "#fff0a0", "glow_light": "#ffffff", "light": "#ffffff",
              "ground": "#c8a8f0", "ground_dark": "#9478c8", "cap": "#ff8ac8", "cap_light": "#ffd0ea",
              "edge": "#a04a88", "accent": "#7ae8e0"},
        "b": {"sky_top": "#0a0620", "sky_bottom": "#2a0e4a", "far": "#2a1650", "far_line": "#3a1e66",
              "mid": "#1e1040", "mid_dark": "#160a30", "near": "#0e0822", "near_dark": "#080416",
              "glow": "#38e6ff", "glow_light": "#c0f8ff", "light": "#ff9be0",
              "ground": "#3a2a66", "ground_dark": "#22184a", "cap": "#ff3fb4", "cap_light": "#ff9be0",
              "edge": "#6a1050", "accent": "#38e6ff"},
    },
}

WORLD_IDS = tuple(PALETTES)

# The ground tiles' own colours over the palette: the running surface must stand a clear step of
# value away from the world's background in both moods (darker than a light sky, lighter than a
# dark one), with a dark outline and a bright cap, so it reads at a glance. The props keep the
# palette's ground colours.
TILE_COLOURS = {
    "lab": {
        "a": {"ground": "#4e6670", "ground_dark": "#34484f", "edge": "#0c2428", "light": "#ffffff"},
        "b": {"ground": "#b9a3a6", "ground_dark": "#7a5c60", "edge": "#2e080a", "light": "#ffe0d8"},
    },
    "prehistoric": {
        "a": {"ground": "#6c7280", "ground_dark": "#363a46", "edge": "#17300f", "cap": "#46a834"},
        "b": {"ground": "#8a7e80", "ground_dark": "#3e3436", "edge": "#140c0a", "cap": "#8a6440",
              "cap_light": "#ff9a3a"},
    },
    "steam": {
        "a": {"ground": "#9c6e44", "ground_dark": "#5a3a20", "edge": "#24140a", "cap": "#d8a040",
              "cap_light": "#fff0a0", "accent": "#f0c868"},
        "b": {"ground": "#6e6260", "ground_dark": "#3a302e", "edge": "#0e0806", "cap": "#a87a34",
              "cap_light": "#ffb050", "accent": "#ff9a3a"},
    },
    "meowtopia": {
        "a": {"ground": "#7a5ac0", "ground_dark": "#58399a", "edge": "#341650"},
        "b": {"ground": "#6652aa", "ground_dark": "#433080", "edge": "#120624"},
    },
}
