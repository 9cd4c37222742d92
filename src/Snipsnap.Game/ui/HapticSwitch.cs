namespace Snipsnap.Game;

/// <summary>
/// The two global switches of haptic feedback (one-shot pulses and continuous vibration) that the settings drive.
/// Both are on until the settings are first applied.
/// </summary>
public static class HapticSwitch
{
    /// <summary>One-shot pulses may play.</summary>
    public static bool HapticsEnabled { get; set; } = true;

    /// <summary>Continuous vibration may play.</summary>
    public static bool ContinuousEnabled { get; set; } = true;
}
