namespace Snipsnap.Game.Core;

/// <summary>What the level flow tells the screens through a loss, in the order it happens.</summary>
public interface INotifyLevelLost
{
    /// <summary>The loss is declared: the shop button and the play HUD go.</summary>
    void LevelLost();

    /// <summary>A second later and after the interstitial: the game-over screen with retry and skip.</summary>
    void GameOverDue();
}
