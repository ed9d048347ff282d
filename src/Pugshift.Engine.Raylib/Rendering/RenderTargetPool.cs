/*
 * Lends out render textures keyed by width, height and slot, creating one on the first request and
 * marking it used on each Get. EndFrame frees those left unmarked and clears the other marks, so
 * it belongs after the frame's last use of any buffer.
 */
using Rl = Raylib_cs.Raylib;

namespace Pugshift.Engine.Raylib.Rendering;

/// <summary>
/// Offscreen buffers for effect chains, per size and slot, reused every frame. Buffers a frame
/// did not use (the old size after a resize) are freed at its end.
/// </summary>
internal sealed class RenderTargetPool : IDisposable
{
    private readonly Dictionary<(int Width, int Height, int Slot), Pooled> _targets = [];
    private readonly List<(int, int, int)> _unused = [];

    /// <summary>
    /// The pool keeps ownership, so callers must not unload the target. A reused buffer still holds
    /// what was drawn into it last.
    /// </summary>
    public Raylib_cs.RenderTexture2D Get(int width, int height, int slot)
    {
        if (!_targets.TryGetValue((width, height, slot), out Pooled? pooled))
        {
            pooled = new Pooled(Rl.LoadRenderTexture(width, height));
            Rl.SetTextureFilter(pooled.Target.Texture, Raylib_cs.TextureFilter.Bilinear);
            _targets[(width, height, slot)] = pooled;
        }

        pooled.Used = true;
        return pooled.Target;
    }

    public void EndFrame()
    {
        foreach (KeyValuePair<(int, int, int), Pooled> entry in _targets)
        {
            if (!entry.Value.Used)
            {
                _unused.Add(entry.Key);
            }

            // A buffer used in frame 1 survives that frame's end, and is freed at the end of frame
            // 2 unless Get asked for it again.
            entry.Value.Used = false;
        }

        foreach ((int, int, int) key in _unused)
        {
            Rl.UnloadRenderTexture(_targets[key].Target);
            _targets.Remove(key);
        }

        _unused.Clear();
    }

    public void Dispose()
    {
        foreach (Pooled p in _targets.Values)
        {
            Rl.UnloadRenderTexture(p.Target);
        }

        _targets.Clear();
    }

    private sealed class Pooled(Raylib_cs.RenderTexture2D target)
    {
        public Raylib_cs.RenderTexture2D Target { get; } = target;

        public bool Used { get; set; }
    }
}
