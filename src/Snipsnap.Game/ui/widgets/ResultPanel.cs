using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Services;

namespace Snipsnap.Game.Ui;

/// <summary>A result screen takes the banner away while it is shown and puts it back when it goes.</summary>
public sealed class ResultPanel : Component
{
    /// <inheritdoc/>
    protected override void OnEnabled() => MyAD.CloseBanner();

    /// <inheritdoc/>
    protected override void OnDisabled() => MyAD.OpenBanner();
}
