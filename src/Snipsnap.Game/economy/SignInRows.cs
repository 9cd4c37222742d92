namespace Snipsnap.Game.Economy;

/// <summary>The run's two sign-in rows as the save file reaches them; the sign-in manager binds the links, until then the rows live here.</summary>
public sealed class SignInRows
{
    /// <summary>A row set that keeps its rows itself.</summary>
    public SignInRows()
    {
        GetCommon = () => Common;
        GetGaoJi = () => GaoJi;
        SetCommon = r => Common = r;
        SetGaoJi = r => GaoJi = r;
    }

    /// <summary>The common row kept here.</summary>
    public List<SignInSlotData> Common { get; private set; } = [];

    /// <summary>The advanced row kept here.</summary>
    public List<SignInSlotData> GaoJi { get; private set; } = [];

    /// <summary>The slots the reward table was last applied to.</summary>
    public List<SignInSlot> Configured { get; set; } = [];

    /// <summary>Reads the common row.</summary>
    public Func<List<SignInSlotData>> GetCommon { get; set; }

    /// <summary>Reads the advanced row.</summary>
    public Func<List<SignInSlotData>> GetGaoJi { get; set; }

    /// <summary>Replaces the common row.</summary>
    public Action<List<SignInSlotData>> SetCommon { get; set; }

    /// <summary>Replaces the advanced row.</summary>
    public Action<List<SignInSlotData>> SetGaoJi { get; set; }
}
