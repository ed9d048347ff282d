using System.Numerics;

namespace Pugshift.Engine.Input;

/// <summary>The fingers on the screen with their phase for this frame, real ones and the mouse stand-in.</summary>
internal sealed class TouchTracker
{
    private readonly List<Tracked> _touches = [];

    public int Count => _touches.Count;

    /// <summary>True while a real (not mouse) finger is down.</summary>
    public bool HasRealTouch => _touches.Exists(t => !t.FromMouse && t.IsLive);

    public Touch Get(int index)
    {
        Tracked t = _touches[index];
        return new Touch(t.FingerId, t.Position, t.Position - t.FrameStartPosition, t.Phase);
    }

    public void Press(int fingerId, Vector2 position, bool fromMouse)
    {
        Tracked? live = FindLive(fingerId, fromMouse);
        if (live is not null)
        {
            live.Position = position;
            return;
        }

        _touches.Add(new Tracked(fingerId, position, fromMouse));
    }

    public void Move(int fingerId, Vector2 position, bool fromMouse)
    {
        Tracked? live = FindLive(fingerId, fromMouse);
        if (live is not null)
        {
            live.Position = position;
        }
    }

    public void Lift(int fingerId, bool fromMouse)
    {
        Tracked? live = FindLive(fingerId, fromMouse);
        if (live is null)
        {
            return;
        }

        // A touch that began this frame shows Began now and Ended next frame, so no tap is lost.
        if (live.Began)
        {
            live.EndNextFrame = true;
        }
        else
        {
            live.Ended = true;
        }
    }

    public void CancelMouse()
    {
        foreach (Tracked t in _touches)
        {
            if (t.FromMouse && t.IsLive)
            {
                t.Canceled = true;
            }
        }
    }

    /// <summary>The real fingers that are down, for the backend to compare with what the platform reports now.</summary>
    public IEnumerable<int> LiveRealFingers() =>
        _touches.Where(t => !t.FromMouse && t.IsLive).Select(t => t.FingerId).ToArray();

    public void EndFrame()
    {
        _touches.RemoveAll(t => t.Ended || t.Canceled);
        foreach (Tracked t in _touches)
        {
            t.Began = false;
            t.FrameStartPosition = t.Position;
            if (t.EndNextFrame)
            {
                t.EndNextFrame = false;
                t.Ended = true;
            }
        }
    }

    private Tracked? FindLive(int fingerId, bool fromMouse) =>
        _touches.Find(t => t.FingerId == fingerId && t.FromMouse == fromMouse && t.IsLive);

    private sealed class Tracked(int fingerId, Vector2 position, bool fromMouse)
    {
        public int FingerId { get; } = fingerId;

        public bool FromMouse { get; } = fromMouse;

        public Vector2 Position { get; set; } = position;

        public Vector2 FrameStartPosition { get; set; } = position;

        public bool Began { get; set; } = true;

        public bool Ended { get; set; }

        public bool EndNextFrame { get; set; }

        public bool Canceled { get; set; }

        /// <summary>Still down as far as the feed is concerned (a lift already given counts as gone).</summary>
        public bool IsLive => !Ended && !Canceled && !EndNextFrame;

        public TouchPhase Phase
        {
            get
            {
                if (Canceled)
                {
                    return TouchPhase.Canceled;
                }

                if (Ended)
                {
                    return TouchPhase.Ended;
                }

                if (Began)
                {
                    return TouchPhase.Began;
                }

                return Position == FrameStartPosition ? TouchPhase.Stationary : TouchPhase.Moved;
            }
        }
    }
}
