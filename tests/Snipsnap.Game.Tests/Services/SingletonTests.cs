/*
 * Covers how managers and plain singletons come into being, are found again and end. A manager is
 * a component that Instance finds in the scene or creates, with its platform implementation looked
 * up by class name in PlatformClasses. AndroidBridge is a plain singleton that needs
 * NativePlayer.currentActivity. These tests change static state, namely the registered classes and
 * the current activity.
 */
using Snipsnap.Engine.Logging;
using Snipsnap.Engine.Scenes;
using Vantu;
using Vantu.Extend;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Services;

public sealed class SingletonTests : IDisposable
{
    private readonly GameRun _f = new(new GameRunOptions { Boot = false, RecordNative = true });

    public void Dispose() => _f.Dispose();

    [Fact]
    public void AManagerMadeOnFirstUseHasItsObjectTagAndAndroidImplementation()
    {
        ADManager ad = ADManager.Instance!;

        Assert.Equal("ADManager", ad.Entity.Name);
        Assert.Equal("AD", ad.mTag);
        Assert.Equal("Vantu.ADAndroid", SingletonInterfaceExtend.LastRequestedClass);
        Assert.IsType<ADAndroid>(ad.mInterface);
        Assert.Contains("Instance Name: ADManager", _f.Lines(LogLevel.Info));
        Assert.Same(ad, ADManager.Instance);
        // The new manager is put in the kept scene.
        Assert.Same(_f.Context.Scenes.KeptScene, ad.Entity.Scene);
    }

    [Fact]
    public void TwoManagersInTheSceneLogMoreThanOneAndTheFirstIsHandedOutAsItIs()
    {
        ADManager first = new Entity("A").AddComponent<ADManager>();
        new Entity("B").AddComponent<ADManager>();

        Assert.Same(first, ADManager.Instance);
        Assert.Contains("More than 1!", _f.Lines(LogLevel.Error));
        // The empty tag and missing implementation show that a manager found in the scene is not
        // set up the way one made by Instance is.
        Assert.Equal(string.Empty, first.mTag);
        Assert.Null(first.mInterface);
    }

    [Fact]
    public void AfterAManagerIsDestroyedItsClassHandsOutNone()
    {
        Entity.Destroy(ADManager.Instance!.Entity);
        // The frame lets the destruction take place before the next manager is added.
        _f.Host.Step();
        new Entity("Again").AddComponent<ADManager>();

        // The refusal lasts even with a new ADManager in the scene, but it is kept per class, so
        // TjManager can still be made.
        Assert.Null(ADManager.Instance);
        Assert.NotNull(TjManager.Instance);
    }

    [Fact]
    public void AMissingImplementationClassLeavesTheManagerToMakeItsOwn()
    {
        PlatformClasses.Unregister("Vantu.TjAndroid");
        // The lookup by name finds nothing here, yet the manager ends up with the same type of
        // implementation.
        Assert.IsType<TjAndroid>(TjManager.Instance!.mInterface);
    }

    [Fact]
    public void AnImplementationOfTheWrongKindIsAnInvalidCast()
    {
        // CoreAndroid is registered under the tool's name, so the lookup succeeds and the failure
        // comes from the cast on first use of Instance.
        PlatformClasses.Register("Vantu.ToolAndroid", static () => new CoreAndroid());
        Assert.Throws<InvalidCastException>(() => ToolManager.Instance);
    }

    [Fact]
    public void APlainSingletonWithoutItsActivityStopsWithTheBridgeMessage()
    {
        NativePlayer.currentActivity = null;
        InvalidOperationException ex = Assert.Throws<InvalidOperationException>(() => AndroidBridge.Instance);
        Assert.Equal("AndroidManger curActivity is null !", ex.Message);
    }

    [Fact]
    public void DisposeLetsTheNextUseMakeANewPlainSingleton()
    {
        AndroidBridge a = AndroidBridge.Instance;
        a.Dispose();
        // Dispose has to clear the stored instance; otherwise the disposed object would be handed
        // out again.
        Assert.NotSame(a, AndroidBridge.Instance);
    }
}
