using System.Numerics;
using Pugshift.Engine.Core;

namespace Pugshift.Game.World.Cells;

/// <summary>
/// A level object streaming manages, through a holder object of streaming's own that it was moved
/// under at the bake: streaming switches only the holder, so the object's own active state stays
/// the game's (a collected coin stays hidden whatever streaming does). The object's cells run
/// from <see cref="FirstCell"/> for <see cref="CellCount"/> cells.
/// </summary>
public sealed class CellObject(GameObject obj, GameObject holder, int firstCell, int cellCount)
{
    /// <summary>The level object itself.</summary>
    public GameObject Obj { get; } = obj;

    /// <summary>Streaming's parent of <see cref="Obj"/>: the only object streaming switches.</summary>
    public GameObject Holder { get; } = holder;

    public int FirstCell { get; } = firstCell;

    public int CellCount { get; } = cellCount;

    /// <summary>Cells that have reported since the object was last settled.</summary>
    public int CheckCount { get; private set; }

    /// <summary>Some cell reported so far is near the pug.</summary>
    public bool ShouldTurnOn { get; private set; }

    /// <summary>The visibility update that last visited the object, so one crossing settles it once.</summary>
    internal int Visit { get; set; } = -1;

    public Vector3 Position => Obj != null ? Obj.transform.position : Vector3.Zero;

    /// <summary>One of the object's cells says whether it is near; once all have, the holder is switched to match.</summary>
    public void Report(bool near)
    {
        CheckCount++;
        ShouldTurnOn |= near;
        if (CheckCount < CellCount)
        {
            return;
        }

        // The holder is switched even once the object is gone: a retry destroys a fallen platform
        // and puts a fresh copy under the same holder, which must still wake with its cell.
        if (Holder != null && Holder.activeSelf != ShouldTurnOn)
        {
            Holder.SetActive(ShouldTurnOn);
        }

        CheckCount = 0;
        ShouldTurnOn = false;
    }
}
