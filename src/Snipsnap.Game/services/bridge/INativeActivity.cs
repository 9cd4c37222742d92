namespace Vantu;

/// <summary>The phone's native side: methods called by name with their arguments, answering a value or nothing.</summary>
public interface INativeActivity
{
    /// <summary>Calls a native method; the result is a bool, int or string where the method gives one, else null.</summary>
    object? Call(string method, params object?[] args);
}
