using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Frontend.Progress;
using Pugshift.Game.Services.Prompts;

namespace Pugshift.Game.Scenes;

/// <summary>
/// The level's progress bar across the top centre of the playing view, clear of the pause button's
/// corner: the run's fill over the dimmer furthest-point fill, with a tick per checkpoint.
/// </summary>
public static class PlayProgressBar
{
    public const string ObjectName = "ProgressBar";

    private static readonly Vector2 Size = new(760f, 26f);
    private static readonly Color TrackColour = new(0.02f, 0.03f, 0.07f, 0.55f);

    /// <summary>A pale rim round the dark track: over the night skies of the B worlds the track alone vanishes.</summary>
    private static readonly Color RimColour = new(1f, 1f, 1f, 0.4f);

    /// <summary>Where the player died most: the fail flag's red.</summary>
    private static readonly Color HotspotColour = new(0.9f, 0.16f, 0.16f);

    /// <summary>Adds the bar to the playing view of the gameplay menus, built before it in <paramref name="scene"/>.</summary>
    public static ProgressBar Build(Scene scene)
    {
        UIView playing = scene.GetRootGameObjects()
            .SelectMany(root => root.GetComponentsInChildren<UIView>(includeInactive: true))
            .First(v => v.viewName == PlayMenus.PlayingViewName);
        RectTransform root = PromptStyle.Box(ObjectName, playing, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -72f), Size);
        PromptStyle style = PromptStyle.Current;
        RectTransform rim = PromptStyle.Box("Rim", root, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(6f, 6f));
        style.Panel(rim.gameObject, RimColour).raycastTarget = false;
        RectTransform track = PromptStyle.Box("Track", root, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        style.Panel(track.gameObject, TrackColour).raycastTarget = false;

        ProgressBar bar = root.gameObject.AddComponent<ProgressBar>();
        bar.Track = track;
        bar.LightColor = new Color(0.62f, 0.96f, 0.9f);
        bar.DarkColor = new Color(0.56f, 0.32f, 0.92f);
        bar.FarthestDistanceColor = Color.White.WithAlpha(0.28f);
        bar.FurthestMarker = Fill(track, "FurthestMarker", "FPBarFill", out bar.FurthestFill);
        bar.Slider = Fill(track, "Slider", "BarFill", out bar.Fill);

        RectTransform mark = PromptStyle.Box("Checkpoint", track, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10f, Size.Y + 18f));
        style.Panel(mark.gameObject, PromptStyle.Accent).raycastTarget = false;
        mark.gameObject.SetActive(false);
        bar.CheckpointBase = mark.gameObject;

        RectTransform hotspot = PromptStyle.Box("MostDeaths", track, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(14f, Size.Y + 18f));
        style.Panel(hotspot.gameObject, HotspotColour).raycastTarget = false;
        hotspot.gameObject.SetActive(false);
        root.gameObject.AddComponent<DeathHotspotMark>().Mark = hotspot;
        return bar;
    }

    /// <summary>A slider that only shows a value: its fill, no handle, never focused or pressed.</summary>
    private static Slider Fill(RectTransform track, string name, string fillName, out Image? fill)
    {
        RectTransform area = PromptStyle.Box(name, track, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-8f, -8f));
        RectTransform fillRect = PromptStyle.Box(fillName, area, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        fill = PromptStyle.Current.Panel(fillRect.gameObject, Color.White);
        fill.raycastTarget = false;
        Slider slider = area.gameObject.AddComponent<Slider>();
        slider.fillRect = fillRect;
        slider.interactable = false;
        slider.transition = SelectableTransition.None;
        slider.navigation = NavigationMode.None;
        return slider;
    }
}
