using Snipsnap.Game.Core;
namespace Snipsnap.Game.Ui;

/// <summary>
/// The two global switches of haptic feedback (one-shot pulses and continuous vibration) that the settings drive,
/// kept by the running session (<see cref="HapticSwitches"/>). Both are on until the settings are first applied.
/// </summary>
public static class HapticSwitch
{
    /// <summary>One-shot pulses may play.</summary>
    public static bool HapticsEnabled { get => GameSession.Current.Haptics.HapticsEnabled; set => GameSession.Current.Haptics.HapticsEnabled = value; }

    /// <summary>Continuous vibration may play.</summary>
    public static bool ContinuousEnabled { get => GameSession.Current.Haptics.ContinuousEnabled; set => GameSession.Current.Haptics.ContinuousEnabled = value; }
}
