using System.Numerics;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;

namespace Snipsnap.Game.Ui;

/// <summary>
/// The quit screen the back key opens on the menu: a question, QUIT and KEEP PLAYING, and below the card the place
/// "AdYuans" the native ad fills.
/// </summary>
public sealed class QuitScreen : UiScreen
{
    /// <summary>QUIT was tapped.</summary>
    public event Action? QuitTapped;

    /// <summary>KEEP PLAYING (or the close button) was tapped.</summary>
    public event Action? CancelTapped;

    /// <summary>The confirm button.</summary>
    public UiButton QuitButton { get; private set; } = null!;

    /// <summary>Builds the quit screen (hidden) under <paramref name="canvas"/>.</summary>
    public static QuitScreen Build(Entity canvas)
    {
        QuitScreen q = Create<QuitScreen>(canvas, "Quit Screen", false);
        Entity screen = q.Entity;
        UiKit.Dim(screen);
        Entity card = UiKit.Card(screen, "Card", new Vector2(860f, 640f), "Quit game", UiPalette.Red);
        UiKit.Label(card, "Question", UiKit.Centre, new Vector2(0f, 90f), new Vector2(760f, 160f), 54f, UiPalette.Ink, "Leave Snipsnap now?");
        q.QuitButton = UiKit.Button(card, "Quit Button", UiKit.Centre, new Vector2(0f, -80f), new Vector2(560f, 120f), UiPalette.Red, "Quit", null, () => q.QuitTapped?.Invoke(), 56f);
        UiKit.Button(card, "Keep Playing", UiKit.Centre, new Vector2(0f, -230f), new Vector2(560f, 120f), UiPalette.Green, "Keep playing", null, () => q.CancelTapped?.Invoke(), 50f);
        UiKit.Rect(screen, "AdYuans", UiKit.Bottom, new Vector2(0f, 140f), new Vector2(900f, 200f));
        return q;
    }
}
