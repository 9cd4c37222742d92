using System.Runtime.InteropServices;

namespace Snipsnap.Game;

/// <summary>The device model and name the layout nudges read; the desktop reports its own operating system and machine.</summary>
public static class DeviceInfo
{
    /// <summary>The device model text.</summary>
    public static string DeviceModel { get; set; } = RuntimeInformation.OSDescription;

    /// <summary>The device name text.</summary>
    public static string DeviceName { get; set; } = Environment.MachineName;

    /// <summary>Back to this machine's own texts.</summary>
    public static void UseThisMachine()
    {
        DeviceModel = RuntimeInformation.OSDescription;
        DeviceName = Environment.MachineName;
    }
}
