using System.Numerics;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;

namespace Snipsnap.Game.Ui;

/// <summary>
/// The loading screens of the boot and "Level" scenes, in the game's style: a sky backdrop, the logo, a caption, a
/// rounded progress bar and its percentage. The scene flow writes the label and the bar each frame of a load.
/// </summary>
public static class LoadingDisplay
{
    /// <summary>Builds the display; returns the percentage label's object and the bar's fill object.</summary>
    public static (Entity Progress, Entity Bar) Build(string canvasName, string captionKey)
    {
        Entity canvas = UiKit.Canvas(canvasName);
        Entity back = UiKit.Rect(canvas, "Backdrop", UiKit.Centre, Vector2.Zero, new Vector2(1080f, 1920f));
        RectOf(back).AnchorMin = Vector2.Zero;
        RectOf(back).AnchorMax = Vector2.One;
        RectOf(back).SizeDelta = Vector2.Zero;
        UiImage sky = back.AddComponent<UiImage>();
        sky.Color = UiPalette.FromHex(0x8CC8F2);
        sky.RaycastTarget = false;

        UiKit.Label(canvas, "Title", UiKit.Centre, new Vector2(0f, 330f), new Vector2(900f, 200f), 170f, UiPalette.Gold, "Snipsnap", upper: true, outline: true);
        UiKit.Label(canvas, "Caption", UiKit.Centre, new Vector2(0f, 40f), new Vector2(800f, 90f), 60f, ColorF.White, captionKey, outline: true);
        UiImage fill = UiKit.Bar(canvas, "Loading Bar", UiKit.Centre, new Vector2(0f, -120f), new Vector2(760f, 64f), UiPalette.Gold);
        UiText percent = UiKit.Label(canvas, "Loading Progress", UiKit.Centre, new Vector2(0f, -230f), new Vector2(400f, 90f), 56f, ColorF.White, outline: true);
        percent.Text = "0%";
        return (percent.Entity, fill.Entity);
    }

    private static UiRect RectOf(Entity e) => e.GetComponent<UiRect>()!;
}
