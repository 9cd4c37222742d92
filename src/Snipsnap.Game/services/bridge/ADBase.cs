namespace Vantu;

/// <summary>Advertising on a platform; every operation does nothing and answers false, 0 or "" unless a platform overrides it.</summary>
public class ADBase
{
    /// <summary>Sets the platform up.</summary>
    public virtual void init()
    {
    }

    /// <summary>Opens a placement.</summary>
    public virtual void OpenAd(string adName)
    {
    }

    /// <summary>Opens a native placement in a pixel rectangle (x, y from the top-left).</summary>
    public virtual void OpenAd(string adName, int width, int height, int x, int y)
    {
    }

    /// <summary>Closes a placement.</summary>
    public virtual void CloseAd(string adName)
    {
    }

    /// <summary>Whether a placement can be shown now.</summary>
    public virtual bool IsAdReady(string adName) => false;

    /// <summary>Whether the platform enables the placement at that level.</summary>
    public virtual bool IsAdBeOpenInLevel(string adName, int level) => false;

    /// <summary>A placement's position setting.</summary>
    public virtual string GetAdPositionParam(string adName, string param) => string.Empty;

    /// <summary>Whether the platform has an ad type.</summary>
    public virtual bool IsAdTypeExist(string adType) => false;

    /// <summary>The video play limit.</summary>
    public virtual int GetVideoLimitOpenNum() => 0;
}
