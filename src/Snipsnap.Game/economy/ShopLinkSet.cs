namespace Snipsnap.Game;

/// <summary>
/// The run's links from the shop: its derived lists for the lottery and the sign-in (dropped until those managers
/// take them), the find-object intro question and the light haptic tap.
/// </summary>
public sealed class ShopLinkSet
{
    /// <summary>Takes the Lottery blades in list order (the lottery builds its wheel slots from them).</summary>
    public Action<List<KnifeSlot>> LotteryKnifes2LotterySlotKnifes = static _ => { };

    /// <summary>Takes the Sign blades in list order (the sign-in builds its calendar slots from them).</summary>
    public Action<List<KnifeSlot>> Knifes2SignInSlotKnifes = static _ => { };

    /// <summary>Whether the find-object manager's intro animation is on; null when the level has no such manager.</summary>
    public Func<bool?> FindObjectAnimEnabled = static () => null;

    /// <summary>One light haptic tap.</summary>
    public Action LightTap = DefaultLightTap;

    // The desktop has no vibrator: a light tap is a small camera shake, and nothing with vibration switched off.
    private static void DefaultLightTap()
    {
        if (GameSession.Current.Haptics.HapticsEnabled && LevelManager.instance?.VIBRATE is null or 0)
        {
            HapticsManager.instance?.shake?.Shake(0.04f, 0.08f);
        }
    }
}
