namespace Vantu;

/// <summary>A manager object that the native side answers by method name with one text.</summary>
public interface INativeReceiver
{
    /// <summary>Runs the named answer; false when the object has no method of that name.</summary>
    bool ReceiveNative(string method, string text);
}
