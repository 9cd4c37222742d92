using System.Numerics;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;

namespace Snipsnap.Game;

/// <summary>
/// One slot of the shop panel, its children in the order the shop reads them: the selection mark, the price panel
/// (its first child the price), the icon, the lock "Lock" (its first child the line) and the video badge "Ad".
/// </summary>
public static class ShopSlotBuilder
{
    /// <summary>Builds slot <paramref name="index"/> centred at <paramref name="centre"/> in the panel (from its left middle).</summary>
    public static Entity Build(Entity panel, ShopManager shop, int index, Vector2 centre)
    {
        float side = ShopScreenBuilder.SlotSize;
        Entity slot = ShopUi.Rect(panel, "Slot " + index, new Vector2(0f, 0.5f), new Vector2(side, side), centre);
        ShopUi.Panel(slot, ShopStyle.Slot, 44f, shadow: true);
        ShopUi.Button(slot, () => shop.UnlockKnife(index));

        Entity mark = ShopUi.Fill(slot, "Select");
        ShopUi.Panel(mark, ShopStyle.Selected, 44f).RaycastTarget = false;
        Entity tick = ShopUi.Rect(mark, "Tick", new Vector2(1f, 1f), new Vector2(84f, 84f), new Vector2(-30f, -30f));
        ShopUi.Panel(tick, ShopStyle.Mark, 42f).RaycastTarget = false;
        ShopUi.Label(tick, "Text", "✓", 56f, ColorF.White);
        mark.SetActive(false);

        Entity price = ShopUi.Rect(slot, "Price", new Vector2(0.5f, 0f), new Vector2(side - 60f, 96f), new Vector2(0f, 66f));
        ShopUi.Label(price, "Text", string.Empty, 58f, ShopStyle.Coin).Entity.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(30f, 0f);
        ShopUi.Panel(price, ShopStyle.PriceBar, 48f).RaycastTarget = false;
        Entity coin = ShopUi.Rect(price, "Coin", new Vector2(0f, 0.5f), new Vector2(62f, 62f), new Vector2(52f, 0f));
        UiImage c = ShopUi.Panel(coin, ShopStyle.Coin, 31f);
        c.OutlineColor = ShopUi.Hex("#E0A800");
        c.OutlineWidth = 6f;
        c.RaycastTarget = false;

        Entity icon = ShopUi.Rect(slot, "Icon", new Vector2(0.5f, 0.5f), new Vector2(side - 90f, side - 150f), new Vector2(0f, 50f));
        UiImage pic = icon.AddComponent<UiImage>();
        pic.PreserveAspect = true;
        pic.RaycastTarget = false;

        Entity lockPanel = ShopUi.Fill(slot, "Lock");
        ShopUi.Label(lockPanel, "Text", string.Empty, 56f, ColorF.White).OutlineColor = ShopStyle.Outline;
        ShopUi.Panel(lockPanel, ShopStyle.LockShade, 44f).RaycastTarget = false;
        lockPanel.SetActive(false);

        Entity ad = ShopUi.Rect(slot, "Ad", new Vector2(0.5f, 0f), new Vector2(side - 120f, 96f), new Vector2(0f, 66f));
        ShopUi.Label(ad, "Text", "▶ " + ShopTexts.Get("Shop.Video"), 50f, ColorF.White);
        ShopUi.Panel(ad, ShopManager.AdColor, 48f).RaycastTarget = false;
        ad.SetActive(false);
        return slot;
    }
}
