using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;

namespace Snipsnap.Game.Play;

/// <summary>
/// One vibration pulse per cut in the style of the blade in hand. The desktop has no vibrator, so the pulse falls
/// back to the simple service: a short camera shake scaled by the style (light, medium, heavy), nothing for the
/// other styles, and nothing when vibration is switched off in the settings.
/// </summary>
public sealed class HapticsManager : Component
{
    /// <summary>The registered instance.</summary>
    public static HapticsManager? instance
    {
        get => GameSession.Current.Managers.Get<HapticsManager>();
        set => GameSession.Current.Managers.Set(value);
    }

    /// <summary>Style of the blade in hand.</summary>
    public HapticTypes currentHaptics = HapticTypes.LightImpact;

    /// <summary>The camera shake that stands in for the pulse; may be unset.</summary>
    public CameraShake? shake;

    /// <summary>Pulses given so far (for tests and the trace).</summary>
    public int PulseCount { get; private set; }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        NewestWins.Claim(this);
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        NewestWins.Release(this);
    }

    /// <summary>The strength of the fallback pulse for a style: 0 none, 1 light, 2 medium, 3 heavy.</summary>
    public static int PulseStrength(HapticTypes style) => style switch
    {
        HapticTypes.LightImpact or HapticTypes.SoftImpact => 1,
        HapticTypes.MediumImpact => 2,
        HapticTypes.HeavyImpact or HapticTypes.RigidImpact => 3,
        _ => 0,
    };

    /// <summary>One pulse for a cut.</summary>
    public void PlayKnifeHaptic() => Pulse(PulseStrength(currentHaptics), 0.12f);

    /// <summary>A longer pulse (3.5 s on a phone; a short shake here).</summary>
    public void PlayContinousHaptic() => Pulse(PulseStrength(currentHaptics), 0.3f);

    /// <summary>One impact of a given style, whatever the blade in hand; the failure pattern is a longer medium shake.</summary>
    public void Impact(HapticTypes style)
    {
        if (style == HapticTypes.Failure)
        {
            Pulse(2, 0.3f);
        }
        else
        {
            Pulse(PulseStrength(style), 0.12f);
        }
    }

    /// <summary>A long continuous vibration; the desktop has none.</summary>
    public void ContinusHaptics()
    {
    }

    /// <summary>Stops a continuous vibration.</summary>
    public void Stop() => shake?.StopShake();

    /// <summary>Sets the style of the blade in hand.</summary>
    public void ChangeHapticType(HapticTypes hapticType) => currentHaptics = hapticType;

    private void Pulse(int strength, float seconds)
    {
        if (strength == 0 || !GameSession.Current.Haptics.HapticsEnabled || LevelManager.instance?.VIBRATE is not (null or 0))
        {
            return;
        }

        PulseCount++;
        shake?.Shake(0.04f * strength, seconds);
    }
}
