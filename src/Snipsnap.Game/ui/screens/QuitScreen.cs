using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Ui;

/// <summary>The quit screen's holder: a dimming the exit panel of the back key fills.</summary>
public sealed class QuitScreen : UiScreen
{
    /// <summary>Builds the quit screen (hidden) under <paramref name="canvas"/>.</summary>
    public static QuitScreen Build(Entity canvas)
    {
        QuitScreen q = Create<QuitScreen>(canvas, "Quit Screen", false);
        UiKit.Dim(q.Entity);
        return q;
    }
}
