namespace Snipsnap.Game.Economy;

/// <summary>The run's blade records, made on first use: the shop, the holder and the blade control share them.</summary>
public sealed class KnifeRecords
{
    /// <summary>The records in shop order, once made.</summary>
    public List<KnifeSlot>? Knifes;

    /// <summary>The bonus blade's record, once made.</summary>
    public KnifeSlot? Bonus;
}
