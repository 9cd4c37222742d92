using Snipsnap.Engine;
using Snipsnap.Game.Core;
using Snipsnap.Game.Economy;
using Snipsnap.Game.Services;

namespace Snipsnap.Game.Ui;

/// <summary>The settings popup, its two toggles, the pause request and the publisher's pages.</summary>
public sealed partial class UIController
{
    /// <summary>Applies the stored settings: sound to the listener volume, vibration to the haptic switches.</summary>
    public void CheckSettings()
    {
        LevelManager? lm = LevelManager.instance;
        if (lm == null)
        {
            return;
        }

        bool muted = lm.MUTE != 0;
        SettingsPanel.ShowToggle(soundImage, muted ? SoundOff : SoundOn, !muted);
        App.Sound.ListenerVolume = muted ? 0f : 1f;
        bool noVibration = lm.VIBRATE != 0;
        SettingsPanel.ShowToggle(vibrateImage, noVibration ? VibrateOff : VibrateOn, !noVibration);
        HapticSwitch.HapticsEnabled = !noVibration;
        HapticSwitch.ContinuousEnabled = !noVibration;
    }

    /// <summary>The sound toggle.</summary>
    public void SoundOnOff()
    {
        Levels.MUTE = Levels.MUTE != 0 ? 0 : 1;
        CheckSettings();
    }

    /// <summary>The vibration toggle.</summary>
    public void VibrateOnOff()
    {
        Levels.VIBRATE = Levels.VIBRATE != 0 ? 0 : 1;
        CheckSettings();
    }

    /// <summary>Turns vibration on.</summary>
    public void SetVibrateOn()
    {
        Levels.VIBRATE = 0;
        CheckSettings();
    }

    /// <summary>Opens or closes the settings. The first opening clears the first-user mark (debug builds get coins).</summary>
    public void OpenCloseSettingPopUp(bool value)
    {
        App.Time.TimeScale = 1f;
        PlayerPrefMgr prefs = PlayerPrefMgr.inst;
        if (value && prefs.GetIsFirstUser())
        {
            if (DataMgr_dre.isDebugVer)
            {
                UpdateCoins1(10_000_000);
            }

            SetVibrateOn();
            prefs.SetIsFirstUser(false);
        }

        Flow.SetPlayState(value ? GamePlayState.Setting : GamePlayState.Menu);

        Settings?.SetShown(value);
    }

    /// <summary>
    /// The publisher's pause request: time and sound stop while an ad covers the game. When the ad is gone the
    /// sound comes back as the player set it, so a muted game stays muted after every ad.
    /// </summary>
    public void OnPauseGameMusic(bool pauseMusic)
    {
        App.Time.TimeScale = pauseMusic ? 0f : 1f;
        bool muted = LevelManager.instance?.MUTE is int m && m != 0;
        App.Sound.ListenerVolume = pauseMusic || muted ? 0f : 1f;
    }

    /// <summary>The rate-us prompt after a level.</summary>
    public void ShowRateUsPopupAfterLevel() => KSPManager.ShowRateUsPopup();

    /// <summary>The rate-us button of the settings.</summary>
    public void RateUsButtonClick() => KSPManager.ClickRateUsButton();

    /// <summary>The privacy-settings button.</summary>
    public void PrivacySettingsButtonClick() => KSPManager.ShowPrivacySettings();

    /// <summary>The terms-of-use button.</summary>
    public void TermsOfUseButtonClick() => KSPManager.ShowTermsOfUse();

    /// <summary>The privacy-policy button.</summary>
    public void PrivacyPolicyButtonClick() => KSPManager.ShowPrivacyPolicy();
}
