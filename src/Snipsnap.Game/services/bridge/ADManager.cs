using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;
using Vantu.Extend;

namespace Vantu;

/// <summary>
/// Opens and closes placements on the native side and hands each rewarded video's answer to the completions
/// registered for its placement.
/// </summary>
public sealed class ADManager : MonoSingleton<ADManager, ADBase>, SingletonInterface<ADManager>, INativeReceiver
{
    /// <summary>Measures a UI object on its root canvas; null when it has none.</summary>
    public static Func<Entity, CanvasRect?> MeasureOnCanvas
    {
        get => Snipsnap.Game.Core.GameSession.Current.Bridge.MeasureOnCanvas;
        set => Snipsnap.Game.Core.GameSession.Current.Bridge.MeasureOnCanvas = value;
    }

    /// <summary>Pending video completions, one combined entry per placement.</summary>
    public readonly Dictionary<string, Action<bool>> callFunDt = new(StringComparer.Ordinal);

    /// <summary>The ad-click listener.</summary>
    public Action<string>? adClickFun;

    /// <inheritdoc/>
    public void init()
    {
        mInterface ??= new ADAndroid();
        mInterface.init();
    }

    /// <summary>Opens a ready placement; a completion, when given, gets the video's answer and the sound is muted meanwhile.</summary>
    public void OpenAd(string adName, Action<bool>? callBackFun = null)
    {
        if (!IsAdReady(adName))
        {
            return;
        }

        if (callBackFun != null)
        {
            AddCallBackFun(adName, callBackFun);
            Sound.SoundMute();
        }

        mInterface?.OpenAd(adName);
    }

    /// <summary>Closes a placement.</summary>
    public void CloseAd(string adName) => mInterface?.CloseAd(adName);

    /// <summary>Whether the placement can be shown now (asked afresh every time).</summary>
    public bool IsAdReady(string adName) => mInterface?.IsAdReady(adName) ?? false;

    /// <summary>Whether the native side enables the placement at that level.</summary>
    public bool IsAdBeOpenInLevel(string adName, int level) => mInterface?.IsAdBeOpenInLevel(adName, level) ?? false;

    /// <summary>Opens a native placement over a UI object.</summary>
    public void OpenNativeAd(Entity rect, string adName) => OpenNativeAd(rect, adName, string.Empty);

    /// <summary>Opens a native placement over a UI object; the holder's name is only logged.</summary>
    public void OpenNativeAd(Entity rect, string adName, string objname)
    {
        CanvasRect? measured = MeasureOnCanvas(rect);
        if (measured is not { } r)
        {
            return;
        }

        if (App.Log.Wants(Snipsnap.Engine.Logging.LogLevel.Debug))
        {
            App.Log.Debug($"OpenNativeAd {adName} for {objname}");
        }

        OpenNativeAd(r, adName);
    }

    /// <summary>Sends a measured rectangle in screen pixels, x and y from the top-left.</summary>
    public void OpenNativeAd(CanvasRect r, string adName)
    {
        if (r.CanvasWidth <= 0 || r.CanvasHeight <= 0)
        {
            return;
        }

        float sx = App.Screen.Width / r.CanvasWidth;
        float sy = App.Screen.Height / r.CanvasHeight;
        int width = (int)(r.Width * sx);
        int height = (int)(r.Height * sy);
        int x = (int)(r.Left * sx);
        int y = (int)((r.CanvasHeight - r.Top) * sy);
        mInterface?.OpenAd(adName, width, height, x, y);
    }

    /// <summary>Sets the ad-click listener.</summary>
    public void RegisterAdClickedCallFun(Action<string> action) => adClickFun = action;

    /// <summary>Clears the ad-click listener.</summary>
    public void UnRegisterAdClickedCallFun() => adClickFun = null;

    /// <summary>Adds a completion for a placement after any already waiting.</summary>
    public void AddCallBackFun(string adName, Action<bool>? callBackFun)
    {
        if (callBackFun == null)
        {
            throw new ArgumentNullException(nameof(callBackFun), "AddCallBackFun callBackFun is null !");
        }

        callFunDt[adName] = callFunDt.TryGetValue(adName, out Action<bool>? old) ? old + callBackFun : callBackFun;
    }

    /// <summary>The native answer of a video: placement "#" "true" or "false", in any letter case.</summary>
    public void VideoCallBack(string text)
    {
        int hash = text.IndexOf('#', StringComparison.Ordinal);
        if (hash < 0)
        {
            App.Log.Warn("VideoCallBack without '#': " + text);
            return;
        }

        string adName = text[..hash];
        string flag = text[(hash + 1)..].Split('#')[0];
        bool played = bool.TryParse(flag.Trim(), out bool b) && b;
        if (!callFunDt.Remove(adName, out Action<bool>? done))
        {
            return;
        }

        // The entry goes before the completions run, so one that asks for the same placement again keeps its own.
        Sound.SoundOpen();
        done(played);
    }

    /// <summary>The native side reports a click on a placement.</summary>
    public void AdClicked(string adName) => adClickFun?.Invoke(adName);

    /// <inheritdoc/>
    public bool ReceiveNative(string method, string text)
    {
        switch (method)
        {
            case nameof(VideoCallBack):
                VideoCallBack(text);
                return true;
            case nameof(AdClicked):
                AdClicked(text);
                return true;
            default:
                return false;
        }
    }
}
