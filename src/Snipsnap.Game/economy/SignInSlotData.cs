namespace Snipsnap.Game.Economy;

/// <summary>What the save file keeps of one sign-in reward: its name, blade id and whether it was claimed.</summary>
public sealed class SignInSlotData
{
    /// <summary>The reward key ("Gold100", "Love Knife").</summary>
    public string knifeName = string.Empty;

    /// <summary>The blade position.</summary>
    public int id;

    /// <summary>Claimed.</summary>
    public bool isUnLock;
}
