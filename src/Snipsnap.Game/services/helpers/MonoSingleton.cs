using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game;
using Snipsnap.Game.Core;
using Snipsnap.Game.Services;

namespace Vantu.Extend;

/// <summary>
/// A scene manager that makes its own object on first use and picks its platform implementation by class name.
/// Once a manager of a class has been destroyed, that class hands out none for the rest of the run (the session).
/// </summary>
public abstract class MonoSingleton<T, V> : Component
    where T : MonoSingleton<T, V>, SingletonInterface<T>, new()
    where V : class
{
    /// <summary>The single instance of the running session.</summary>
    protected static T? mInstance
    {
        get => GameSession.Current.Managers.Get<T>();
        set => GameSession.Current.Managers.Set(value);
    }

    /// <summary>Set once an instance has been destroyed in the running session.</summary>
    protected static bool applicationIsQuitting => GameSession.Current.Managers.IsRetired<T>();

    /// <summary>The class name without the word "Manager".</summary>
    public string mTag = string.Empty;

    /// <summary>The platform implementation, or none.</summary>
    public V? mInterface;

    /// <summary>Finds or creates the manager; none after one was destroyed.</summary>
    public static T? Instance
    {
        get
        {
            if (applicationIsQuitting)
            {
                return null;
            }

            if (mInstance == null)
            {
                List<T> found = SceneQuery.FindAll<T>();
                mInstance = found.Count > 0 ? found[0] : null;
                if (found.Count >= 2)
                {
                    App.Log.Error("More than 1!");
                    return mInstance;
                }

                if (mInstance == null)
                {
                    Create();
                }
            }

            return mInstance;
        }
    }

    private static void Create()
    {
        string name = typeof(T).Name;
        App.Log.Info("Instance Name: " + name);
        Entity obj = Entity.Find(name) ?? new Entity(name);
        T created = obj.AddComponent<T>();
        mInstance = created;
        created.mTag = name.Replace("Manager", string.Empty, StringComparison.Ordinal);
        SingletonInterfaceExtend.AssemblyCreate<T, V>(created, created.mTag, out created.mInterface);
        created.init();
        obj.Root.KeepAcrossLoads();
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        App.Log.Debug($"{typeof(T).Name} destroyed; no further instance this run");
        GameSession.Current.Managers.Retire<T>();
        mInstance = null;
    }
}
