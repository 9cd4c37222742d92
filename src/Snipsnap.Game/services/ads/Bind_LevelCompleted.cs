namespace Snipsnap.Game.Services;

/// <summary>The level-complete screen: its animation opens the native ad through <see cref="NativeAdHolder.OpenAdYuans"/>; hiding closes it.</summary>
public sealed class Bind_LevelCompleted : NativeAdHolder
{
    /// <inheritdoc/>
    protected override bool OpensWhenShown => false;
}
