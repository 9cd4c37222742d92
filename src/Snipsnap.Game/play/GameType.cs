/*
 * Tells InputManager how taps and balloon bursts behave in a level; without a BandManger instance,
 * taps count as Normal.
 */
namespace Snipsnap.Game.Play;

/// <summary>The kind of a level template.</summary>
public enum GameType
{
    Normal = 0,
    Math = 1,
    Tetris = 2,
    TicTacToe = 3,
    BombDiffuse = 4,
    FindObject = 5,
    Lights = 6,
    PullThePin = 7,
    /// <summary>
    /// Touch-down calls BreakPinata only while the cutter is disabled.
    /// </summary>
    Pinata = 8,
    Align = 9,
    JigSaw = 10,
    CutTheRope = 11,
    ChestBox = 12,
    BalloonPop = 13,
    HairCutting = 14,
    BalloonCut = 15,
    Shooting = 16,
}
