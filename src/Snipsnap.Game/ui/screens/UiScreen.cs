using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Ui;

/// <summary>
/// One screen of the main UI: a component on the screen's root object that built every widget under it, answers its
/// own buttons and tells the rest of the game of a tap through its events. Showing and hiding the screen is
/// showing and hiding that object; the main UI's named fields read the widgets from here.
/// </summary>
public abstract class UiScreen : Component
{
    /// <summary>True while the screen's object is switched on.</summary>
    public bool IsShown => Entity.ActiveSelf;

    /// <summary>Shows the screen.</summary>
    public virtual void Show() => Entity.SetActive(true);

    /// <summary>Hides the screen.</summary>
    public virtual void Hide() => Entity.SetActive(false);

    /// <summary>Shows or hides the screen.</summary>
    public void SetShown(bool shown)
    {
        if (shown)
        {
            Show();
        }
        else
        {
            Hide();
        }
    }

    /// <summary>Adds a screen of type <typeparamref name="T"/> on a fresh full-size object under <paramref name="canvas"/>.</summary>
    protected static T Create<T>(Entity canvas, string name, bool shown)
        where T : UiScreen, new() => UiKit.Screen(canvas, name, shown).AddComponent<T>();
}
