using System.Numerics;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;

using Snipsnap.Game.Core;

namespace Snipsnap.Game.Ui;

/// <summary>The short message pill over everything; child 0 is its text. It lets every touch through.</summary>
public sealed class MessagePopup : UiScreen
{
    /// <summary>Builds the popup (hidden) under <paramref name="canvas"/>.</summary>
    public static MessagePopup Build(Entity canvas)
    {
        UiImage pill = UiKit.Panel(canvas, "Message Pop Up", UiKit.Centre, new Vector2(0f, -250f), new Vector2(820f, 130f), new ColorF(0.1f, 0.06f, 0.25f, 0.88f), 65f);
        UiKit.Label(pill.Entity, "Text", UiKit.Centre, new Vector2(0f, 2f), new Vector2(760f, 110f), 52f, ColorF.White).Text = string.Empty;
        pill.RaycastTarget = false;
        pill.Entity.SetActive(false);
        return pill.Entity.AddComponent<MessagePopup>();
    }

    /// <summary>Shows <paramref name="message"/>.</summary>
    public void Show(string message)
    {
        UiBits.SetText(Entity.GetChild(0), message);
        Show();
    }
}
