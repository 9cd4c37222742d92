using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Economy;

namespace Snipsnap.Game.Ui;

/// <summary>
/// Puts the shop on a canvas: the manager on an object of its own (its routines outlive the screen) and its screen
/// (<see cref="ShopWindow"/>), whose widgets the manager's named fields point at and whose taps it answers.
/// </summary>
public static class ShopScreenBuilder
{
    /// <summary>Builds the shop on the main UI's canvas for the run's blade records; its coin pill joins the main UI's counters.</summary>
    public static void Attach(UIController ui, Entity canvas)
    {
        ShopWindow window = Build(canvas, KnifeCatalogue.Knifes);

        // The shop has its own coin pill and close button in the corners; the menu's and the HUD's stay out of sight.
        HideWhileShown hide = window.Entity.AddComponent<HideWhileShown>();
        foreach (Entity? screen in new[] { ui.MainMenuScreen, ui.GamePlayScreen })
        {
            hide.targets.AddRange(new[] { screen?.FindChild("Coins"), screen?.FindChild("Settings Button") }.OfType<Entity>());
        }

        ui.Attach(window);
    }

    /// <summary>Builds the shop under <paramref name="canvas"/> (a UI canvas object) for the blade records <paramref name="knifes"/>.</summary>
    public static ShopWindow Build(Entity canvas, List<KnifeSlot> knifes)
    {
        ShopTexts.Register();
        ShopManager shop = new Entity("Shop").AddComponent<ShopManager>();
        shop.Knifes = knifes;
        shop.bonusKnife = KnifeCatalogue.bonusKnife;
        ShopWindow w = ShopWindow.Build(canvas, shop, knifes.Count);
        shop.ShopScreen = w.Entity;
        shop.ShopPanel = w.Panel;
        shop.shopPanel = w.SlotHolder;
        shop.pages = w.PageDots;
        shop.Select = w.PageMarker;
        shop.Left = w.Left;
        shop.Right = w.Right;
        shop.MoreCoinsButton = w.MoreCoinsButton;
        shop.MoreCoinsText = w.MoreCoinsGain;
        shop.noCoins = w.NoCoins;
        shop.View = w;

        w.CloseTapped += () => shop.OpenCloseShop(false);
        w.LeftTapped += shop.LeftPage;
        w.RightTapped += shop.RightPage;
        w.SlotTapped += shop.UnlockKnife;
        w.UnlockAllTapped += shop.UnlockAllItems;
        w.MoreCoinsTapped += () => UIController.instance?.ShowVideoAd("coinsReward");
        return w;
    }
}
