namespace Vantu.Extend;

/// <summary>What a platform manager does once its singleton base has created it and chosen its implementation.</summary>
public interface SingletonInterface<T>
{
    /// <summary>Sets the manager up after creation.</summary>
    void init();
}
