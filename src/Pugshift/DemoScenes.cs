/*
 * Keeps the table of demo scenes, pairing each name with a description and the delegate that fills
 * a Scene. Names lists what may be asked for, and Builder turns a chosen name into its delegate,
 * which the caller then runs on a scene.
 */
using Pugshift.Engine.Core;
using Pugshift.Scenes;

namespace Pugshift;

/// <summary>Scenes the executable can start in by name with --scene.</summary>
internal static class DemoScenes
{
    /// <summary>
    /// Filled once, when the class is first used; the cinematics are appended after the fixed rows.
    /// Names should be unique, since Builder stops at the first match.
    /// </summary>
    public static IReadOnlyList<(string Name, string Description, Action<Scene> Build)> All { get; } =
    [
        (RenderTestScene.Name, "Sprites in two cameras, text in the shipped font, a render texture and screen effects.", RenderTestScene.Build),
        (CharacterGalleryScene.Name, "Every clip of every character file in every named skin.", CharacterGalleryScene.Build),
        (PugRunScene.Name, "The pug running and hopping over a ground strip, switching between GoodPug and BadPug.", PugRunScene.Build),
        (PugCrowdScene.Name, "Fifty animated pugs, unpaced, logging the frame time when the run ends.", PugCrowdScene.Build),
        (UiGalleryScene.Name, "Every UI element: controls, text, fills, a grid, a list scroller, a carousel and a modal popup.", UiGalleryScene.Build),
        (IdentScene.Name, "The studio ident, one frame per frame of its clip at 24 fps (tools/video/make_ident.sh records it).", IdentScene.Build),
        (ClassicMenusScene.Name, "The older front end: idents, a pulsing press-start, a menu card with stepped sliders and the sliding level select.", ClassicMenusScene.Build),
        (WorldsGalleryScene.Name, "The four worlds in A and B: each background panning with its tiles and decorations, then a spot of a level in it with the pug; pages every 4 s, arrows or jump to page.", WorldsGalleryScene.Build),
        (PowerUpGalleryScene.Name, "Every power-up pickup by name, and the pug under each visible effect: small, in the shield's bubble, under the balloons.", PowerUpGalleryScene.Build),
        (LanguagesScene.Name, "The prompt box and the loading line in every language that has a file, one panel each.", LanguagesScene.Build),
        .. CinematicScene.All.Select(c => (c.SceneName, $"{c.Description} {c.FrameCount} frames at 24 fps (tools/video/make_cinematic.sh records it).", c.Build)),
    ];

    /// <summary>
    /// Makes a new collection on each read, so hold on to the result when testing many names.
    /// </summary>
    public static IReadOnlyCollection<string> Names => [.. All.Select(s => s.Name)];

    /// <summary>
    /// Only looks the delegate up; nothing is built yet. The match is exact, case included, and
    /// First throws InvalidOperationException for an unknown name, so check against Names
    /// beforehand.
    /// </summary>
    public static Action<Scene> Builder(string name) => All.First(s => s.Name == name).Build;
}
