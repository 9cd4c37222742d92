using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Economy;
using Snipsnap.Game.Services;
using Vantu;

namespace DRE;

/// <summary>
/// The controls of the exit panel the exit manager puts up: Yes leaves the game, No and Close take the panel
/// away. However the panel goes, the flags that say it is up are cleared and its native ad closes.
/// </summary>
public sealed class ExitPanelUI : Component
{
    /// <inheritdoc/>
    protected override void OnCreate()
    {
        Wire("Yes", Btn_Yes);
        Wire("No", Btn_No);
        Wire("Close", Btn_Close);
    }

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        if (Entity.FindChild("AdYuans") is { } rect)
        {
            ADManager.Instance?.OpenNativeAd(rect, AdNames.LoadMsg, Name);
        }
    }

    /// <inheritdoc/>
    protected override void OnDisabled()
    {
        ExitGameManager.isExistExitPanel = false;
        DataMgr_dre.isExitGame = false;
        ADManager.Instance?.CloseAd(AdNames.LoadMsg);
    }

    /// <summary>Leaves the game.</summary>
    public void Btn_Yes()
    {
        Close();
        if (ExitGameManager.Instance is { } manager)
        {
            manager.isGameExit = true;
        }

        ToolManager.Instance?.ApplicationExit();
    }

    /// <summary>Takes the panel away.</summary>
    public void Btn_No() => Close();

    /// <summary>Takes the panel away.</summary>
    public void Btn_Close() => Close();

    private void Close()
    {
        ExitGameManager.isExistExitPanel = false;
        App.Time.TimeScale = 1f;
        Entity.Destroy(Entity);
    }

    private void Wire(string child, Action click)
    {
        if (Entity.FindDescendant(child)?.GetComponent<UiButton>() is { } button)
        {
            button.OnClick.AddListener(click);
        }
    }
}
