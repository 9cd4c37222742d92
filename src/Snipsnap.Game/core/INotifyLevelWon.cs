using Snipsnap.Game.Play;

namespace Snipsnap.Game.Core;

/// <summary>What the level flow tells the screens through a win, in the order it happens.</summary>
public interface INotifyLevelWon
{
    /// <summary>A balloon or hair level's last piece is gone: its instruction line goes and the cheer shows.</summary>
    void BandsCleared();

    /// <summary>
    /// The win is declared (not for a mystery level): the shop button goes, and in a scene with the bonus-knife
    /// pickup the in-play coin line gives way to the end line of <paramref name="levelCoins"/> (none when 0).
    /// </summary>
    void LevelWon(bool pickupInScene, int levelCoins);

    /// <summary>The win has moved the counters on (not for a chest level); <paramref name="knifeBarFull"/> once the reward knife is earned.</summary>
    void WinCounted(bool knifeBarFull);

    /// <summary>The end of the win starts: the label goes, a normal level cheers, and all but a chest level pay <paramref name="payout"/> coins.</summary>
    void WinCelebrated(GameType type, int payout);

    /// <summary>After the interstitial, with a reward knife still to earn: the win screen with its knife bar.</summary>
    void WinScreenDue();

    /// <summary>Two seconds after a chest win: the chest result with its offer.</summary>
    void ChestResultDue();

    /// <summary>The reward knife's video has paid: the offer goes and the next button is back.</summary>
    void RewardKnifeUnlocked();
}
