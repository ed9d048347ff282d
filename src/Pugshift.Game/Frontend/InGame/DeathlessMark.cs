using Pugshift.Engine.Core;
using Pugshift.Game.Core.Profile;

namespace Pugshift.Game.Frontend.InGame;

/// <summary>On the completed view: the mark shows when the run was finished without a death.</summary>
public sealed class DeathlessMark : Behaviour
{
    public DeathlessTrackBehaviour? Tracker;
    public GameObject? Mark;

    protected override void OnEnable() => Mark?.SetActive(Tracker is { Deathless: true });
}
