namespace Vantu.Extend;

/// <summary>A plain singleton that sets itself up when first created.</summary>
public interface ISingleton
{
    /// <summary>Called once, right after the instance is built.</summary>
    void OnSingletonInit();
}
