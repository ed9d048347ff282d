using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Player.PowerUps;

namespace Pugshift.Game.Frontend.Hud;

/// <summary>
/// The running power-ups as a row of their tokens from the right, each over a bar that shrinks as
/// its time runs out (the shield's stays full: it lasts until it takes a hit). A slot is made the
/// first time its kind runs and hidden while it does not.
/// </summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class PowerUpTimers : Behaviour
{
    public const float IconSize = 52f;
    public const float BarHeight = 8f;
    public const float Gap = 12f;

    private static readonly Color BarBack = new(0.1f, 0.12f, 0.22f, 0.7f);
    private static readonly Color BarFill = new(1f, 0.86f, 0.35f, 1f);

    private readonly Dictionary<PowerUpType, (RectTransform Slot, RectTransform Fill)> _slots = [];
    private readonly List<(PowerUpType Type, float Left)> _shown = [];
    private readonly List<ActivePowerUp> _started = [];
    private GameManager? _game;
    private PowerUpManager? _powerUps;

    /// <summary>Set when the HUD is not in the gameplay scene (a gallery), else the run's pug is followed.</summary>
    public PowerUpManager? PowerUps
    {
        get => _powerUps;
        set => _powerUps = value;
    }

    /// <summary>The kinds shown now, right to left.</summary>
    public IReadOnlyList<(PowerUpType Type, float Left)> Shown => _shown;

    protected override void Start() => _game = world.Find<GameManager>();

    protected override void Update()
    {
        if (_powerUps == null && _game?.Player is { } player && player)
        {
            _powerUps = player.GetComponent<PowerUpManager>();
        }

        _shown.Clear();
        if (_powerUps != null)
        {
            float now = Time.time;
            // In the order they started, without a sort's garbage every frame.
            _started.Clear();
            foreach (ActivePowerUp timer in _powerUps.Timers)
            {
                int at = _started.Count;
                while (at > 0 && _started[at - 1].TimeStarted > timer.TimeStarted)
                {
                    at--;
                }

                _started.Insert(at, timer);
            }

            foreach (ActivePowerUp timer in _started)
            {
                _shown.Add((timer.Type, timer.Remaining(now)));
            }

            if (_powerUps.HasShield)
            {
                _shown.Add((PowerUpType.Shield, 1f));
            }
        }

        // Only slots whose state changes are switched: switching an object walks its hierarchy.
        foreach ((PowerUpType type, (RectTransform slot, _)) in _slots)
        {
            if (!Shows(type))
            {
                slot.gameObject.SetActive(false);
            }
        }

        for (int i = 0; i < _shown.Count; i++)
        {
            (PowerUpType type, float left) = _shown[i];
            (RectTransform slot, RectTransform fill) = SlotOf(type);
            slot.gameObject.SetActive(true);
            slot.anchoredPosition = new Vector2(-(IconSize / 2f) - (i * (IconSize + Gap)), -(IconSize + BarHeight) / 2f);
            fill.sizeDelta = new Vector2(IconSize * left, BarHeight);
        }
    }

    private bool Shows(PowerUpType type)
    {
        foreach ((PowerUpType shown, _) in _shown)
        {
            if (shown == type)
            {
                return true;
            }
        }

        return false;
    }

    private (RectTransform Slot, RectTransform Fill) SlotOf(PowerUpType type)
    {
        if (_slots.TryGetValue(type, out (RectTransform, RectTransform) made))
        {
            return made;
        }

        RectTransform slot = Box(type.ToString(), transform, new Vector2(1f, 1f), Vector2.Zero, new Vector2(IconSize, IconSize + BarHeight + 4f));
        RectTransform icon = Box("Icon", slot, new Vector2(0.5f, 1f), new Vector2(0f, -IconSize / 2f), new Vector2(IconSize, IconSize));
        Image token = icon.gameObject.AddComponent<Image>();
        token.sprite = PowerUpArt.Token(type);
        token.preserveAspect = true;
        token.raycastTarget = false;
        RectTransform back = Box("Bar", slot, new Vector2(0.5f, 0f), new Vector2(0f, BarHeight / 2f), new Vector2(IconSize, BarHeight));
        Panel(back, BarBack);
        RectTransform fill = Box("Fill", back, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(IconSize, BarHeight));
        fill.pivot = new Vector2(0f, 0.5f);
        Panel(fill, BarFill);
        _slots[type] = (slot, fill);
        return (slot, fill);
    }

    private static RectTransform Box(string name, Component parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, worldPositionStays: false);
        RectTransform rect = go.AddComponent<RectTransform>();
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return rect;
    }

    private static void Panel(RectTransform rect, Color colour)
    {
        Image image = rect.gameObject.AddComponent<Image>();
        image.color = colour;
        image.raycastTarget = false;
    }
}
