namespace Snipsnap.Game.Services;

/// <summary>The win screen opens its native ad itself; hiding it closes the ad.</summary>
public sealed class Bind_EndScreen : NativeAdHolder
{
    /// <inheritdoc/>
    protected override bool OpensWhenShown => false;
}
