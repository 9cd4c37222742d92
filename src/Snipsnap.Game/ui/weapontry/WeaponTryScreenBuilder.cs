/*
 * Builds the weapon-try offer once per canvas and wires it to the play flow. Attach makes the
 * manager, has Build lay out the card, hands the card's screen to the manager and sets the UiSeams
 * hook through which the offer is asked for. Build only creates widgets and fills the popup's
 * fields; the blade, its texts and the visible button are chosen in Popup_WeaponTry.OnEnabled.
 */
using System.Numerics;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Economy;

namespace Snipsnap.Game.Ui;

/// <summary>Puts the weapon-try offer on the main UI's canvas: its manager, and the card the play button may bring up.</summary>
public static class WeaponTryScreenBuilder
{
    /// <summary>Builds the offer on <paramref name="canvas"/>; starting play asks it whether to show.</summary>
    public static Popup_WeaponTry Attach(UIController ui, Entity canvas)
    {
        Popup_WeaponManager manager = new Entity("Weapon Try").AddComponent<Popup_WeaponManager>();
        Popup_WeaponTry card = Build(canvas);
        manager.popup_weaponTry = card.Entity;
        // Looks up the instance on each call instead of capturing manager, so a null instance
        // skips the call.
        UiSeams.ShowHidePopup_weapon = () => Popup_WeaponManager.instance?.ShowHidePopup_weapon();
        return card;
    }

    /// <summary>Builds the card (hidden) under <paramref name="canvas"/>.</summary>
    public static Popup_WeaponTry Build(Entity canvas)
    {
        Popup_WeaponTry p = UiKit.Screen(canvas, "Weapon Try Screen", true).AddComponent<Popup_WeaponTry>();
        Entity screen = p.Entity;
        UiKit.Dim(screen);
        Entity card = UiKit.Card(screen, "Weapon Try Card", new Vector2(880f, 1060f), "WeaponTry.Title", UiPalette.Purple);
        UiKit.Label(card, "Subtitle", UiKit.Centre, new Vector2(0f, 380f), new Vector2(760f, 80f), 50f, UiPalette.PanelHeader, "WeaponTry.OneLevel");
        UiImage well = UiKit.Panel(card, "Well", UiKit.Centre, new Vector2(0f, 100f), new Vector2(440f, 440f), UiPalette.Well, 220f);
        well.ShadowColor = ColorF.Clear;
        // The factor 1.1 lifts red from 155 to about 170 of 255, while blue, 246, would pass 255
        // and is clamped.
        well.OutlineColor = UiPalette.Shade(UiPalette.Purple, 1.1f);
        well.OutlineWidth = 8f;
        UiImage star = UiKit.Icon(well.Entity, "Shine", UiIcons.Star, UiKit.Centre, Vector2.Zero, 420f);
        star.Color = UiPalette.Gold.WithAlpha(0.35f);
        p.gift = UiKit.Icon(well.Entity, "Gift", UiIcons.Knife, UiKit.Centre, Vector2.Zero, 380f);
        p.txt_giftName = UiKit.Label(card, "Gift Name", UiKit.Centre, new Vector2(0f, -200f), new Vector2(760f, 110f), 84f, UiPalette.Ink, outline: false);
        // Shares its place and size with the video button below; OnEnabled activates just one of
        // the two, by level.
        p.btn_free = UiKit.Button(card, "Try Free", UiKit.Centre, new Vector2(0f, -370f), new Vector2(620f, 160f), UiPalette.Green, "WeaponTry.Free", UiIcons.Play, p.OnClick_BtnFree, 64f).Entity;
        p.btn_video = UiKit.Button(card, "Try Video", UiKit.Centre, new Vector2(0f, -370f), new Vector2(620f, 160f), UiPalette.Orange, "WeaponTry.Video", UiIcons.Video, p.OnClick_Video, 64f).Entity;
        p.btn_close = UiKit.RoundButton(card, "Close", UiKit.TopRight, new Vector2(-30f, -30f), 110f, UiPalette.Grey, UiIcons.Close, null, p.OnClick_close).Entity;
        // Hides the whole screen, dimming included, until the offer is shown.
        screen.SetActive(false);
        return p;
    }
}
