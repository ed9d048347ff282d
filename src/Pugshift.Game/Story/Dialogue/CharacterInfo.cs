using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;

namespace Pugshift.Game.Story.Dialogue;

/// <summary>
/// One entry of the portrait table: a cut-out character's file, its clips and skins by the index
/// a "load" tag gives, and where it stands on the two screen shapes portraits are placed
/// between; or a still character's pictures. The pool fills in <see cref="Object"/> and
/// <see cref="Renderer"/> when it makes the character.
/// </summary>
public sealed record CharacterInfo(string Key)
{
    /// <summary>The character file (a content path); empty for a still character.</summary>
    public string Skeleton { get; init; } = string.Empty;

    public IReadOnlyList<string> Animations { get; init; } = [];

    /// <summary>Skin names by index; may be empty (the file's default skin then stays on).</summary>
    public IReadOnlyList<string> AnimationSkins { get; init; } = [];

    /// <summary>Still pictures (content paths) by index.</summary>
    public IReadOnlyList<string> Pictures { get; init; } = [];

    /// <summary>The clip the character stands in; while it is on, a speaking character plays <see cref="TalkAnimation"/>. -1: none.</summary>
    public int IdleAnimation { get; init; } = -1;

    public int TalkAnimation { get; init; } = -1;

    /// <summary>Clips played once and held at their end (an entrance); the rest loop.</summary>
    public IReadOnlyList<int> OnceAnimations { get; init; } = [];

    /// <summary>Local position under the slot's anchor on a 9:19.5 screen, in canvas units.</summary>
    public Vector3 WideOffset { get; init; }

    public Vector3 WideScale { get; init; } = Vector3.One;

    /// <summary>Local position under the slot's anchor on a 3:4 screen, in canvas units.</summary>
    public Vector3 NonWideOffset { get; init; }

    public Vector3 NonWideWideScale { get; init; } = Vector3.One;

    public GameObject? Object { get; init; }

    public SkeletonCanvasRenderer? Renderer { get; init; }

    public bool IsAnimated => Skeleton.Length > 0 && Animations.Count > 0;
}
