using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Services;

/// <summary>Shows the native ad in its own rectangle while shown.</summary>
public sealed class AdYuans : NativeAdHolder
{
    /// <inheritdoc/>
    protected override Entity? AdRect => Entity;
}
