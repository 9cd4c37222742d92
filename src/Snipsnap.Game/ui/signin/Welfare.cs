using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Economy;

namespace Snipsnap.Game.Ui;

/// <summary>
/// One reward of the calendar as it shows: icon and name, the red dot of an open unclaimed reward, the check mark
/// of a claimed one, the mask over a day not yet open (it takes the taps meant for the button beneath), and the
/// claim button or its claimed look. The two rows differ only in how a claim is paid for.
/// </summary>
public abstract class Welfare : Component
{
    /// <summary>The reward's icon.</summary>
    public UiImage? img_icon;

    /// <summary>The reward's name.</summary>
    public UiText? txt_name;

    /// <summary>The red dot.</summary>
    public Entity? img_hongdian;

    /// <summary>The check mark.</summary>
    public Entity? img_gou;

    /// <summary>The cover of a day not yet open.</summary>
    public Entity? img_mask;

    /// <summary>The button in its claimed look.</summary>
    public Entity? btn_yiLingQu;

    /// <summary>The reward.</summary>
    public SignInSlot? signInKnifeSlot;

    /// <summary>The reward popup.</summary>
    public Popup_CongratulationInSignIn? popup_Congratulation;

    /// <summary>The claim button of this row.</summary>
    protected abstract Entity? ClaimButton { get; }

    /// <summary>Shows the reward locked, with the claim button or its claimed look as the list says.</summary>
    public void Dress(SignInSlot slot, bool claimed)
    {
        signInKnifeSlot = slot;
        if (img_icon != null)
        {
            img_icon.Sprite = slot.shopIcon ?? KnifeCatalogue.RecordAt(slot.id)?.shopIcon ?? UiIcons.Knife;
        }

        if (txt_name != null)
        {
            txt_name.Text = SignInWords.RewardName(slot);
        }

        img_mask?.SetActive(true);
        img_hongdian?.SetActive(false);
        img_gou?.SetActive(claimed);
        btn_yiLingQu?.SetActive(claimed);
        ClaimButton?.SetActive(!claimed);
    }

    /// <summary>The day is open: the mask goes, and the red dot shows unless the reward is claimed (then the check mark).</summary>
    public void Open(bool claimed)
    {
        img_mask?.SetActive(false);
        img_hongdian?.SetActive(!claimed);
        if (claimed)
        {
            img_gou?.SetActive(true);
        }
    }

    /// <summary>The claim button was tapped.</summary>
    public abstract void OnClick_GetReward();

    /// <summary>The claim went through: the reward shows claimed, is paid and the reward popup comes up.</summary>
    protected void Claimed()
    {
        ClaimButton?.SetActive(false);
        btn_yiLingQu?.SetActive(true);
        img_hongdian?.SetActive(false);
        img_gou?.SetActive(true);
        if (signInKnifeSlot is not { } slot)
        {
            return;
        }

        SignInManager.instance?.JudgeGift(slot);
        Sprite? icon = img_icon?.Sprite;
        popup_Congratulation?.Init(icon, slot.txtName, SignInWords.RewardName(slot));
    }
}
