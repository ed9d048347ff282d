using Pugshift.Engine.Core;

namespace Pugshift.Scenes;

/// <summary>
/// Shows one of its pages at a time, turning to the next every <see cref="Seconds"/> of scene time,
/// and logs each turn with the page's name (so a headless run tells which pages it went through).
/// </summary>
internal sealed class GalleryPages : Behaviour
{
    public List<GameObject> Pages = [];

    public float Seconds = 4f;

    private int _shown = -1;

    protected override void Update()
    {
        if (Pages.Count == 0)
        {
            return;
        }

        int page = (int)(Time.time / Seconds) % Pages.Count;
        if (page == _shown)
        {
            return;
        }

        _shown = page;
        Log.Info($"Characters gallery: page {page + 1}/{Pages.Count}, {Pages[page].name}.");
        for (int i = 0; i < Pages.Count; i++)
        {
            Pages[i].SetActive(i == page);
        }
    }
}
