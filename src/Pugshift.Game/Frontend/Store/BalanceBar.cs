/*
 * Lays out a strip of equal slots, one per currency, and returns its box. Each slot anchors an
 * icon and a text to its own centre, with offsets worked out from the strip's height. The amount
 * itself is left to the CurrencyText added to each text, which is told its currency and where to
 * write.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Frontend.Kit;
using Pugshift.Game.Services.Prompts;

namespace Pugshift.Game.Frontend.Store;

/// <summary>A dark rounded strip of balances, each a currency's icon and its <see cref="Menus.CurrencyText"/>, side by side.</summary>
public static class BalanceBar
{
    public const float EntryWidth = 200f;

    public static RectTransform Build(Component parent, string name, Vector2 anchor, Vector2 position, float height, params CurrencyType[] currencies)
    {
        RectTransform box = PromptStyle.Box(name, parent, anchor, anchor, position, new Vector2(EntryWidth * currencies.Length, height));
        // The panel, like the icons, lets the pointer through, so the strip does not block what
        // lies under it.
        PromptStyle.Current.Panel(box.gameObject, MenuKit.Dark.WithAlpha(0.85f)).raycastTarget = false;
        float icon = height * 0.66f;
        for (int i = 0; i < currencies.Length; i++)
        {
            // Centre of the slot as a fraction of the strip: two currencies give 0.25 and 0.75,
            // which is 100 and 300 on a strip 400 wide.
            float across = (i + 0.5f) / currencies.Length;
            string entry = currencies[i].ToString();
            float left = (-EntryWidth / 2f) + 14f;
            RectTransform iconBox = PromptStyle.Box($"{entry}Icon", box, new Vector2(across, 0.5f), new Vector2(across, 0.5f), new Vector2(left + (icon / 2f), 0f), new Vector2(icon, icon));
            Image image = iconBox.gameObject.AddComponent<Image>();
            image.sprite = CurrencyIcons.Of(currencies[i]);
            image.preserveAspect = true;
            image.raycastTarget = false;
            float textLeft = left + icon + 10f;
            // The text gets what the icon leaves, up to 8 short of the slot's right edge. At
            // height 84 the icon is about 55.4, the text starts at about -20.6 and is about 112.6
            // wide; from a height of about 255 nothing would be left.
            float textWidth = (EntryWidth / 2f) - 8f - textLeft;
            RectTransform count = PromptStyle.Box(entry, box, new Vector2(across, 0.5f), new Vector2(across, 0.5f), new Vector2(textLeft + (textWidth / 2f), 0f), new Vector2(textWidth, icon));
            TextElement text = PromptStyle.Text(count, height * 0.46f, PromptStyle.Ink);
            text.alignment = TextAnchor.MiddleLeft;
            text.autoSize = true;
            text.minFontSize = height * 0.25f;
            text.maxFontSize = height * 0.46f;
            text.gameObject.AddComponent<Services.Localisation.LocalizedFont>();
            Menus.CurrencyText balance = text.gameObject.AddComponent<Menus.CurrencyText>();
            balance.Currency = currencies[i];
            balance.Text = text;
        }

        return box;
    }
}
