using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Core;

/// <summary>
/// The screens the scene builders put up, made by the user interface: it registers its own with
/// <see cref="SnipsnapGame.Register"/>, so the scene flow names none of its types.
/// </summary>
public interface IGameScreens
{
    /// <summary>Builds a loading display; returns its percentage label's object and its bar's fill object.</summary>
    (Entity Progress, Entity Bar) BuildLoadingDisplay(string canvasName, string captionKey);

    /// <summary>Builds the main UI of the play scene with every screen (the shop's included).</summary>
    void BuildMainUi();
}
