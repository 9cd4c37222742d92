using System.Xml;
using Snipsnap.Engine;

namespace Vantu;

/// <summary>
/// Reads the cross-promotion configuration. The text comes from outside the game, so the reader refuses document
/// type declarations and external entities and caps the size; a bad text gives no data and one log line.
/// </summary>
public static class PromoXml
{
    /// <summary>Largest configuration accepted, in characters.</summary>
    public const int MaxCharacters = 256 * 1024;

    /// <summary>"adlist" and "videolist" with their items; empty for an empty or bad text.</summary>
    public static Dictionary<string, List<XYXItem>> Parse(string? text)
    {
        Dictionary<string, List<XYXItem>> result = [];
        if (string.IsNullOrEmpty(text))
        {
            return result;
        }

        XmlDocument doc = new() { XmlResolver = null };
        XmlReaderSettings settings = new()
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            MaxCharactersInDocument = MaxCharacters,
            MaxCharactersFromEntities = 0,
            IgnoreComments = true,
        };
        try
        {
            using StringReader sr = new(text);
            using XmlReader reader = XmlReader.Create(sr, settings);
            doc.Load(reader);
        }
        catch (XmlException ex)
        {
            App.Log.Warn("cross-promotion configuration rejected: " + ex.Message);
            return result;
        }

        XmlNode? adList = doc.SelectSingleNode("root/adlist");
        if (adList == null)
        {
            return result;
        }

        string show = doc.SelectSingleNode("root/extraparam/adShow")?.InnerText ?? string.Empty;
        string click = doc.SelectSingleNode("root/extraparam/adClick")?.InnerText ?? string.Empty;
        result["adlist"] = Items(adList, show, click);
        XmlNode? videoList = doc.SelectSingleNode("root/videolist");
        result["videolist"] = videoList == null ? [] : Items(videoList, show, click);
        return result;
    }

    private static List<XYXItem> Items(XmlNode list, string show, string click)
    {
        List<XYXItem> items = [];
        foreach (XmlNode node in list.ChildNodes)
        {
            if (node is not XmlElement e)
            {
                continue;
            }

            items.Add(new XYXItem
            {
                icon = e.GetAttribute("icon"),
                image = e.GetAttribute("image"),
                linkUrl = e.GetAttribute("linkUrl"),
                open = e.GetAttribute("open"),
                param = e.GetAttribute("param"),
                adShowUrl = show,
                adClickUrl = click,
            });
        }

        return items;
    }
}
