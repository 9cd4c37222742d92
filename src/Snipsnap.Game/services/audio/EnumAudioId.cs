/*
 * Numbers the sound entries; SoundTables builds one AudioFile per value, and AudioManager looks
 * entries up by that number.
 */
namespace Snipsnap.Game.Services;

/// <summary>The ids of the music and effect entries.</summary>
public enum EnumAudioId
{
#pragma warning disable CS1591 // the names say what they are
    Level_1_Music = 0,
    Level_2_Music = 1,
    Level_3_Music = 2,
    Level_4_Music = 3,
    FaceOff_1_Music = 4,
    /// <summary>
    /// Last music id: SoundTables loops 0 to 5 at volume 0.6, so a new value's number decides its
    /// treatment.
    /// </summary>
    DanceBeat = 5,
    Cheer = 6,
    Achievement = 7,
    Correct1 = 8,
    Correct2 = 9,
    Wrong = 10,
    Click = 11,
    Bulb = 12,
    BallSound = 13,
#pragma warning restore CS1591
}
