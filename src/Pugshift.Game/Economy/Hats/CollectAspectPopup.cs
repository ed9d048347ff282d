using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Services.Prompts;

namespace Pugshift.Game.Economy.Hats;

/// <summary>
/// The "CollectAspect" popup: the prompt box's card made taller for a photograph of the pug
/// wearing the hat on offer, between the hat's name and its description.
/// </summary>
public sealed class CollectAspectPopup : Behaviour
{
    public const string PopupName = "CollectAspect";

    private static readonly Vector2 CardSize = new(940f, 860f);
    private static readonly Vector2 PhotoSize = new(400f, 400f);

    public RawImage? Photo { get; set; }

    /// <summary>Registers the popup once per world, for the screens that offer a hat.</summary>
    public static void Register()
    {
        if (!UIPopupManager.IsRegistered(PopupName))
        {
            UIPopupManager.Register(PopupName, Make);
        }
    }

    public static UIPopup Make()
    {
        UIPopup popup = SimplePopupBoxMaker.Make();
        popup.name = PopupName;
        SimplePopupBox box = popup.GetComponent<SimplePopupBox>()!;
        RectTransform panel = popup.container!;
        panel.sizeDelta = CardSize;

        // The text fills the message box; the box moves below the photograph.
        RectTransform message = box.Description!.rectTransform.parentRect!;
        message.anchorMin = Vector2.Zero;
        message.anchorMax = new Vector2(1f, 0f);
        message.anchoredPosition = new Vector2(0f, 210f);
        message.sizeDelta = new Vector2(-100f, 110f);

        RectTransform photoBox = PromptStyle.Box("Photo", panel, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -130f - (PhotoSize.Y / 2f)), PhotoSize);
        RawImage photo = photoBox.gameObject.AddComponent<RawImage>();
        photo.raycastTarget = false;
        popup.gameObject.AddComponent<CollectAspectPopup>().Photo = photo;
        return popup;
    }
}
