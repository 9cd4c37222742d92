using System.Globalization;
using Snipsnap.Engine;

namespace Snipsnap.Game.Economy;

/// <summary>The ownership flag of each blade: key "Knife" + its shop position, 1 when owned. Flags are never cleared.</summary>
public static class KnifeOwnership
{
    /// <summary>The flag's key for a blade position.</summary>
    public static string Key(int id) => "Knife" + id.ToString(CultureInfo.InvariantCulture);

    /// <summary>Whether the player owns the blade.</summary>
    public static bool IsOwned(int id) => App.Prefs.GetInt(Key(id)) == 1;

    /// <summary>Marks the blade owned.</summary>
    public static void SetOwned(int id) => App.Prefs.SetInt(Key(id), 1);
}
