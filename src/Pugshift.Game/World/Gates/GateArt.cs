using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Game.World.Hazards;

namespace Pugshift.Game.World.Gates;

/// <summary>
/// A world's gate pictures (drawn by tools/art/make_hazard_art.py), in the colours of the
/// dimension they belong to: <c>sprites/hazards/WORLD/a|b/gates/NAME.png</c>, at 256 px a unit.
/// </summary>
public static class GateArt
{
    /// <summary>An emitter's height, in world units (it is a tile wide).</summary>
    public const float EmitterHeight = 0.25f;

    /// <summary>A beam picture's height, in world units: a beam is stretched to twice its span.</summary>
    public const float BeamHeight = 0.5f;

    /// <summary>The swirl's width, in world units.</summary>
    public const float SwirlSize = 1f;

    public static Sprite Emitter(string world, bool dimensionB) => Load(world, dimensionB, "emitter");

    public static Sprite Beam(string world, bool dimensionB) => Load(world, dimensionB, "beam");

    public static Sprite Swirl(string world, bool dimensionB) => Load(world, dimensionB, "swirl");

    public static Sprite SwitchBeam(string world, bool dimensionB) => Load(world, dimensionB, "switch-beam");

    public static Sprite SwitchCap(string world, bool dimensionB) => Load(world, dimensionB, "switch-cap");

    private static Sprite Load(string world, bool dimensionB, string name) =>
        HazardArt.Load(world, dimensionB, "gates", name, new Vector2(0.5f, 0.5f));
}
