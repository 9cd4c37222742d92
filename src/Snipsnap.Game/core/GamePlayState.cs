namespace Snipsnap.Game.Core;

/// <summary>Every screen and level outcome of the play scene.</summary>
public enum GamePlayState
{
    Menu = 0,
    Game = 1,
    Lose = 2,
    Win = 3,
    Pause = 4,
    ShopMgr = 5,
    Setting = 6,
    Lottery = 7,
    Sign = 8,
    Guide = 9,
    WeaponTry = 10,
}
