using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Services;

namespace Snipsnap.Game.Economy;

/// <summary>The slot display pass and the two touch-ups of the lock lines and the video badges.</summary>
public sealed partial class ShopManager
{
    /// <summary>Colour of the video badges.</summary>
    public static readonly ColorF AdColor = new(1f, 0.4934f, 0f, 1f);

    /// <summary>Dresses every slot from its record: icon, the kind's look, ownership, the mark of the blade in hand and the video badge.</summary>
    public void SetWeaponInfo()
    {
        int current = Levels.CURRENTKNIFE;
        for (int i = 0; i < Knifes.Count && i < slots.Count; i++)
        {
            KnifeSlot k = Knifes[i];
            Entity s = slots[i];
            k.id = i;
            bool hasIcon = k.shopIcon != null;
            if (hasIcon && SlotView.Part(s, SlotView.Icon)?.GetComponent<UiImage>() is { } icon)
            {
                icon.Sprite = k.shopIcon;
            }

            Strategy_UnlockType.For(k.knifeUnLockType).Execute(s, k);
            bool owned = KnifeOwnership.IsOwned(i);
            if (owned)
            {
                if (k.knifeUnLockType is EnumType.KnifeUnLockType.Sign or EnumType.KnifeUnLockType.Lottery)
                {
                    SlotView.Show(s, SlotView.Lock, false);
                    SlotView.SetTappable(s, true);
                }
                else
                {
                    SlotView.Show(s, SlotView.Price, false);
                    k.coins = 0;
                }

                if (current == i)
                {
                    DataMgr_dre.knifePreId = i;
                }

                SlotView.Show(s, SlotView.Mark, current == i);
            }

            if (k.currencyType == CurrencyType.RewardedVideo && !owned && k.knifeUnLockType == EnumType.KnifeUnLockType.Level && hasIcon)
            {
                VideoBadge(s, k);
            }
        }
    }

    /// <summary>Turns every lock line that starts with "LEVEL" (any case) into the interface's word ("关卡" in Chinese).</summary>
    public void SetLevel2GuanQia() => View?.RewordLevelLocks(ShopWords.Say(ShopWords.LevelPrefix).TrimEnd());

    /// <summary>Paints every video badge orange.</summary>
    public void SetAdColor() => View?.PaintVideoBadges(AdColor);

    // A level blade not yet owned: its level lock, or once reached the video badge while a video is ready.
    private static void VideoBadge(Entity s, KnifeSlot k)
    {
        SlotView.Show(s, SlotView.Price, false);
        if (KnifeUnLockType_Level.TooEarly(k))
        {
            SlotView.ShowLock(s, KnifeUnLockType_Level.LockText(k));
            return;
        }

        SlotView.SetTappable(s, true);
        if (MyAD.IsVideoReady(AdNames.box_hevo, true))
        {
            SlotView.Show(s, SlotView.Lock, false);
            SlotView.Show(s, SlotView.Ad, true);
        }
        else
        {
            SlotView.ShowLock(s, string.Empty);
        }
    }
}
