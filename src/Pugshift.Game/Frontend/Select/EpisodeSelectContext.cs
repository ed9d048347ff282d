namespace Pugshift.Game.Frontend.Select;

/// <summary>What the episode cells share with their carousel: the selected index and the tap handler.</summary>
public sealed class EpisodeSelectContext
{
    public int SelectedIndex { get; set; } = -1;

    public Action<int>? OnCellClicked { get; set; }
}
