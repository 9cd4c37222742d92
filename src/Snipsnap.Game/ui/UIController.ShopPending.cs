using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game;

/// <summary>
/// Members of the main UI that the shop calls and the menus bring: the win screen's next-button group, the coin
/// decrease and the shop badge. These stand-ins keep the shop building until then.
/// </summary>
public sealed partial class UIController
{
    /// <summary>The win screen's next-button group.</summary>
    public Entity? nextButton;

    /// <summary>Subtracts a price from the balance.</summary>
    public void DecreaseCoins(int value) => LevelManager.instance!.COINSCOUNT -= value;

    /// <summary>Shop badge on when a blade is affordable.</summary>
    public void EnableNotification()
    {
    }

    /// <summary>Shop badge off.</summary>
    public void DisableNotification()
    {
    }

    /// <summary>Hides the reward buttons.</summary>
    public void DisableAdButtons()
    {
    }
}
