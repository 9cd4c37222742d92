namespace Snipsnap.Game.Services;

/// <summary>Shows the native ad over its child "AdYuans" while the screen is shown.</summary>
public sealed class Bind_Settings : NativeAdHolder;
