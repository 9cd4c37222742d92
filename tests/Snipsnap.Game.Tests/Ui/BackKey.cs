using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Ui;

/// <summary>The back key as the window sends it: one press, then the frames it takes to act.</summary>
public static class BackKey
{
    /// <summary>Presses the back key and runs two frames.</summary>
    public static void Back(this GameRun h) => h.Step("back", () =>
    {
        h.Context.Input.PressBack();
        h.Run(2);
    });
}
