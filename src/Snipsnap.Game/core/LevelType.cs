namespace Snipsnap.Game.Core;

/// <summary>Which list a level-select button points into.</summary>
public enum LevelType
{
    Level = 0,
    MiniGame = 1,
    Pinata = 2,
    MysteryLevel = 3,
}
