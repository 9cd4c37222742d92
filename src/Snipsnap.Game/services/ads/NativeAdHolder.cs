using Snipsnap.Engine.Scenes;
using Vantu;

namespace Snipsnap.Game.Services;

/// <summary>
/// A screen that shows the native ad "load_msg" over its child "AdYuans" while it is shown. There is only one native
/// placement, so hiding any holder closes the native ad of every holder.
/// </summary>
public abstract class NativeAdHolder : Component
{
    /// <summary>Whether showing the screen opens the ad by itself.</summary>
    protected virtual bool OpensWhenShown => true;

    /// <summary>Whether hiding the screen closes the ad.</summary>
    protected virtual bool ClosesWhenHidden => true;

    /// <summary>The object whose rectangle the ad fills.</summary>
    protected virtual Entity? AdRect => Entity.FindChild("AdYuans");

    /// <summary>Opens the native ad over the holder's rectangle.</summary>
    public void OpenAdYuans()
    {
        Entity? rect = AdRect;
        if (rect != null)
        {
            ADManager.Instance?.OpenNativeAd(rect, AdNames.LoadMsg, Name);
        }
    }

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        if (OpensWhenShown)
        {
            OpenAdYuans();
        }
    }

    /// <inheritdoc/>
    protected override void OnDisabled()
    {
        if (ClosesWhenHidden)
        {
            ADManager.Instance?.CloseAd(AdNames.LoadMsg);
        }
    }
}
