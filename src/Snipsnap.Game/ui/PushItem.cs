using System.Collections;
using System.Globalization;
using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.Timing;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Services;
using Vantu;

namespace Snipsnap.Game.Ui;

/// <summary>
/// The main menu's promotion tile: one item of the bridge's list at a time, its picture from the content folder, the
/// picture cache or the web (downloaded once into the cache), each showing and each tap reported; a tap hands the
/// item to the bridge and shows the next. The desktop plays no video: a video item shows its still picture
/// (its "image") and changes every <see cref="loopTime"/> seconds while the tile is visible, or is skipped without one.
/// A picture that cannot be had is skipped with one line in the log.
/// </summary>
public sealed class PushItem : Component
{
    /// <summary>The bridge's list the items come from.</summary>
    public string pushKey = "adlist";

    /// <summary>The visible tile; hidden by scaling it to zero.</summary>
    public Entity? bindObj;

    /// <summary>Shows the picture.</summary>
    public UiImage? iconRawImage;

    /// <summary>The item on show.</summary>
    public XYXItem? xyxItem;

    /// <summary>Its index in the list, -1 for none.</summary>
    public int dataIndex = -1;

    /// <summary>The tile's shown scale.</summary>
    public Vector3 showScaleV3 = Vector3.One;

    /// <summary>Seconds between changes of a video item.</summary>
    public int loopTime = 15;

    /// <summary>Seconds counted since the last change.</summary>
    public int cLoopTime;

    /// <summary>The item on show is a video.</summary>
    public bool isVideo;

    /// <summary>The tile may be shown.</summary>
    public bool isVisible = true;

    /// <summary>The item's picture is ready.</summary>
    public bool isLoaded;

    /// <summary><see cref="showScaleV3"/> has been taken.</summary>
    public bool isInited;

    /// <summary>Seconds toward the next one-second tick.</summary>
    public float unscaledTime;

    private readonly HashSet<int> _broken = [];

    // Pictures already decoded, by address: the tile comes back to each item as it rotates, and decoding the file
    // again would make a new multi-megabyte pixel array and a new texture every turn.
    private readonly Dictionary<string, Texture> _pictures = [];
    private int _shown;

    /// <summary>Items shown so far (a tap, a change, a skip each count the next).</summary>
    public int Shown => _shown;

    /// <summary>The picture cache folder.</summary>
    public static string ImageCache => Path.Combine(App.DataDirectory, "ImageCache");

    /// <summary>The video cache folder (kept for the platforms that play them).</summary>
    public static string VideoCache => Path.Combine(App.DataDirectory, "VideoCache");

    /// <summary>Whether an address is a video.</summary>
    public static bool IsVideoLink(string url) => url?.EndsWith("mp4", StringComparison.OrdinalIgnoreCase) == true;

    /// <summary>The cache file of a picture address.</summary>
    public static string ImageCachePath(string url) => Path.Combine(ImageCache, PromoPicture.Hash(url).ToString(CultureInfo.InvariantCulture) + ".png");

