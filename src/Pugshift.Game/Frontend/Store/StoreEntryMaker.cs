/*
 * Builds the store card once as a resource template. Register checks whether the path is taken
 * and, if not, creates the template and hands it to Build. Build stacks the parts by fixed offsets
 * from the card's top or bottom edge and gives the StoreViewElement on the root a reference to
 * each part that varies by pack. Those references are how the element reaches its parts, so a new
 * varying part must be handed over too.
 */
using System.Numerics;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Economy.Store;
using Pugshift.Game.Frontend.Kit;
using Pugshift.Game.Services.Prompts;

namespace Pugshift.Game.Frontend.Store;

/// <summary>
/// The template of a store entry, registered at "ui/StoreViewElement" (what the rewards name): a
/// rounded night card with the pack's picture, its amount and title, the price on an accent
/// button, and for an offer a teal ribbon and a glow behind the picture.
/// </summary>
public static class StoreEntryMaker
{
    public const string TemplatePath = "ui/StoreViewElement";
    public const string OfferKey = "STORE_OFFER";

    /// <summary>
    /// StorePopup takes the height of its row of entries from here, so a taller card also makes
    /// that row taller.
    /// </summary>
    public static readonly Vector2 Size = new(260f, 470f);

    public static void Register()
    {
        // An existing template is kept, so registering again neither replaces nor duplicates it.
        if (Resources.TryLoad(TemplatePath, out GameObject _))
        {
            return;
        }

        GameObject template = Resources.CreateTemplate(TemplatePath, "StoreViewElement");
        Build(template);
    }

    private static void Build(GameObject root)
    {
        PromptStyle style = PromptStyle.Current;
        RectTransform rect = root.AddComponent<RectTransform>();
        rect.sizeDelta = Size;
        // The store's row does not force its children to expand, so the card states the width it
        // wants.
        root.AddComponent<LayoutElement>().preferredWidth = Size.X;
        style.Panel(root, new Color(0.2f, 0.24f, 0.38f));
        StoreViewElement element = root.AddComponent<StoreViewElement>();

        // Made before the picture so that it lies behind it. Both share a centre, and 230 against
        // 210 leaves a rim of 10 showing on each side.
        RectTransform glowBox = PromptStyle.Box("OfferGlow", rect, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(230f, 230f));
        style.Panel(glowBox.gameObject, PromptStyle.Teal.WithAlpha(0.28f)).raycastTarget = false;
        element.OfferObjects.Add(glowBox.gameObject);

        RectTransform picture = PromptStyle.Box("Picture", rect, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(210f, 210f));
        Image image = picture.gameObject.AddComponent<Image>();
        image.preserveAspect = true;
        image.raycastTarget = false;
        element.Image = image;

        RectTransform amountBox = PromptStyle.Box("Amount", rect, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -290f), new Vector2(-24f, 64f));
        // The anchors now span the card's width, which turns the box's width of -24 into a margin:
        // 260 - 24 = 236, or 12 free on each side.
        amountBox.anchorMin = new Vector2(0f, 1f);
        amountBox.anchorMax = new Vector2(1f, 1f);
        TextElement amount = PromptStyle.Text(amountBox, 56f, PromptStyle.Ink, style.Bold);
        amount.autoSize = true;
        amount.minFontSize = 28f;
        amount.maxFontSize = 56f;
        amount.gameObject.AddComponent<Services.Localisation.LocalizedFont>();
        element.AmountText = amount;

        // Placed by their centres and measured down from the card's top, the picture covers 45 to
        // 255, the amount 258 to 322 and this title 323 to 367. The gaps are small, so moving or
        // enlarging one means shifting its neighbours.
        RectTransform titleBox = PromptStyle.Box("Title", rect, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -345f), new Vector2(-28f, 44f));
        TextElement title = PromptStyle.Text(titleBox, 30f, PromptStyle.Ink.WithAlpha(0.8f));
        title.autoSize = true;
        title.minFontSize = 16f;
        title.maxFontSize = 30f;
        title.gameObject.AddComponent<Services.Localisation.LocalizedFont>();
        element.TitleText = title;

        Button price = MenuKit.Button(rect, "Price", string.Empty, PromptStyle.Accent, new Vector2(220f, 76f));
        RectTransform priceRect = price.GetComponent<RectTransform>()!;
        priceRect.anchorMin = new Vector2(0.5f, 0f);
        priceRect.anchorMax = new Vector2(0.5f, 0f);
        priceRect.anchoredPosition = new Vector2(0f, 58f);
        // Inactive objects are searched too, so the label is found even while the template is not
        // active.
        TextElement priceText = price.GetComponentInChildren<TextElement>(includeInactive: true)!;
        element.PriceText = priceText;
        element.Button = price;

        RectTransform ribbon = PromptStyle.Box("OfferRibbon", rect, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, 4f), new Vector2(200f, 48f));
        style.Panel(ribbon.gameObject, PromptStyle.Teal).raycastTarget = false;
        TextElement offer = PromptStyle.Text(PromptStyle.Box("Label", ribbon, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-16f, 0f)), 28f, PromptStyle.ButtonInk, style.Bold);
        offer.autoSize = true;
        offer.minFontSize = 14f;
        offer.maxFontSize = 28f;
        // The ribbon's wording is the same on every card, so it carries a localisation key,
        // whereas the amount and title only get a localised font.
        offer.gameObject.AddComponent<Services.Localisation.LocalizedText>().SetText(OfferKey);
        element.OfferObjects.Add(ribbon.gameObject);
    }
}
