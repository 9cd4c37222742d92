using System.Collections;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.Timing;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Core;
using Snipsnap.Game.Economy;
using Snipsnap.Game.Services;

namespace Snipsnap.Game.Ui;

/// <summary>
/// The weapon-try card: an unowned blade's picture and name, lent for the coming level for free (the second level)
/// or for a video; the video offer's close button comes after 3 s.
/// </summary>
public sealed class Popup_WeaponTry : UiScreen
{
    /// <summary>Seconds before the video offer can be closed.</summary>
    public const float CloseDelay = 3f;

    /// <summary>The offered blade's picture.</summary>
    public UiImage? gift;

    /// <summary>The offered blade's name.</summary>
    public UiText? txt_giftName;

    /// <summary>Accept by video.</summary>
    public Entity? btn_video;

    /// <summary>Accept for free.</summary>
    public Entity? btn_free;

    /// <summary>Decline.</summary>
    public Entity? btn_close;

    /// <summary>The shop's blades the player owns, in shop order.</summary>
    public List<KnifeSlot> unLockLotterySlotKnifes = [];

    /// <summary>The shop's blades the player does not own, in shop order.</summary>
    public List<KnifeSlot> lockLotterySlotKnifes = [];

    /// <summary>The offered blade.</summary>
    public KnifeSlot? tempKnifeSlot;

    /// <summary>Accept for free: the blade is lent at once.</summary>
    public void OnClick_BtnFree() => videoCallBack(true);

    /// <summary>Accept by video: the blade is lent once the video was watched.</summary>
    public void OnClick_Video() => MyAD.OpenVideo(AdNames.buff_hevo, videoCallBack);

    /// <summary>Decline: play goes on with the player's own blade.</summary>
    public void OnClick_close() => Popup_WeaponManager.instance?.Decline();

    /// <summary>The accept step: play goes on; a watched video (or the free offer) lends the blade and the card goes.</summary>
    public void videoCallBack(bool isTrue)
    {
        if (tempKnifeSlot != null)
        {
            Popup_WeaponManager.instance?.Lend(tempKnifeSlot, isTrue);
        }
    }

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        (unLockLotterySlotKnifes, lockLotterySlotKnifes) = Popup_WeaponManager.Split();
        int level = LevelManager.instance?.LEVELORDER ?? 0;
        tempKnifeSlot = Popup_WeaponManager.ChooseOffer(level, lockLotterySlotKnifes);
        if (tempKnifeSlot == null)
        {
            Popup_WeaponManager.instance?.Onclick_close();
            return;
        }

        bool free = level == Popup_WeaponManager.FreeLevel;
        btn_video?.SetActive(!free);
        btn_free?.SetActive(free);
        if (!free)
        {
            StartRoutine(ShowClose());
        }

        if (gift != null)
        {
            gift.Sprite = tempKnifeSlot.shopIcon ?? UiIcons.Knife;
        }

        if (txt_giftName != null)
        {
            txt_giftName.Text = ShopTexts.BladeName(tempKnifeSlot);
        }

        Popup_WeaponManager.NoteShown(tempKnifeSlot);
        btn_close?.SetActive(false);
    }

    private IEnumerator ShowClose()
    {
        yield return Wait.Seconds(CloseDelay);
        btn_close?.SetActive(true);
    }
}
