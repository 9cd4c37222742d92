/*
 * Holds the placement texts that MyAD and NativeAdHolder hand to ADManager to query, open or close
 * an ad. Video placements also pass through GameTJ, where a text listed in videoAdEvents becomes
 * the statistics label and an unlisted one sends an empty label.
 */
namespace Snipsnap.Game.Services;

/// <summary>The placement names the native side maps to its ad units.</summary>
public static class AdNames
{
#pragma warning disable CS1591 // each constant is its placement text
    public const string coin_hevo = "coin_hevo";
    public const string dj_hevo = "dj_hevo";
    public const string fast_hevo = "fast_hevo";
    public const string buff_hevo = "buff_hevo";
    public const string out_hevo = "out_hevo";
    public const string upgrade_dj_hevo = "upgrade_dj_hevo";
    public const string gold_hevo = "gold_hevo";
    /// <summary>
    /// GameTJ.videoAdEvents spells this key out as a literal, so changing the text only here makes
    /// the lookup miss and the label go out empty.
    /// </summary>
    public const string double_hevo = "double_hevo";
    public const string home_hevo = "home_hevo";
    public const string shop_hevo = "shop_hevo";
    public const string rotary_hevo = "rotary_hevo";
    public const string skin = "skin";
    public const string skin_hevo = "skin_hevo";
    public const string revive_video = "revive_video";
    public const string level_win_hevo = "level_win_hevo";
    public const string pass_hevo = "pass_hevo";
    public const string gift_hevo = "gift_hevo";
    public const string box_hevo = "box_hevo";
    public const string game_fail = "game_fail";
    public const string choose_game = "choose_game";
    public const string add_energy_hevo = "add_energy_hevo";
    public const string mission_hevo = "mission_hevo";
    public const string level_up_hevo = "level_up_hevo";
    /// <summary>
    /// Same text as gift_hevo, so both names reach one placement and share one label.
    /// </summary>
    public const string Video_Gift = "gift_hevo";
    /// <summary>
    /// Equals skin, not skin_hevo; videoAdEvents has neither, so both report an empty label.
    /// </summary>
    public const string Video_SkinUnlock = "skin";
    public const string Video_BoxMoreKeys = "box_hevo";
    /// <summary>
    /// AnalyticsManager.LevelComplete passes this to OpenPlaqueByLevel, which opens it only if
    /// IsAdBeOpenInLevel accepts the current level.
    /// </summary>
    public const string Plaque_LevelWin = "level_win";
    public const string Plaque_LevelFail = "level_fail";
    public const string Plaque_Activity_win = "activity_win";
    public const string Plaque_Exit = "exit_game";
    public const string Plaque_extra_win = "extra_win";
    public const string Banner = "banner";
    public const string Yuansheng = "yuans";
    public const string LoadMsg = "load_msg";
#pragma warning restore CS1591
}
