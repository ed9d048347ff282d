using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Runtime;

namespace Pugshift.Game.World.Hazards;

/// <summary>
/// Stands a flag at the feet of each practice flag dropped, and takes it down with the flag: the
/// pug's white cloth on a plain pole, so it never passes for one of the level's checkpoints.
/// </summary>
public sealed class PracticeFlags : Behaviour
{
    /// <summary>From the pug's middle to its feet on the ground.</summary>
    public const float FootDrop = 0.555f;

    /// <summary>As tall as the checkpoints' poles.</summary>
    public const float PoleHeight = 2.45f;

    private readonly List<GameObject> _standing = [];
    private PracticeSession? _practice;

    public IReadOnlyList<GameObject> Standing => _standing;

    protected override void Start()
    {
        _practice = world.Find<PracticeSession>();
        if (_practice is not null)
        {
            _practice.Dropped += Stand;
            _practice.Removed += TakeDown;
        }
    }

    protected override void OnDestroy()
    {
        if (_practice is not null)
        {
            _practice.Dropped -= Stand;
            _practice.Removed -= TakeDown;
        }
    }

    private void Stand(PracticeFlag flag)
    {
        var marker = new GameObject("PracticeFlag");
        marker.transform.SetParent(transform, worldPositionStays: false);
        marker.transform.position = new Vector3(flag.Position.X, flag.Position.Y - FootDrop, 0f);
        FlagLook.AddCloth(marker, FlagLook.TakenSkin);
        LineRenderer pole = marker.AddComponent<LineRenderer>();
        pole.useWorldSpace = false;
        pole.positionCount = 2;
        pole.width = 0.08f;
        pole.color = new Color(1f, 1f, 1f, 0.9f);
        pole.SetPosition(0, new Vector3(0f, 0f, FlagLook.Depth));
        pole.SetPosition(1, new Vector3(0f, PoleHeight, FlagLook.Depth));
        _standing.Add(marker);
    }

    private void TakeDown(PracticeFlag flag)
    {
        if (_standing.Count == 0)
        {
            return;
        }

        Destroy(_standing[^1]);
        _standing.RemoveAt(_standing.Count - 1);
    }
}
