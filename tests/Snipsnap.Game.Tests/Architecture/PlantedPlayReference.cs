using Snipsnap.Game.Ui;
namespace Snipsnap.Game.Tests.Architecture;

/// <summary>A stand-in for a play/ type that reaches into the UI: one in a signature, one in a method body.</summary>
internal static class PlantedPlayReference
{
    public static UIController? Controller() => UIController.instance;

    public static bool Seam() => UiSeams.LotteryFinishesGuide;
}
