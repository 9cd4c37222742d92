namespace Snipsnap.Game.Core;

/// <summary>The four kinds of level a play scene can hold.</summary>
public enum LevelKind
{
    Normal = 0,
    MiniGame = 1,
    Chest = 2,
    Mystery = 3,
}
