using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Shop;

/// <summary>The shop's side of a run: a game on its first level with the shop built, a recording native side (videos ready unless told) and a recording publisher.</summary>
public static class ShopSlots
{
    /// <summary>The run's options, with these preferences stored before the boot.</summary>
    public static GameRunOptions Options(params (string Key, object Value)[] prefs) =>
        new GameRunOptions { Pilot = true, RecordNative = true }.WithPrefs(prefs);

    public static Entity Slot(this GameRun run, int i) => run.Shop.slots[i];

    public static KnifeSlot Record(this GameRun run, string name) => run.Shop.Knifes.Single(k => k.knifeName == name);

    /// <summary>A click on slot i through its button (nothing happens when the slot cannot be tapped); slots of other pages lie off screen.</summary>
    public static void TapSlot(this GameRun run, int i) => run.Slot(i).GetComponent<UiButton>()!.Click();

    public static bool Shown(this GameRun run, int slot, int part) => run.Slot(slot).GetChild(part).ActiveSelf;

    /// <summary>The custom statistics events of the platform side with one id.</summary>
    public static List<object?[]> CustomEvents(this GameRun run, string id) => run.Native.CallsOf("TJCustomEvent").Where(a => (string?)a[0] == id).ToList();
}
