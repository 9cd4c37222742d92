using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Services;

/// <summary>Lets a screen's controls ask whether a video placement is ready (counting an impression).</summary>
public abstract class VideoReadyHelper : Component
{
    /// <summary>Whether the placement is ready.</summary>
    public static bool IsVideoReady(string adName) => MyAD.IsVideoReady(adName, true);
}
