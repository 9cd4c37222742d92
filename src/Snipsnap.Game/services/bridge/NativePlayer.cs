using Snipsnap.Game.Core;
namespace Vantu;

/// <summary>Where the host puts the running native activity (the phone's player, or the desktop's own) for the running session.</summary>
public static class NativePlayer
{
    /// <summary>The running activity, or null before the host set one.</summary>
    public static INativeActivity? currentActivity
    {
        get => Snipsnap.Game.Core.GameSession.Current.Bridge.currentActivity;
        set => Snipsnap.Game.Core.GameSession.Current.Bridge.currentActivity = value;
    }
}
