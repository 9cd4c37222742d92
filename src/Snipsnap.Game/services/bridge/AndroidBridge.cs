using System.Globalization;
using Vantu.Extend;

namespace Vantu;

/// <summary>Calls methods of the native activity by name, synchronously on the calling thread.</summary>
public sealed class AndroidBridge : Singleton<AndroidBridge>
{
    /// <summary>The native activity taken on first use.</summary>
    public INativeActivity? curActivity;

    private AndroidBridge()
    {
    }

    /// <inheritdoc/>
    public override void OnSingletonInit() =>
        curActivity = NativePlayer.currentActivity ?? throw new InvalidOperationException("AndroidManger curActivity is null !");

    /// <summary>Calls a method that answers nothing.</summary>
    public void Call(string method, params object?[] args) => curActivity!.Call(method, args);

    /// <summary>Calls a method answering a bool (anything else reads false).</summary>
    public bool CallBool(string method, params object?[] args) => curActivity!.Call(method, args) is true;

    /// <summary>Calls a method answering an int (anything else reads 0).</summary>
    public int CallInt(string method, params object?[] args) => curActivity!.Call(method, args) is int i ? i : 0;

    /// <summary>Calls a method answering a string (anything else reads "").</summary>
    public string CallString(string method, params object?[] args) =>
        Convert.ToString(curActivity!.Call(method, args), CultureInfo.InvariantCulture) ?? string.Empty;
}
