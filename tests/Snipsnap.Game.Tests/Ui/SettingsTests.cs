/*
 * Checks the vibration and sound settings against what the engine does with them, and the one-time
 * work of the first opening. VIBRATE and MUTE hold 1 for off, so a fresh install has 0 in both.
 * The tests call the UI's methods directly and compare the stored value, the picture on the toggle
 * and the engine's own state.
 */
using Snipsnap.Game;
using Snipsnap.Game.Core;
using Snipsnap.Game.Economy;
using Snipsnap.Game.NativeSide;
using Snipsnap.Game.Services;
using Snipsnap.Game.Tests.Flow;
using Snipsnap.Game.Ui;

namespace Snipsnap.Game.Tests.Ui;

public sealed class SettingsTests
{
    [Fact]
    public void A_fresh_install_writes_the_first_launch_date_turns_vibration_on_and_sound_on_and_hides_the_two_offers()
    {
        using GameRun h = new(new GameRunOptions { Ads = AdsMode.All }.WithFixtureLevels());
        Assert.Equal("2026-01-01T00:00:00", h.Context.Prefs.GetString("signInLastDate", string.Empty));
        Assert.Equal((0, 0, 1), (h.Levels.VIBRATE, h.Levels.MUTE, h.Levels.DEFAULTSETTINGS));
        Assert.Equal(1f, Engine.App.Sound.ListenerVolume);
        Assert.True(HapticSwitch.HapticsEnabled);
        // Waits 460 frames before looking, so that an offer button appearing late is caught as
        // well.
        h.Run(5 * 90 + 10);
        Assert.False(h.Ui.btn_lottery!.ActiveSelf);
        Assert.False(h.Ui.btn_signIn!.ActiveSelf);
    }

    [Fact]
    public void The_first_opening_clears_the_first_user_mark_and_later_openings_keep_the_vibration_choice()
    {
        using GameRun h = new(new GameRunOptions { Ads = AdsMode.None }.WithFixtureLevels());
        Assert.True(PlayerPrefMgr.inst.GetIsFirstUser());
        h.Ui.OpenCloseSettingPopUp(true);
        Assert.False(PlayerPrefMgr.inst.GetIsFirstUser());
        Assert.Equal(GamePlayState.Setting, h.Game.CURRENTGAMEPLAYSTATE);
        Assert.True(h.Ui.SettingsScreen!.ActiveSelf);
        h.Ui.VibrateOnOff();
        Assert.Equal((1, false), (h.Levels.VIBRATE, HapticSwitch.HapticsEnabled));
        Assert.Same(h.Ui.VibrateOff, h.Ui.vibrateImage!.Sprite);
        h.Ui.OpenCloseSettingPopUp(false);
        Assert.Equal(GamePlayState.Menu, h.Game.CURRENTGAMEPLAYSTATE);
        // A second opening must not switch vibration back on, as it would if the first opening's
        // work were repeated.
        h.Ui.OpenCloseSettingPopUp(true);
        Assert.Equal(1, h.Levels.VIBRATE);
        Assert.Equal(0, h.Levels.COINSCOUNT);
    }

    [Fact]
    public void A_debug_build_gets_its_coins_on_the_first_opening_only()
    {
        using GameRun h = new(new GameRunOptions { Ads = AdsMode.None }.WithFixtureLevels());
        // Set before the first opening, which is when the coins are paid. A payment at the second
        // opening would push the total past 10,000,000.
        DataMgr_dre.isDebugVer = true;
        h.Ui.OpenCloseSettingPopUp(true);
        h.Ui.OpenCloseSettingPopUp(false);
        h.Ui.OpenCloseSettingPopUp(true);
        Assert.Equal(10_000_000, h.Levels.COINSCOUNT);
    }

    [Fact]
    public void Sound_mutes_the_listener_and_the_end_of_a_pause_request_keeps_it_muted()
    {
        using GameRun h = new(new GameRunOptions { Ads = AdsMode.None }.WithFixtureLevels());
        h.Ui.SoundOnOff();
        Assert.Equal((1, 0f), (h.Levels.MUTE, Engine.App.Sound.ListenerVolume));
        Assert.Same(h.Ui.SoundOff, h.Ui.soundImage!.Sprite);
        KSPManager.RequestPauseMusic(true);
        Assert.Equal(0f, Engine.App.Time.TimeScale);
        // Ending the request brings the time scale back to 1, but the volume follows MUTE and
        // stays at 0. With sound on again, the same pair of requests takes the volume to 0 and
        // back to 1.
        KSPManager.RequestPauseMusic(false);
        Assert.Equal((1f, 0f), (Engine.App.Time.TimeScale, Engine.App.Sound.ListenerVolume));
        h.Ui.SoundOnOff();
        KSPManager.RequestPauseMusic(true);
        Assert.Equal(0f, Engine.App.Sound.ListenerVolume);
        KSPManager.RequestPauseMusic(false);
        Assert.Equal(1f, Engine.App.Sound.ListenerVolume);
    }
}
