using Snipsnap.Game.Core;
namespace Snipsnap.Game.Economy;

/// <summary>
/// Where the shop hands its derived lists to the lottery and the sign-in, asks the find-object level about its
/// intro, and gives its light tap: the links of the running session (<see cref="ShopLinkSet"/>). The lottery and
/// sign-in managers point the hand-overs at themselves when they come; until then the lists are dropped.
/// </summary>
public static class ShopLinks
{
    /// <summary>Takes the Lottery blades in list order (the lottery builds its wheel slots from them).</summary>
    public static Action<List<KnifeSlot>> LotteryKnifes2LotterySlotKnifes { get => Links.LotteryKnifes2LotterySlotKnifes; set => Links.LotteryKnifes2LotterySlotKnifes = value; }

    /// <summary>Takes the Sign blades in list order (the sign-in builds its calendar slots from them).</summary>
    public static Action<List<KnifeSlot>> Knifes2SignInSlotKnifes { get => Links.Knifes2SignInSlotKnifes; set => Links.Knifes2SignInSlotKnifes = value; }

    /// <summary>Whether the find-object manager's intro animation is on; null when the level has no such manager.</summary>
    public static Func<bool?> FindObjectAnimEnabled { get => Links.FindObjectAnimEnabled; set => Links.FindObjectAnimEnabled = value; }

    /// <summary>One light haptic tap.</summary>
    public static Action LightTap { get => Links.LightTap; set => Links.LightTap = value; }

    private static ShopLinkSet Links => GameSession.Current.Shop;
}
