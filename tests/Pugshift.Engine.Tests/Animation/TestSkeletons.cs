using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Engine.Tests.Animation;

/// <summary>Small characters parsed from text, with one-pixel textures standing in for images.</summary>
internal static class TestSkeletons
{
    /// <summary>
    /// Two bones (arm under root at x 1), one slot on the arm showing "hand"; clip "Still" holds
    /// the setup pose, "Turn" holds the arm at +90 degrees, "Lap" is a 0.5 s loop, "Blink" swaps
    /// the hand for "fist" between 0.2 and 0.4 s. Skin "Red" replaces the hand's image.
    /// </summary>
    public const string Arm = """
        {
          "name": "Arm",
          "bones": [ { "name": "root" }, { "name": "arm", "parent": "root", "x": 1 } ],
          "slots": [ { "name": "hand", "bone": "arm", "attachment": "hand" } ],
          "skins": {
            "Default": { "hand": { "hand": { "image": "white.png", "width": 1, "height": 1 },
                                   "fist": { "shape": "rect", "width": 0.5, "height": 0.5 } } },
            "Red": { "hand": { "hand": { "image": "red.png", "width": 1, "height": 1 } } }
          },
          "clips": {
            "Still": { "duration": 1 },
            "Turn": { "bones": { "arm": { "rotate": [[0, 90]] } }, "duration": 1 },
            "Lap": { "bones": { "arm": { "rotate": [[0, 0], [0.5, 180]] } } },
            "Blink": { "slots": { "hand": { "attachment": [[0, "hand"], [0.2, "fist"], [0.4, "hand"]] } }, "duration": 1 }
          }
        }
        """;

    public static SkeletonData Parse(string json = Arm) =>
        SkeletonJson.Parse(json, "test.json", Pixel, shape => shape == "rect" ? Pixel("rect") : null);

    private static Texture Pixel(string name) => new Texture2D(1, 1, [Color.White], name);
}
