using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;

namespace Snipsnap.Game.Ui;

/// <summary>
/// The controls of an exit panel that waits, hidden, under a canvas of the scene as an object named "ExitPanel"
/// until the platform asks for it: Yes ends the application, No hides the panel again.
/// </summary>
public sealed class ExitPanel : Component
{
    /// <summary>Puts a hidden panel from the template "ExitPanel" under <paramref name="canvas"/>; a template that does not load is logged and left out.</summary>
    public static ExitPanel? Build(Entity canvas)
    {
        if (DRE.ExitGameManager.Template() is not { } template)
        {
            return null;
        }

        Entity panel = Entity.Instantiate(template, canvas);
        panel.Name = "ExitPanel";
        panel.SetActive(false);
        return panel.AddComponent<ExitPanel>();
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        Entity.FindDescendant("Yes")?.GetComponent<UiButton>()?.OnClick.AddListener(SureClick);
        Entity.FindDescendant("No")?.GetComponent<UiButton>()?.OnClick.AddListener(CancleClick);
        Entity.FindDescendant("Close")?.GetComponent<UiButton>()?.OnClick.AddListener(CancleClick);
    }

    /// <summary>Ends the application.</summary>
    public void SureClick() => App.Quit();

    /// <summary>Hides the panel.</summary>
    public void CancleClick() => Entity.SetActive(false);
}
