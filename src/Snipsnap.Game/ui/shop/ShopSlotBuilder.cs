using System.Numerics;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;

namespace Snipsnap.Game.Ui;

/// <summary>
/// One slot of the shop panel, its children in the order the shop reads them: the selection mark, the price panel
/// (its first child the price), the icon, the lock "Lock" (its first child the line) and the video badge "Ad".
/// </summary>
public static class ShopSlotBuilder
{
    /// <summary>Side of one slot in the panel's units.</summary>
    public const float Side = 420f;

    /// <summary>Builds slot <paramref name="index"/> centred at <paramref name="centre"/> in the panel (from its left middle); a tap calls <paramref name="tapped"/>.</summary>
    public static Entity Build(Entity panel, int index, Vector2 centre, Action tapped)
    {
        UiImage face = UiKit.Panel(panel, "Slot " + index, new Vector2(0f, 0.5f), centre, new Vector2(Side, Side), ShopStyle.Slot, 48f);
        face.OutlineColor = UiPalette.Shade(UiPalette.Well, 0.75f);
        face.OutlineWidth = 6f;
        Entity slot = face.Entity;
        UiButton b = slot.AddComponent<UiButton>();
        b.PressedScale = 0.94f;
        b.OnClick.AddListener(tapped);

        UiImage mark = UiKit.Panel(slot, "Select", UiKit.Centre, Vector2.Zero, new Vector2(Side, Side), ShopStyle.Selected, 48f);
        mark.ShadowColor = ColorF.Clear;
        mark.OutlineColor = UiPalette.Green;
        mark.OutlineWidth = 12f;
        mark.RaycastTarget = false;
        UiImage tick = UiKit.Panel(mark.Entity, "Tick", UiKit.TopRight, new Vector2(-44f, -44f), new Vector2(78f, 78f), UiPalette.Green, 39f);
        tick.RaycastTarget = false;
        UiKit.Icon(tick.Entity, "Check", UiIcons.Check, UiKit.Centre, Vector2.Zero, 64f);
        mark.Entity.SetActive(false);

        UiImage price = UiKit.Panel(slot, "Price", UiKit.Bottom, new Vector2(0f, 64f), new Vector2(Side - 70f, 92f), ShopStyle.PriceStrip, 46f);
        price.ShadowColor = ColorF.Clear;
        price.RaycastTarget = false;
        UiKit.Label(price.Entity, "Text", UiKit.Centre, new Vector2(34f, 2f), new Vector2(230f, 76f), 60f, UiPalette.Gold, outline: true);
        UiKit.Icon(price.Entity, "Coin", UiIcons.Coin, new Vector2(0f, 0.5f), new Vector2(52f, 0f), 76f);

        UiImage pic = UiKit.Icon(slot, "Icon", UiIcons.Knife, UiKit.Centre, new Vector2(0f, 46f), Side - 130f);
        pic.Sprite = null;

        UiImage lockShade = UiKit.Panel(slot, "Lock", UiKit.Centre, Vector2.Zero, new Vector2(Side, Side), ShopStyle.LockShade, 48f);
        lockShade.ShadowColor = ColorF.Clear;
        lockShade.RaycastTarget = false;
        UiKit.Label(lockShade.Entity, "Text", UiKit.Centre, new Vector2(0f, -70f), new Vector2(Side - 50f, 100f), 62f, ColorF.White, outline: true);
        UiKit.Icon(lockShade.Entity, "Padlock", UiIcons.Lock, UiKit.Centre, new Vector2(0f, 60f), 130f);
        lockShade.Entity.SetActive(false);

        UiImage ad = UiKit.Panel(slot, "Ad", UiKit.Bottom, new Vector2(0f, 64f), new Vector2(Side - 110f, 92f), UiPalette.Orange, 46f);
        ad.RaycastTarget = false;
        UiKit.Icon(ad.Entity, "Video", UiIcons.Video, UiKit.Centre, Vector2.Zero, 80f);
        ad.Entity.SetActive(false);
        return slot;
    }
}
