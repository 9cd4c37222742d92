namespace Snipsnap.Game;

/// <summary>
/// Where the shop hands its derived lists to the lottery and the sign-in, asks the find-object level about its
/// intro, and gives its light tap. The lottery and sign-in managers point the hand-overs at themselves when they
/// come; until then the lists are dropped. <see cref="Reset"/> puts the defaults back.
/// </summary>
public static class ShopLinks
{
    /// <summary>Takes the Lottery blades in list order (the lottery builds its wheel slots from them).</summary>
    public static Action<List<KnifeSlot>> LotteryKnifes2LotterySlotKnifes = static _ => { };

    /// <summary>Takes the Sign blades in list order (the sign-in builds its calendar slots from them).</summary>
    public static Action<List<KnifeSlot>> Knifes2SignInSlotKnifes = static _ => { };

    /// <summary>Whether the find-object manager's intro animation is on; null when the level has no such manager.</summary>
    public static Func<bool?> FindObjectAnimEnabled = static () => null;

    /// <summary>One light haptic tap.</summary>
    public static Action LightTap = DefaultLightTap;

    /// <summary>Puts every hook back.</summary>
    public static void Reset()
    {
        LotteryKnifes2LotterySlotKnifes = static _ => { };
        Knifes2SignInSlotKnifes = static _ => { };
        FindObjectAnimEnabled = static () => null;
        LightTap = DefaultLightTap;
    }

    // The desktop has no vibrator: a light tap is a small camera shake, and nothing with vibration switched off.
    private static void DefaultLightTap()
    {
        if (HapticSwitch.HapticsEnabled && LevelManager.instance?.VIBRATE is null or 0)
        {
            HapticsManager.instance?.shake?.Shake(0.04f, 0.08f);
        }
    }
}
