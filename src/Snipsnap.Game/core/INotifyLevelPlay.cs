namespace Snipsnap.Game.Core;

/// <summary>What the level flow tells the screens during play.</summary>
public interface INotifyLevelPlay
{
    /// <summary>The bonus knife has collected coins: the in-play coin line shows <paramref name="coinCount"/>.</summary>
    void LevelCoinsCollected(int coinCount);

    /// <summary>A tap on the floating bonus knife asks for the video of reward <paramref name="kind"/>.</summary>
    void RewardAsked(string kind);
}