    /// <inheritdoc/>
    protected override void OnStart()
    {
        bindObj ??= Entity;
        if (!isInited)
        {
            showScaleV3 = bindObj.LocalScale;
            isInited = true;
        }

        try
        {
            Directory.CreateDirectory(ImageCache);
            Directory.CreateDirectory(VideoCache);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            App.Log.Warn($"Promotion pictures are not cached: {ex.Message}");
        }

        OnClick(false);
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        unscaledTime += App.Time.UnscaledDeltaTime;
        if (unscaledTime >= 1f)
        {
            unscaledTime = 0f;
            HeatBeat();
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        if (dataIndex >= 0 && XyxManager.Instance is { } xyx)
        {
            xyx.PushToEnablePushData(dataIndex, pushKey);
        }

        dataIndex = -1;
    }

    /// <summary>The tile's tap.</summary>
    public void OnClick() => OnClick(true);

    /// <summary>Hands the item on show to the bridge when <paramref name="isHandleClick"/>, gives it back and shows the next.</summary>
    public void OnClick(bool isHandleClick) => Next(isHandleClick, 0);

    /// <summary>Shows (true) or hides (false) the tile; a tile whose picture is not ready stays hidden.</summary>
    public void SetVisible(bool visible)
    {
        isVisible = visible;
        if (bindObj != null)
        {
            bindObj.LocalScale = visible && isLoaded ? showScaleV3 : Vector3.Zero;
        }
    }

    /// <summary>Hands the item on show to the bridge.</summary>
    public void HandleClick()
    {
        if (xyxItem != null)
        {
            XyxManager.Instance?.handleClick(xyxItem);
        }
    }

    /// <summary>One second of the tile: a video item changes after <see cref="loopTime"/> seconds while visible.</summary>
    public void HeatBeat()
    {
        if (!isVisible)
        {
            return;
        }

        cLoopTime++;
        if (cLoopTime >= loopTime && isVideo)
        {
            OnClick(false);
        }
    }

    /// <summary>A video item changes at once while the tile is visible.</summary>
    public void Loop()
    {
        if (isVideo && isVisible)
        {
            OnClick(false);
        }
    }

    private void Next(bool handle, int skipped)
    {
        cLoopTime = 0;
        XyxManager? xyx = XyxManager.Instance;
        if (xyx == null)
        {
            return;
        }

        if (dataIndex >= 0)
        {
            if (handle)
            {
                HandleClick();
            }

            xyx.PushToEnablePushData(dataIndex, pushKey);
        }

        int index = xyx.GetEnablePushIndex(pushKey);
        int count = xyx.pushList.TryGetValue(pushKey, out List<XYXItem>? all) ? all.Count : 0;
        if (index < 0 || skipped >= count || _broken.Count >= count)
        {
            if (index >= 0)
            {
                xyx.PushToEnablePushData(index, pushKey);
            }

            dataIndex = -1;
            bindObj?.SetActive(false);
            return;
        }

        dataIndex = index;
        xyxItem = xyx.GetPushData(index, pushKey);
        _shown++;
        isLoaded = false;
        SetVisible(isVisible);
        if (_broken.Contains(index) || xyxItem == null)
        {
            Next(false, skipped + 1);
            return;
        }

        isVideo = IsVideoLink(xyxItem.icon);
        string picture = isVideo ? xyxItem.image : xyxItem.icon;
        if (isVideo && (string.IsNullOrEmpty(picture) || IsVideoLink(picture)))
        {
            Skip(index, xyxItem.icon, "a video without a still picture (the desktop plays no video)", skipped);
            return;
        }

        (PromoPicture.Source kind, string where) = PromoPicture.Classify(picture, App.Resources.ContentRoot);
        if (_pictures.TryGetValue(picture, out Texture? known) || _pictures.TryGetValue(where, out known))
        {
            Present(known);
            return;
        }

        switch (kind)
        {
            case PromoPicture.Source.Content:
                Show(index, picture, PromoPicture.ReadFile(where, out string? error), error, skipped, cache: null);
                break;
            case PromoPicture.Source.Web when File.Exists(ImageCachePath(where)):
                Show(index, picture, PromoPicture.ReadFile(ImageCachePath(where), out string? cachedError), cachedError, skipped, cache: null);
                break;
            case PromoPicture.Source.Web:
                StartRoutine(Download(index, where, skipped));
                break;
            default:
                Skip(index, picture, where, skipped);
                break;
        }
    }

    private IEnumerator Download(int index, string url, int skipped)
    {
        Task<byte[]> fetch = PromoDownload.Fetch(url);
        yield return Wait.Until(() => fetch.IsCompleted);
        if (dataIndex != index)
        {
            yield break;
        }

        if (!fetch.IsCompletedSuccessfully)
        {
            Exception? e = fetch.Exception?.GetBaseException();
            Skip(index, url, e is TaskCanceledException ? $"no answer within {PromoDownload.TimeoutSeconds} s" : e?.Message ?? "cancelled", skipped);
            yield break;
        }

        Show(index, url, fetch.GetAwaiter().GetResult(), null, skipped, cache: ImageCachePath(url));
    }

    private void Show(int index, string address, byte[]? bytes, string? error, int skipped, string? cache)
    {
        Texture? texture = bytes == null ? null : PromoPicture.Decode(bytes, "Promo " + address, out error);
        if (texture == null)
        {
            Skip(index, address, error ?? "unreadable", skipped);
            return;
        }

        if (cache != null)
        {
            try
            {
                File.WriteAllBytes(cache, bytes!);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                App.Log.Warn($"Promotion picture {address} not cached: {ex.Message}");
            }
        }

        _pictures[address] = texture;
        Present(texture);
    }

    private void Present(Texture texture)
    {
        if (iconRawImage != null)
        {
            iconRawImage.Sprite = Sprite.From(texture);
        }

        XyxManager.Instance?.Exposure(xyxItem!.adShowUrl, xyxItem.icon);
        isLoaded = true;
        bindObj?.SetActive(true);
        SetVisible(isVisible);
    }

    private void Skip(int index, string address, string reason, int skipped)
    {
        if (_broken.Add(index))
        {
            App.Log.Warn($"Promotion item {index} of \"{pushKey}\" ({address}) skipped: {reason}");
        }

        Next(false, skipped + 1);
    }
}
