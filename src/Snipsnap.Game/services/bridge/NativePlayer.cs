namespace Vantu;

/// <summary>Where the host puts the running native activity (the phone's player, or the desktop's own).</summary>
public static class NativePlayer
{
    /// <summary>The running activity, or null before the host set one.</summary>
    public static INativeActivity? currentActivity { get; set; }
}
