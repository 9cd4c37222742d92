using Snipsnap.Engine;
using Vantu.Extend;

namespace Vantu;

/// <summary>The cross-promotion lists and their rotation: each pass shows the items first in order, later at random.</summary>
public sealed class XyxManager : MonoSingleton<XyxManager, XyxBase>, SingletonInterface<XyxManager>
{
    /// <summary>The items by list name.</summary>
    public Dictionary<string, List<XYXItem>> pushList = [];

    /// <summary>Rotation state by list name.</summary>
    public readonly Dictionary<string, PushDistribute> pushDistributeDt = new(StringComparer.Ordinal);

    /// <inheritdoc/>
    public void init()
    {
        mInterface ??= new XyxAndroid();
        mInterface.init();
        LoadRemoteData();
    }

    /// <summary>Reloads the lists from the platform and starts every rotation afresh.</summary>
    public void LoadRemoteData()
    {
        pushDistributeDt.Clear();
        pushList = mInterface?.LoadRemoteData() ?? [];
        foreach ((string key, List<XYXItem> items) in pushList)
        {
            if (items.Count == 0)
            {
                continue;
            }

            pushDistributeDt[key] = new PushDistribute
            {
                enablePushList = Enumerable.Range(0, items.Count).ToList(),
                enCount = items.Count,
                xyxItems = items,
            };
        }
    }

    /// <summary>The next item index to show from a list, or -1 when none is free.</summary>
    public int GetEnablePushIndex(string key)
    {
        if (!pushDistributeDt.TryGetValue(key, out PushDistribute? d) || d.enablePushList.Count == 0)
        {
            return -1;
        }

        if (d.enCount >= 0)
        {
            d.enCount--;
        }

        int free = d.enablePushList.Count;
        int at = d.enCount >= 0 || free <= 1 ? 0 : App.Random.Range(0, free - 1);
        int index = d.enablePushList[at];
        d.enablePushList.RemoveAt(at);
        d.unEnablePushList.Add(index);
        return index;
    }

    /// <summary>Gives an index back; true when it was being shown.</summary>
    public bool PushToEnablePushData(int index, string key)
    {
        if (!pushDistributeDt.TryGetValue(key, out PushDistribute? d))
        {
            return false;
        }

        d.enablePushList.Add(index);
        return d.unEnablePushList.Remove(index);
    }

    /// <summary>The item at an index of a list, or null.</summary>
    public XYXItem? GetPushData(int index, string key) =>
        pushList.TryGetValue(key, out List<XYXItem>? items) && index >= 0 && index < items.Count ? items[index] : null;

    /// <summary>Reports that an item was shown.</summary>
    public void Exposure(string linkUrl, string adShowUrl) => mInterface?.Exposure(linkUrl, adShowUrl);

    /// <summary>Reports the click and opens what the item points at.</summary>
    public void handleClick(XYXItem xyxItem)
    {
        Exposure(xyxItem.adClickUrl, xyxItem.icon);
        switch (xyxItem.open)
        {
            case "url":
                CoreManager.Instance?.OpenInnerUrl(xyxItem.linkUrl);
                break;
            case "miniProgram":
                mInterface?.OpenMiniProgram(xyxItem.linkUrl, xyxItem.param);
                break;
            case "market":
                PayManager.Instance?.OpenMarket(xyxItem.linkUrl);
                break;
            case "download":
                mInterface?.DownloadApp(xyxItem.linkUrl);
                break;
            default:
                break;
        }
    }
}
