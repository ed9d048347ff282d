/*
 * Draws one card from the episode at its data index and sends taps back through the context of the
 * EpisodeSelectView above it. UpdateContent sets icon, lock and price, and has to run again after
 * a purchase, because the lock state is read only there. UpdatePosition sets the fade each time
 * the card is placed.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Profile;

namespace Pugshift.Game.Frontend.Select;

/// <summary>
/// One episode card of the carousel: its icon (grey while locked), the lock badge with the price,
/// and a tap that reports the card's index. The card shrinks and fades with its distance from
/// the carousel's resting point.
/// </summary>
public sealed class EpisodeCellBehaviour : CarouselCell
{
    public const string EffectProperty = "_EffectAmount";

    public Button? Button;
    public Image? Image;
    public TextElement? PugCoinsPriceText;
    public GameObject? LockBadge;
    public CanvasGroup? Group;

    private EpisodeSelectView? _view;

    /// <summary>
    /// Looked up on first use and then kept; inactive parents are searched too, so a hidden screen
    /// is found.
    /// </summary>
    private EpisodeSelectView? View => _view ??= GetComponentInParent<EpisodeSelectView>(true);

    public override void UpdateContent(int dataIndex)
    {
        if (View?.EpisodesDatabase is not { } episodes || dataIndex < 0 || dataIndex >= episodes.Episodes.Count)
        {
            return;
        }

        EpisodeConfiguration episode = episodes.Episodes[dataIndex];
        if (Image is not null)
        {
            if (episode.Icon.IsValid && episode.Icon.Load<Sprite>() is { } icon)
            {
                Image.sprite = icon;
            }

            // Without a profile only an episode priced at zero or less counts as open.
            bool open = EpisodeUnlock.IsOpen(episode, world.Find<ProfileSaveSystem>()?.ActiveProfile);
            Image.material ??= new Material("UIEffect");
            Image.material.SetFloat(EffectProperty, open ? 0f : 1f);
            LockBadge?.SetActive(!open);
            if (PugCoinsPriceText is not null)
            {
                PugCoinsPriceText.text = open ? string.Empty : episode.UnlockPugCoinsPrice.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        }
    }

    public override void UpdatePosition(float position)
    {
        base.UpdatePosition(position);
        if (Group is not null)
        {
            float away = MathF.Abs(position - (carousel?.scrollOffset ?? 0.5f));
            // Full opacity holds up to about 0.09 from the resting point; at 0.25 the alpha is 1.2
            // - 0.55 = 0.65, and from about 0.43 on it stays at 0.25.
            Group.alpha = Math.Clamp(1.2f - (away * 2.2f), 0.25f, 1f);
        }
    }

    protected override void Start() => Button?.onClick.AddListener(Clicked);

    protected override void OnEnable() => UpdatePosition(currentPosition);

    protected override void OnDestroy() => Button?.onClick.RemoveListener(Clicked);

    private void Clicked() => View?.Context.OnCellClicked?.Invoke(index);
}
