using System.Globalization;
using Snipsnap.Engine;
using Snipsnap.Game.Economy;

namespace Snipsnap.Game.Ui;

/// <summary>The calendar's words in the player's language: the day labels and the rewards' names.</summary>
public static class SignInWords
{
    /// <summary>"Day 3", "第3天".</summary>
    public static string Day(int day) =>
        string.Format(CultureInfo.InvariantCulture, App.Localization.Get("SignIn.Day"), day);

    /// <summary>A reward's name: the amount of a coin reward; a blade's name in Chinese for Chinese players, else in English.</summary>
    public static string RewardName(SignInSlot slot) =>
        SignInManager.IsBlade(slot.knifeName) && App.Localization.CurrentLanguage != ShopWords.Chinese ? slot.knifeName : slot.txtName;
}
