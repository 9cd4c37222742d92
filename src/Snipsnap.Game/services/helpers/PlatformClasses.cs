using Snipsnap.Game.Core;
namespace Vantu.Extend;

/// <summary>
/// The platform implementations the singleton bases may create, by full class name, for the running session
/// (<see cref="BridgeState.PlatformFactories"/>). Only classes listed there can be made: nothing is looked up among
/// the program's types.
/// </summary>
public static class PlatformClasses
{
    /// <summary>Registers or replaces a factory (tests, other platforms).</summary>
    public static void Register(string className, Func<object> factory) => Factories[className] = factory;

    /// <summary>Removes a factory; the class then counts as missing.</summary>
    public static void Unregister(string className) => Factories.Remove(className);

    /// <summary>A new object of the named class, or null when no such class is registered.</summary>
    public static object? Create(string className) => Factories.TryGetValue(className, out Func<object>? f) ? f() : null;

    private static Dictionary<string, Func<object>> Factories => Snipsnap.Game.Core.GameSession.Current.Bridge.PlatformFactories;
}
