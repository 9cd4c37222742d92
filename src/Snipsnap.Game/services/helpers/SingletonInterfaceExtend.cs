using Snipsnap.Engine;
using Snipsnap.Game.Core;

namespace Vantu.Extend;

/// <summary>Creates a manager's platform implementation from its tag.</summary>
public static class SingletonInterfaceExtend
{
    /// <summary>The last class name asked for (log and tests).</summary>
    public static string? LastRequestedClass
    {
        get => Snipsnap.Game.Core.GameSession.Current.Bridge.LastRequestedClass;
        private set => Snipsnap.Game.Core.GameSession.Current.Bridge.LastRequestedClass = value;
    }

    /// <summary>
    /// Creates "Vantu." + tag + "Android" for the manager; none when no such class exists; an object of the wrong
    /// kind is an invalid cast.
    /// </summary>
    public static void AssemblyCreate<T, V>(T single, string tag, out V? mInterface)
        where V : class
    {
        string className = "Vantu." + tag + "Android";
        LastRequestedClass = className;
        App.Log.Debug($"AssemblyCreate {className} for {single}");
        object? created = PlatformClasses.Create(className);
        if (created == null)
        {
            mInterface = null;
            return;
        }

        mInterface = created as V ?? throw new InvalidCastException($"{className} is not a {typeof(V).FullName}");
    }
}
