using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Storage;
using Pugshift.Game.Core.Dimensions;

namespace Pugshift.Game.Core.Runtime;

/// <summary>A flag the player dropped while practising: where the pug was and the dimension it was in.</summary>
public readonly record struct PracticeFlag(Vector3 Position, WorldDimension Dimension);

/// <summary>
/// Practice of one level, a service of "Play" beside the game manager: once begun it lasts while
/// the scene does. The player drops flags of its own to come back to after a death, and the run
/// changes nothing of the profile (its listeners, the statistics and the achievements ask
/// <see cref="Active"/> first).
/// </summary>
public sealed class PracticeSession
{
    /// <summary>Set by the level screen for the next level load, taken (and cleared) by that load.</summary>
    public const string RequestKey = "PRACTICE_NEXT_LEVEL";

    private readonly List<PracticeFlag> _flags = [];

    public event Action? Started;

    public event Action<PracticeFlag>? Dropped;

    public event Action<PracticeFlag>? Removed;

    public bool Active { get; private set; }

    public IReadOnlyList<PracticeFlag> Flags => _flags;

    /// <summary>The flag a death goes back to: the one dropped last.</summary>
    public PracticeFlag? Last => _flags.Count == 0 ? null : _flags[^1];

    /// <summary>Whether the run of <paramref name="world"/> is a practice one (false without a level).</summary>
    public static bool IsPractising(EngineRuntime world) => world.Find<PracticeSession>() is { Active: true };

    /// <summary>Asks for the next level load to be a practice run.</summary>
    public static void RequestForNextLevel()
    {
        KeyValueStore.SetInt(RequestKey, 1);
        KeyValueStore.Save();
    }

    /// <summary>Whether the level screen asked for practice; the request holds for one load only.</summary>
    public static bool TakeRequest()
    {
        if (KeyValueStore.GetInt(RequestKey, 0) != 1)
        {
            return false;
        }

        KeyValueStore.DeleteKey(RequestKey);
        KeyValueStore.Save();
        return true;
    }

    public void Begin()
    {
        if (Active)
        {
            return;
        }

        Active = true;
        Log.Info("Practice begins: this run changes nothing of the profile.");
        Started?.Invoke();
    }

    /// <summary>Drops a flag at <paramref name="position"/>; refused outside practice.</summary>
    public bool Drop(Vector3 position, WorldDimension dimension)
    {
        if (!Active)
        {
            return false;
        }

        var flag = new PracticeFlag(position, dimension);
        _flags.Add(flag);
        Dropped?.Invoke(flag);
        return true;
    }

    /// <summary>Takes the last flag away; false when there is none.</summary>
    public bool RemoveLast()
    {
        if (_flags.Count == 0)
        {
            return false;
        }

        PracticeFlag flag = _flags[^1];
        _flags.RemoveAt(_flags.Count - 1);
        Removed?.Invoke(flag);
        return true;
    }

    /// <summary>A retry from the start forgets every flag.</summary>
    public void Clear()
    {
        for (int i = _flags.Count - 1; i >= 0; i--)
        {
            PracticeFlag flag = _flags[i];
            _flags.RemoveAt(i);
            Removed?.Invoke(flag);
        }
    }
}
