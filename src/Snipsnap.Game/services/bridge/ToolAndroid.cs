/*
 * Turns the tool operations into bridge calls, passing the native method's name as a string that
 * must match exactly. The inherited init stays empty, so ToolManager can call it without effect
 * here.
 */
namespace Vantu;

/// <summary>Device tools through the native activity.</summary>
public sealed class ToolAndroid : ToolBase
{
    /// <summary>
    /// Read again for each call instead of being cached here.
    /// </summary>
    private static AndroidBridge Bridge => AndroidBridge.Instance;

#pragma warning disable CS1591 // each operation is the native method of the same name
    public override void ShockPhone() => Bridge.Call("shockPhone");

    public override void ApplicationExit() => Bridge.Call("applicationExit");

    public override void SetKeyEnable() => Bridge.Call("setKeyEnable");

    public override void ShowToast(string str) => Bridge.Call("showToast", str);
#pragma warning restore CS1591
}
