using Snipsnap.Game.Core;
namespace Vantu.Extend;

/// <summary>A plain singleton created on first use under a lock; <see cref="Dispose"/> lets the next use make a new one.</summary>
public abstract class Singleton<T> : ISingleton
    where T : Singleton<T>
{
    /// <summary>The single instance of the running session.</summary>
    protected static T? mInstance
    {
        get => Snipsnap.Game.Core.GameSession.Current.Managers.Get<T>();
        set => Snipsnap.Game.Core.GameSession.Current.Managers.Set(value);
    }

    /// <summary>Guards creation.</summary>
    private static readonly object mLock = new();

    /// <summary>The instance, created on first use.</summary>
    public static T Instance
    {
        get
        {
            lock (mLock)
            {
                mInstance ??= SingletonCreator.CreateSingleton<T>();
                return mInstance;
            }
        }
    }

    /// <summary>Forgets the instance.</summary>
    public virtual void Dispose() => mInstance = null;

    /// <summary>Each concrete class sets itself up here.</summary>
    public virtual void OnSingletonInit() => throw new NotImplementedException();
}
