/*
 * Build measures the world's renderers into a reused array, then has each collected camera cull
 * and sort that snapshot and record a pass into the caller's DrawList. Drawing a renderer stamps
 * it with the frame number, and the last step compares those stamps with the previous build's seen
 * list to raise visibility callbacks. The visibility step must therefore run after the cameras,
 * and the frame number must change between builds. Exceptions from measuring, drawing and
 * visibility handlers are logged here, so one failing component does not end the build.
 */
using System.Numerics;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.Rendering;

/// <summary>
/// Turns a world's cameras and renderers into its draw list, in the frame's drawing order:
/// cameras with a target texture first (their pictures are used by later ones), then the others,
/// each group by depth; inside a camera, farther z first, then sorting order; last the
/// screen-space drawers. Scratch buffers are kept, so a steady scene allocates nothing.
/// </summary>
internal sealed class DrawListBuilder
{
    // A cached delegate: sorting with a struct comparer boxes it and wraps it in a new delegate every call.
    private static readonly Comparison<DrawKey> DrawOrder = CompareDrawKeys;

    private readonly RenderWorld _world;
    private Camera[] _cameras = new Camera[4];
    /// <summary>
    /// Filled from the start by CollectRenderers; slots past the returned count hold nothing
    /// useful.
    /// </summary>
    private RendererEntry[] _entries = new RendererEntry[256];
    /// <summary>
    /// Grown together with _entries, because one camera may see every entry. Refilled from slot 0
    /// for each camera.
    /// </summary>
    private DrawKey[] _keys = new DrawKey[256];
    private (IScreenSpaceDrawer Drawer, long Sequence, int Order)[] _drawers = new (IScreenSpaceDrawer, long, int)[4];
    /// <summary>
    /// Between builds this holds the renderers seen by the last one; UpdateVisibility swaps it with
    /// _seenBefore instead of allocating a new list.
    /// </summary>
    private List<Renderer> _seen = [];
    private List<Renderer> _seenBefore = [];

    public DrawListBuilder(RenderWorld world)
    {
        _world = world;
    }

    public void Build(DrawList list, int frame)
    {
        list.Reset(frame);
        int entryCount = CollectRenderers();
        int cameraCount = CollectCameras();
        for (int i = 0; i < cameraCount; i++)
        {
            DrawCamera(list, _cameras[i], entryCount, frame);
            // Drops the reference so the kept buffer does not hold a camera alive after the world
            // lets go of it.
            _cameras[i] = null!;
        }

        DrawScreenSpace(list);
        // Needs the SeenFrame stamps left by the cameras and the entries that the next line
        // clears.
        UpdateVisibility(entryCount, frame);
        Array.Clear(_entries, 0, entryCount);
    }

    /// <summary>Tells the renderers that cameras started or stopped seeing (a renderer gone from the list was not seen).</summary>
    private void UpdateVisibility(int entryCount, int frame)
    {
        (_seenBefore, _seen) = (_seen, _seenBefore);
        // After the swap _seenBefore holds the previous build's renderers, and this list is
        // refilled with the current ones.
        _seen.Clear();
        for (int i = 0; i < entryCount; i++)
        {
            Renderer r = _entries[i].Renderer;
            if (r.SeenFrame == frame)
            {
                _seen.Add(r);
                // The flag makes the callback fire on the change only. A renderer seen by two
                // cameras still has one entry, so it is told once.
                if (!r.isSeen)
                {
                    r.isSeen = true;
                    Notify(r, visible: true);
                }
            }
        }

        // Only renderers seen last time can drop out of view, so the rest need no check. One
        // stamped 7 and not drawn in frame 8 is told it became invisible.
        foreach (Renderer r in _seenBefore)
        {
            if (r.SeenFrame != frame && r.isSeen)
            {
                r.isSeen = false;
                // A destroyed renderer has its flag reset, but its components are no longer
                // called.
                if (!r.IsDestroyed)
                {
                    Notify(r, visible: false);
                }
            }
        }

        _seenBefore.Clear();
    }

    private static void Notify(Renderer r, bool visible)
    {
        // Walked in place: renderers enter and leave the view every frame as the camera moves, and most have no handler.
        IReadOnlyList<Component> components = r.gameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not IVisibilityHandler handler || components[i].IsDestroyed)
            {
                continue;
            }

