namespace Snipsnap.Game.Economy;

/// <summary>The coin counters on screen and the shop button's badge, as the shop pays and charges through them.</summary>
public interface ICoinCounter
{
    /// <summary>Adds <paramref name="value"/> to the balance and counts the counters up.</summary>
    void UpdateCoins(int value);

    /// <summary>Takes <paramref name="value"/> from the balance and sets the counters.</summary>
    void DecreaseCoins(int value);

    /// <summary>Shows the shop badge with the number of knives the balance buys, or hides it.</summary>
    void EnableNotification();

    /// <summary>Hides the shop badge.</summary>
    void DisableNotification();
}
