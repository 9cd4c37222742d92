namespace Snipsnap.Game.Core;

/// <summary>What the level flow tells the screens as the player moves on from a level end.</summary>
public interface INotifyLevelLeft
{
    /// <summary>Moving on counted up to the mystery offer: it shows and waits for the player.</summary>
    void MysteryOfferDue();

    /// <summary>The mystery offer was answered (<paramref name="taken"/> after its video) and goes.</summary>
    void MysteryOfferClosed(bool taken);

    /// <summary>
    /// The level is left: the pooled objects are back in the pool; the screens fade, lock their next buttons and,
    /// when their half second is up, call <see cref="LevelFlow.Reload"/> with <paramref name="chestLevel"/>.
    /// </summary>
    void LevelLeaving(bool chestLevel);

    /// <summary>The same level is played again: the screens fade before the reload.</summary>
    void LevelRetried();
}
