using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Ui;

/// <summary>A test panel of the pointer relay: its "Button"'s press and its "Image"'s click go to one handler, which logs the button's.</summary>
public sealed class UIMainTest : Component
{
    /// <summary>The child "Button".</summary>
    public Entity? button;

    /// <summary>The child "Image".</summary>
    public Entity? image;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        button = Entity.FindChild("Button");
        image = Entity.FindChild("Image");
        if (button != null)
        {
            EventTriggerListener.Get(button).onDown = OnEvent;
        }

        if (image != null)
        {
            EventTriggerListener.Get(image).onClick = OnEvent;
        }
    }

    private void OnEvent(Entity from)
    {
        if (from == button)
        {
            App.Log.Info("DoSomeThings");
        }
    }
}
