using Pugshift.Engine.Core;

namespace Pugshift.Engine.Rendering;

/// <summary>
/// One camera's part of a frame (or the final screen-space pass, with no camera): where it
/// draws, how it clears, and which commands and effects belong to it.
/// </summary>
public readonly record struct RenderPass(
    Camera? Camera,
    RenderTexture? Target,
    int TargetWidth,
    int TargetHeight,
    PixelRect Viewport,
    bool Clear,
    Color ClearColor,
    int FirstCommand,
    int CommandCount,
    int FirstEffect,
    int EffectCount)
{
    public bool IsScreenSpace => Camera is null;
}
