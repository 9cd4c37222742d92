namespace Snipsnap.Game.Play;

/// <summary>The run's two haptic switches (one-shot pulses, continuous vibration); both on until the settings are first applied.</summary>
public sealed class HapticSwitches
{
    /// <summary>One-shot pulses may play.</summary>
    public bool HapticsEnabled = true;

    /// <summary>Continuous vibration may play.</summary>
    public bool ContinuousEnabled = true;
}
