using System.Text.Json;
using Snipsnap.Game;
using Snipsnap.Game.Core;
using Snipsnap.Game.Economy;
using Snipsnap.Game.Play;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Play;

/// <summary>Guns cut with their stream through the real physics: the autoplayer's touches, the real levels.</summary>
public sealed class GunTests
{
    [Theory]
    [InlineData("Uzi2")]
    [InlineData("Aks")]
    [InlineData("Pistol")]
    [InlineData("Uzi")]
    [InlineData("AK47")]
    [InlineData("M16")]
    public void The_autoplayer_wins_levels_with_each_gun_and_every_cut_names_it(string gun)
    {
        int position = KnifeCatalogue.ShopOrder(KnifeCatalogue.CreateRecords()).FindIndex(k => k.knifeName == gun);
        Assert.Equal(KnifeType.Gun, KnifeCatalogue.ShopOrder(KnifeCatalogue.CreateRecords())[position].knifeType);
        // Every blade is owned, so the second level offers none to try and all three levels are played with the gun.
        (string, object)[] owned = [.. Enumerable.Range(0, KnifeCatalogue.Count).Select(static i => ("Knife" + i, (object)1))];
        using GameRun h = new(new GameRunOptions { Pilot = true, WaitForLevel = false }.WithPrefs([.. owned, ("CurrentKnife", position), ("LastCurrentknife", position)]));
        List<string> blades = [], tags = [];
        h.Context.Trace.EventWritten += l =>
        {
            JsonElement e = JsonDocument.Parse(l).RootElement;
            if (e.GetProperty("event").GetString() == "cut")
            {
                blades.Add(e.GetProperty("blade").GetString()!);
                tags.Add(e.GetProperty("tag").GetString()!);
            }
        };
        AutoPlayer.Install(h.Context);
        h.Host.RunUntil(() => LevelManager.instance is { LEVELORDER: >= 3 }, 6000, "three wins with " + gun);
        Assert.NotEmpty(blades);
        Assert.All(blades, b => Assert.Equal(gun, b));

        // The stream cuts whatever band it hits, whichever way the finger goes: rings both ways and balloons.
        Assert.Superset(new HashSet<string> { "Horizontal", "Vertical", "Balloon" }, tags.ToHashSet());
    }
}
