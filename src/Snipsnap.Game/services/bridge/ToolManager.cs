using Vantu.Extend;

namespace Vantu;

/// <summary>Leaving the app and toasts.</summary>
public sealed class ToolManager : MonoSingleton<ToolManager, ToolBase>, SingletonInterface<ToolManager>
{
    /// <inheritdoc/>
    public void init()
    {
        mInterface ??= new ToolAndroid();
        mInterface.init();
    }

    /// <summary>Leaves the app.</summary>
    public void ApplicationExit() => mInterface?.ApplicationExit();

    /// <summary>Shows a short message.</summary>
    public void ShowToast(string str) => mInterface?.ShowToast(str);
}
