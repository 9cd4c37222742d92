using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;

namespace Snipsnap.Game.Ui;

/// <summary>The game's screens for the scene builders: the loading displays and the main UI with the shop and the lottery.</summary>
public sealed class GameScreens : IGameScreens
{
    /// <inheritdoc/>
    public (Entity Progress, Entity Bar) BuildLoadingDisplay(string canvasName, string captionKey) => LoadingDisplay.Build(canvasName, captionKey);

    /// <inheritdoc/>
    public void BuildMainUi()
    {
        MainUiBuilder.ExtraScreens = static (ui, canvas) =>
        {
            ShopScreenBuilder.Attach(ui, canvas);
            LotteryScreenBuilder.Attach(ui, canvas);
            SignInScreenBuilder.Attach(ui, canvas);
            WeaponTryScreenBuilder.Attach(ui, canvas);
        };
        MainUiBuilder.Build();
    }
}
