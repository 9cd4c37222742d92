/*
 * Supplies levels built in code, so a test can pick the length of each list. Add registers a
 * factory for each resource path and Use gives a LevelManager the matching names. Both need the
 * same counts, because the list entry N03 stands for the template added as Levels/N03.
 */
using Snipsnap.Engine.Scenes;
using Snipsnap.Game;

namespace Snipsnap.Game.Tests.Core;

/// <summary>Coded level templates with nothing but their band bookkeeping, in four lists.</summary>
public static class FixtureLevels
{
    /// <summary>Adds the templates by resource path.</summary>
    public static void Add(Dictionary<string, Func<Entity>> templates, int normals, int minis, int chests, int mysteries)
    {
        Add(templates, "Levels/N", normals, GameType.Normal);
        Add(templates, "MiniGames/M", minis, GameType.Math);
        Add(templates, "Piniata/C", chests, GameType.Pinata);
        Add(templates, "Mystery/Y", mysteries, GameType.Shooting);
    }

    /// <summary>Points the level manager's lists at the fixture templates.</summary>
    public static void Use(LevelManager lm, int normals, int minis, int chests, int mysteries)
    {
        lm.NormalLevels = Names("N", normals);
        lm.MiniGameLevels = Names("M", minis);
        lm.PinataLevel = [.. Names("C", chests).Select(static n => new PinataData { Level = n })];
        lm.MysteryLevels = Names("Y", mysteries);
    }

    /// <summary>
    /// Numbers start at zero and have at least two digits: prefix N with n = 3 gives N00, N01, N02.
    /// Zero gives an empty list.
    /// </summary>
    private static string[] Names(string prefix, int n) => [.. Enumerable.Range(0, n).Select(i => prefix + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture))];

    private static void Add(Dictionary<string, Func<Entity>> templates, string prefix, int n, GameType type)
    {
        for (int i = 0; i < n; i++)
        {
            // A factory, not an entity, is stored, so each call builds a fresh root.
            templates[prefix + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture)] = () =>
            {
                Entity root = Entity.CreateTemplate("Fixture");
                root.AddComponent<BandManger>().currentGameType = type;
                return root;
            };
        }
    }
}
