using Pugshift.Engine.Core;
using Pugshift.Engine.UI;

namespace Pugshift.Game.Frontend.Hud;

/// <summary>One slot of the purple-coin strip: the coin's picture is lit when that coin counts as taken.</summary>
public sealed class PurpleCoinDisplayElement : Behaviour
{
    [SerializeField]
    private Image? _collectedImage;

    public Image? CollectedImage
    {
        get => _collectedImage;
        set => _collectedImage = value;
    }

    public bool IsCollected { get; private set; }

    public void SetCollected(bool collected)
    {
        IsCollected = collected;
        if (_collectedImage is not null)
        {
            _collectedImage.enabled = collected;
        }
    }
}
