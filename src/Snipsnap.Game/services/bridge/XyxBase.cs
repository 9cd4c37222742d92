namespace Vantu;

/// <summary>Cross-promotion on a platform; every operation does nothing and answers "" by default.</summary>
public class XyxBase
{
#pragma warning disable CS1591 // the operations are named after the native methods they reach
    public virtual void init()
    {
    }

    public virtual void OpenMiniProgram(string userName, string path)
    {
    }

    public virtual void DownloadApp(string url)
    {
    }

    public virtual string NativeGetConfigString() => string.Empty;

    public virtual void Exposure(string a1, string a2)
    {
    }

    /// <summary>The platform's cross-promotion lists by name.</summary>
    public virtual Dictionary<string, List<XYXItem>> LoadRemoteData() => [];
#pragma warning restore CS1591

    /// <summary>Parses the configuration text into its lists (see <see cref="PromoXml"/>).</summary>
    public static Dictionary<string, List<XYXItem>> DealPushData(string? str) => PromoXml.Parse(str);
}
