using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Tests.Core;
using Snipsnap.Game.Tests.Services;
using Vantu;

namespace Snipsnap.Game.Tests.Shop;

/// <summary>A headless game on its first level with the shop built, a recording native side (videos ready unless told) and a recording publisher.</summary>
public sealed class ShopFixture : IDisposable
{
    public ShopFixture(Action<EngineContext>? beforeBoot = null)
    {
        Game = new GameHarness(ctx =>
        {
            ctx.Prefs.DeleteAll();
            beforeBoot?.Invoke(ctx);
        });
        Game.WaitForLevel();
        NativePlayer.currentActivity = Native;
        AndroidBridge.Instance.curActivity = Native;
        KSPManager.Host = Publisher;
    }

    public GameHarness Game { get; }

    public RecordingActivity Native { get; } = new();

    public RecordingPublisher Publisher { get; } = new();

    public ShopManager Shop => ShopManager.instance!;

    public LevelManager Levels => LevelManager.instance!;

    public Entity Slot(int i) => Shop.slots[i];

    public KnifeSlot Record(string name) => Shop.Knifes.Single(k => k.knifeName == name);

    /// <summary>A tap on slot i through its button (nothing happens when the slot cannot be tapped).</summary>
    public void Tap(int i) => Slot(i).GetComponent<UiButton>()!.Click();

    public bool Shown(int slot, int part) => Slot(slot).GetChild(part).ActiveSelf;

    /// <summary>The custom statistics events of the platform side with one id.</summary>
    public List<object?[]> Events(string id) => Native.CallsOf("TJCustomEvent").Where(a => (string?)a[0] == id).ToList();

    public void RunSeconds(float seconds) => Game.Run((int)MathF.Ceiling(seconds / Snipsnap.Engine.Timing.GameClock.DefaultStep));

    public void Dispose() => Game.Dispose();
}
