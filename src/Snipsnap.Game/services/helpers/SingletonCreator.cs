using System.Reflection;

namespace Vantu.Extend;

/// <summary>Builds a plain singleton through its hidden parameterless constructor.</summary>
public static class SingletonCreator
{
    /// <summary>A new T made by its non-public constructor, set up with OnSingletonInit.</summary>
    public static T CreateSingleton<T>()
        where T : class, ISingleton
    {
        ConstructorInfo? ctor = Array.Find(
            typeof(T).GetConstructors(BindingFlags.Instance | BindingFlags.NonPublic),
            static c => c.GetParameters().Length == 0);
        if (ctor == null)
        {
            throw new InvalidOperationException("Non-Public Constructor() not found! in " + typeof(T).FullName);
        }

        T created = (T)ctor.Invoke(null);
        created.OnSingletonInit();
        return created;
    }
}
