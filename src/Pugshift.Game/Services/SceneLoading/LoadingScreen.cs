/*
 * Builds a full-screen cover with a centred label and switches it on and off from the scene
 * loader's Loading event. Create assembles the objects and adds the component, whose Awake fetches
 * the loader and the translations and whose OnEnable subscribes Show, so both services must be
 * registered in the world first. After that a load raises true, then false on completion, and Show
 * changes only the cover's active state.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.UI;
using Pugshift.Game.Services.Localisation;

namespace Pugshift.Game.Services.SceneLoading;

/// <summary>The cover shown over everything while the scene loader loads a scene. Lives for the whole run.</summary>
public sealed class LoadingScreen : Behaviour, ILocalized
{
    public const string LabelKey = "LOADING";

    private GameObject? _cover;
    private TextElement? _label;
    private SceneLoader _loader = null!;
    private LocalisationManager _localisation = null!;

    public bool IsShowing => _cover is not null && _cover.activeSelf;

    public static LoadingScreen Create()
    {
        Canvas canvas = new GameObject("LoadingScreen").AddComponent<Canvas>();
        canvas.sortingOrder = 1000;
        DontDestroyOnLoad(canvas.gameObject);

        var cover = new GameObject("Cover");
        cover.transform.SetParent(canvas.transform, worldPositionStays: false);
        cover.AddComponent<RectTransform>().Stretch();
        cover.AddComponent<Image>().color = new Color(0.07f, 0.08f, 0.13f);

        var label = new GameObject("Label");
        label.transform.SetParent(cover.transform, worldPositionStays: false);
        RectTransform labelRect = label.AddComponent<RectTransform>();
        labelRect.anchorMin = new Vector2(0.5f, 0.5f);
        labelRect.anchorMax = new Vector2(0.5f, 0.5f);
        // Both anchors sit at the same point, so this is the label's full size, 600 by 80, and not
        // an offset from the parent's size.
        labelRect.sizeDelta = new Vector2(600f, 80f);
        TextElement text = label.AddComponent<TextElement>();
        text.fontSize = 48f;
        text.alignment = TextAnchor.MiddleCenter;
        text.color = Color.White;

        LoadingScreen screen = canvas.gameObject.AddComponent<LoadingScreen>();
        screen._cover = cover;
        screen._label = text;
        // Reads _localisation, which only Awake sets, so it must come after AddComponent.
        screen.ApplyLocalization();
        // Hides the child, not the canvas object holding this component: deactivating that would
        // run OnDisable and drop the subscription, so the next load would show no cover.
        cover.SetActive(false);
        return screen;
    }

    public void ApplyLocalization()
    {
        if (_label is not null)
        {
            _label.text = _localisation.GetTranslation(LabelKey) + "…";
        }
    }

    protected override void Awake()
    {
        _loader = world.Get<SceneLoader>();
        _localisation = world.Get<LocalisationManager>();
    }

    protected override void OnEnable() => _loader.Loading += Show;

    protected override void OnDisable() => _loader.Loading -= Show;

    private void Show(bool loading) => _cover?.SetActive(loading);
}
