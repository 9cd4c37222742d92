using Snipsnap.Engine.UI;

namespace Snipsnap.Game;

/// <summary>The still states the screenshot showcase puts the shop in.</summary>
public static class ShopShowcase
{
    /// <summary>The shop open on the page of the blade in hand.</summary>
    public static void Open(UIController ui) => ShopManager.instance?.OpenCloseShop(true);

    /// <summary>The shop just after the more-coins video paid: the "+250" beside its button.</summary>
    public static void Gain(UIController ui)
    {
        if (ShopManager.instance is { } shop)
        {
            shop.OpenCloseShop(true);
            shop.StartRoutine(shop.GetMoreCoins(250));
        }
    }

    /// <summary>The shop on page 3: the last Gold blades and the first Level blades with their locks.</summary>
    public static void Levels(UIController ui)
    {
        if (ShopManager.instance is { } shop)
        {
            shop.OpenCloseShop(true);
            shop.RightPage();
            shop.RightPage();
        }
    }

    /// <summary>The shop with its "not enough coins" message held on screen.</summary>
    public static void NoCoins(UIController ui)
    {
        if (ShopManager.instance is { noCoins: { } popup } shop)
        {
            shop.OpenCloseShop(true);
            if (SlotView.Part(popup, 0)?.GetComponent<UiText>() is { } t)
            {
                t.Text = ShopWords.Say(ShopManager.NotEnoughCoins);
            }

            popup.SetActive(true);
        }
    }
}
