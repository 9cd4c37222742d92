using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;

namespace Snipsnap.Game.Tests.Services;

/// <summary>UI objects a test puts up by hand where no screen of the game is running.</summary>
public static class UiObjects
{
    /// <summary>A root canvas object.</summary>
    public static Entity Canvas(string name = "Canvas")
    {
        Entity canvas = new(name);
        canvas.AddComponent<UiRect>();
        canvas.AddComponent<UiCanvas>();
        return canvas;
    }
}
