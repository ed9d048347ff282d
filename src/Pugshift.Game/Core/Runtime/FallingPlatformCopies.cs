using Pugshift.Engine.Core;

namespace Pugshift.Game.Core.Runtime;

/// <summary>
/// Keeps an unfallen copy of every falling platform of the level, so a retry can put back the
/// ones that fell: the live platforms are destroyed and fresh copies take their places.
/// </summary>
public sealed class FallingPlatformCopies
{
    public const string FallingTag = "Falling";

    private readonly List<GameObject> _live = [];
    private readonly List<GameObject> _spares = [];

    /// <summary>Takes the spares as the level starts (once per spawn, never per frame).</summary>
    public void Capture()
    {
        foreach (GameObject live in GameObject.FindGameObjectsWithTag(FallingTag))
        {
            _live.Add(live);
            GameObject spare = EngineObject.Instantiate(live, live.transform.position, live.transform.rotation, live.transform.parent);
            spare.name = live.name;
            spare.SetActive(false);
            _spares.Add(spare);
        }
    }

    public void PutBack()
    {
        foreach (GameObject live in _live)
        {
            EngineObject.Destroy(live);
        }

        _live.Clear();
        foreach (GameObject spare in _spares)
        {
            GameObject copy = EngineObject.Instantiate(spare, spare.transform.position, spare.transform.rotation, spare.transform.parent);
            copy.SetActive(true);
            copy.name = spare.name;
            _live.Add(copy);
        }
    }
}