            // Guarded per handler, so one that throws does not keep the remaining components from
            // being told.
            try
            {
                if (visible)
                {
                    handler.OnBecameVisible();
                }
                else
                {
                    handler.OnBecameInvisible();
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Telling {handler.GetType().Name} of '{r.name}' it became {(visible ? "visible" : "invisible")}");
            }
        }
    }

    private int CollectRenderers()
    {
        IReadOnlyList<Renderer> renderers = _world.Renderers;
        // With 256 slots and 300 renderers the new length is max(300, 512) = 512. Doubling keeps a
        // slowly growing scene from resizing at each build.
        if (_entries.Length < renderers.Count)
        {
            Array.Resize(ref _entries, Math.Max(renderers.Count, _entries.Length * 2));
            Array.Resize(ref _keys, _entries.Length);
        }

        int count = 0;
        for (int i = 0; i < renderers.Count; i++)
        {
            Renderer r = renderers[i];
            // Skipped renderers leave no gap, so the count returned can be lower than the number
            // registered.
            if (r.IsDestroyed || !TryWorldRect(r, out Rect rect))
            {
                continue;
            }

            // The layer is stored as a single bit, layer 3 as 8, so the culling test is one AND
            // with the camera's mask.
            _entries[count++] = new RendererEntry(r, rect, 1 << r.gameObject.layer, r.transform.position.Z, r.sortingOrder, r.Sequence);
        }

        return count;
    }

    private int CollectCameras()
    {
        IReadOnlyList<Camera> cameras = _world.Cameras;
        IReadOnlyList<Camera> once = _world.RenderOnce;
        int total = cameras.Count + once.Count;
        if (_cameras.Length < total)
        {
            Array.Resize(ref _cameras, total * 2);
        }

        int count = 0;
        for (int i = 0; i < total; i++)
        {
            // One index runs over both lists: with two registered cameras, i = 2 reads once[0].
            Camera c = i < cameras.Count ? cameras[i] : once[i - cameras.Count];
            // A render-once request draws even a disabled camera, but is dropped when the camera
            // is already drawn as a registered one, which would otherwise give it two passes.
            bool drawn = i < cameras.Count
                ? c.isActiveAndEnabled
                : !c.IsDestroyed && !(c.isActiveAndEnabled && _world.Cameras.Contains(c));
            if (drawn)
            {
                // Insertion sort: a handful of cameras, and it keeps equal ones in registration order.
                int at = count++;
                // Later cameras shift one slot right until the new one fits: depth 2 arriving
                // after 0 and 5 moves 5 along and lands between them.
                while (at > 0 && DrawsAfter(_cameras[at - 1], c))
                {
                    _cameras[at] = _cameras[at - 1];
                    at--;
                }

                _cameras[at] = c;
            }
        }

        return count;
    }

    private static bool DrawsAfter(Camera a, Camera b)
    {
        // A null target means the camera draws to the screen. If just one of the two does, it is
        // the later one, whatever the depths.
        bool aScreen = a.targetTexture is null, bScreen = b.targetTexture is null;
        if (aScreen != bScreen)
        {
            return aScreen;
        }

        return a.depth != b.depth ? a.depth > b.depth : a.Sequence > b.Sequence;
    }

    private void DrawCamera(DrawList list, Camera camera, int entryCount, int frame)
    {
        Matrix3x2 toPixels = camera.WorldToTargetPixels(out PixelRect viewport, out int targetHeight);
        // An empty viewport or a matrix without an inverse gives no world area to cull against.
        // Leaving before BeginPass means there is no pass to close and no renderer is marked as
        // seen.
        if (viewport.Width <= 0 || viewport.Height <= 0 || !Matrix3x2.Invert(toPixels, out Matrix3x2 toWorld))
        {
            return;
        }

        Rect view = ViewInWorld(viewport, toWorld);
        int targetWidth = camera.targetTexture?.width ?? _world.ScreenWidth;
        list.BeginPass(camera, camera.targetTexture, targetWidth, targetHeight, viewport,
            camera.clearFlags == CameraClearFlags.SolidColor, camera.backgroundColor, toPixels, view);
        // Switched off while a requested one-time render is recorded, and set back to true once
        // its pass has ended.
        list.LaysOutUi = !camera.RenderOnceRequested;

        int mask = camera.cullingMask;
        int visible = 0;
        for (int i = 0; i < entryCount; i++)
        {
            ref readonly RendererEntry e = ref _entries[i];
            if ((mask & e.LayerBit) != 0 && view.Overlaps(e.Rect))
            {
                // The key carries the entry's index, so sorting moves small keys and the snapshot
                // keeps its order for the next camera.
                _keys[visible++] = new DrawKey(i, e.Z, e.SortingOrder, e.Sequence);
            }
        }

        // Only the first visible slots belong to this camera; those beyond may be left over from
        // an earlier one.
        _keys.AsSpan(0, visible).Sort(DrawOrder);
        for (int i = 0; i < visible; i++)
        {
            Renderer r = _entries[_keys[i].Entry].Renderer;
            // Stamped before drawing, so a renderer whose Draw throws still counts as seen.
            r.SeenFrame = frame;
            try
            {
                r.Draw(list);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Drawing {r.GetType().Name} of '{r.name}'");
            }
        }

        // Effects are added in component order, before EndPass so that they belong to this
        // camera's pass.
        IReadOnlyList<Component> components = camera.gameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ScreenEffect { isActiveAndEnabled: true } effect && effect.shaderName.Length > 0)
            {
                list.AddEffect(effect.shaderName, effect);
            }
        }

        list.EndPass();
        list.LaysOutUi = true;
    }

    private void DrawScreenSpace(DrawList list)
    {
        int width = _world.ScreenWidth, height = _world.ScreenHeight;
        // Screen-space drawers work from the bottom-left with y up; the list is top-left, y down.
        Matrix3x2 flip = Matrix3x2.CreateScale(1f, -1f) * Matrix3x2.CreateTranslation(0f, height);
        // With a height of 600 the flip maps y = 0 to 600 and y = 600 to 0. The pass has no camera
        // or target, does not clear, and is opened even when no drawer is registered.
        list.BeginPass(null, null, width, height, new PixelRect(0, 0, width, height), false, default, flip, new Rect(0f, 0f, width, height));

        IReadOnlyList<(IScreenSpaceDrawer Drawer, long Sequence)> registered = _world.ScreenSpaceDrawers;
        if (_drawers.Length < registered.Count)
        {
            Array.Resize(ref _drawers, registered.Count * 2);
        }

        int count = 0;
        for (int i = 0; i < registered.Count; i++)
        {
            (IScreenSpaceDrawer drawer, long sequence) = registered[i];
            // The order is read from the drawer once, so the value compared cannot change during
            // the sort.
            var entry = (drawer, sequence, drawer.screenSpaceOrder);
            int at = count++;
            while (at > 0 && (_drawers[at - 1].Order > entry.Item3
                || (_drawers[at - 1].Order == entry.Item3 && _drawers[at - 1].Sequence > sequence)))
            {
                _drawers[at] = _drawers[at - 1];
                at--;
            }

            _drawers[at] = entry;
        }

        // Drawers run only after the registered list has been fully read, so one that registers or
        // removes a drawer does not disturb that loop.
        for (int i = 0; i < count; i++)
        {
            IScreenSpaceDrawer drawer = _drawers[i].Drawer;
            _drawers[i] = default;
            try
            {
                drawer.DrawScreenSpace(list);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Drawing screen-space {drawer.GetType().Name}");
            }
        }

        list.EndPass();
    }

    private static bool TryWorldRect(Renderer r, out Rect rect)
    {
        try
        {
            return r.TryGetWorldRect(out rect);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Measuring {r.GetType().Name} of '{r.name}'");
            // The out value must be set on this path too; the false result makes CollectRenderers
            // leave the renderer out for this build.
            rect = default;
            return false;
        }
    }

    private static Rect ViewInWorld(PixelRect viewport, Matrix3x2 toWorld)
    {
        // All four corners are needed because a rotated camera sees a tilted rectangle. The result
        // is the upright box around it, so culling may keep a renderer just outside the view but
        // does not lose one inside.
        Vector2 a = Vector2.Transform(new Vector2(viewport.X, viewport.Y), toWorld);
        Vector2 b = Vector2.Transform(new Vector2(viewport.X + viewport.Width, viewport.Y), toWorld);
        Vector2 c = Vector2.Transform(new Vector2(viewport.X + viewport.Width, viewport.Y + viewport.Height), toWorld);
        Vector2 d = Vector2.Transform(new Vector2(viewport.X, viewport.Y + viewport.Height), toWorld);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <summary>Farther (larger z) first, then lower sorting order, then registration order: a total order.</summary>
    private static int CompareDrawKeys(DrawKey a, DrawKey b)
    {
        // The operands are swapped to sort descending: z 10 against z 2 compares 2 with 10, is
        // negative, and puts z 10 first.
        int byZ = b.Z.CompareTo(a.Z);
        if (byZ != 0)
        {
            return byZ;
        }

        int byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        // Span sorting is not stable, so the sequence is what keeps otherwise equal renderers from
        // changing places between frames.
        return byOrder != 0 ? byOrder : a.Sequence.CompareTo(b.Sequence);
    }
}
