using Snipsnap.Game.Core;
namespace Snipsnap.Game.Services;

/// <summary>
/// The device model and name the layout nudges read, kept by the running session; the desktop reports its own
/// operating system and machine.
/// </summary>
public static class DeviceInfo
{
    /// <summary>The device model text.</summary>
    public static string DeviceModel { get => GameSession.Current.Bridge.DeviceModel; set => GameSession.Current.Bridge.DeviceModel = value; }

    /// <summary>The device name text.</summary>
    public static string DeviceName { get => GameSession.Current.Bridge.DeviceName; set => GameSession.Current.Bridge.DeviceName = value; }
}
