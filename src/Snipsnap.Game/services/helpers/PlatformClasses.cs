namespace Vantu.Extend;

/// <summary>
/// The platform implementations the singleton bases may create, by full class name. Only classes listed here can be
/// made: nothing is looked up among the program's types.
/// </summary>
public static class PlatformClasses
{
    private static readonly Dictionary<string, Func<object>> Factories = Defaults();

    /// <summary>Back to the Android implementations only.</summary>
    public static void ResetDefaults()
    {
        Factories.Clear();
        foreach ((string name, Func<object> f) in Defaults())
        {
            Factories[name] = f;
        }
    }

    /// <summary>Registers or replaces a factory (tests, other platforms).</summary>
    public static void Register(string className, Func<object> factory) => Factories[className] = factory;

    /// <summary>Removes a factory; the class then counts as missing.</summary>
    public static void Unregister(string className) => Factories.Remove(className);

    /// <summary>A new object of the named class, or null when no such class is registered.</summary>
    public static object? Create(string className) => Factories.TryGetValue(className, out Func<object>? f) ? f() : null;

    private static Dictionary<string, Func<object>> Defaults() => new(StringComparer.Ordinal)
    {
        ["Vantu.ADAndroid"] = static () => new ADAndroid(),
        ["Vantu.CoreAndroid"] = static () => new CoreAndroid(),
        ["Vantu.PayAndroid"] = static () => new PayAndroid(),
        ["Vantu.TjAndroid"] = static () => new TjAndroid(),
        ["Vantu.ToolAndroid"] = static () => new ToolAndroid(),
        ["Vantu.SocialAndroid"] = static () => new SocialAndroid(),
        ["Vantu.XyxAndroid"] = static () => new XyxAndroid(),
    };
}
