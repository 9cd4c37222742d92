namespace Snipsnap.Game.Economy;

/// <summary>The record of the save file: the two sign-in rows.</summary>
internal sealed class Data
{
    /// <summary>The common row.</summary>
    public List<SignInSlotData> signInCommonSlotKnifes = [];

    /// <summary>The advanced row.</summary>
    public List<SignInSlotData> signInGaoJiSlotKnifes = [];
}
