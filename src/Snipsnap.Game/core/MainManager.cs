using Snipsnap.Engine;
using Snipsnap.Engine.Localisation;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Economy;

namespace Snipsnap.Game.Core;

/// <summary>
/// Drives every scene change: a per-frame state machine that loads the wanted scene, frees what nothing uses any
/// more and then rests until the next request. Lives across scene loads.
/// </summary>
public sealed class MainManager : Component
{
    /// <summary>The one instance.</summary>
    public static MainManager? mainManager
    {
        get => GameSession.Current.Managers.Get<MainManager>();
        set => GameSession.Current.Managers.Set(value);
    }

    /// <summary>Scene that is loaded and running; empty until the first load has finished.</summary>
    public string currentSceneName = string.Empty;

    /// <summary>Scene wanted next.</summary>
    public string nextSceneName = string.Empty;

    /// <summary>The running unload of unused assets.</summary>
    public AsyncOperation? resourceUnloadTask;

    /// <summary>The running scene load.</summary>
    public SceneLoadOperation? sceneLoadTask;

    /// <summary>The current state.</summary>
    public SceneState sceneState;

    /// <summary>Handler per state.</summary>
    public UpdateDelegate?[]? updateDelegates;

    /// <summary>The boot scene's percentage label.</summary>
    public Entity? loadingProgress;

    /// <summary>The boot scene's progress bar.</summary>
    public Entity? loadingBar;

    /// <summary>The instance, found in the loaded scenes when not registered yet.</summary>
    public static MainManager? instance
    {
        get
        {
            mainManager ??= Entity.FindComponent<MainManager>();
            return mainManager;
        }
    }

    /// <summary>
    /// Asks for a scene; asking for the running one reloads it from the start. While a switch is under way, a
    /// second request for the scene already being loaded is ignored, so one request never starts two loads.
    /// </summary>
    public static void SwitchScene(string nextSceneName)
    {
        MainManager? m = instance;
        if (m == null)
        {
            return;
        }

        if (m.sceneState is > SceneState.Preload and < SceneState.Run && nextSceneName == m.nextSceneName)
        {
            return;
        }

        if (nextSceneName != m.currentSceneName)
        {
            m.nextSceneName = nextSceneName;
        }
        else
        {
            m.sceneState = SceneState.Reset;
        }
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        Entity.KeepAcrossLoads();
        mainManager = this;
        App.Screen.SleepTimeout = -1;
        updateDelegates = new UpdateDelegate?[(int)SceneState.Count];
        updateDelegates[(int)SceneState.Reset] = UpdateSceneReset;
        updateDelegates[(int)SceneState.Preload] = UpdateScenePreload;
        updateDelegates[(int)SceneState.Load] = UpdateSceneLoad;
        updateDelegates[(int)SceneState.Unload] = UpdateSceneUnload;
        updateDelegates[(int)SceneState.Postload] = UpdateScenePostload;
        updateDelegates[(int)SceneState.Ready] = UpdateSceneReady;
        updateDelegates[(int)SceneState.Run] = UpdateSceneRun;
        App.Time.VSyncCount = 0;
        App.Time.TargetFrameRate = 90;
        nextSceneName = "Level";
        sceneState = SceneState.Reset;
        string language = EngineContext.Current.Options.Language ?? Localization.SystemLanguage();
        App.Localization.SetLanguage(language);
        App.Log.Info("Language: " + language);
    }

    /// <inheritdoc/>
    protected override void OnStart() => CallAfter(10f, () => CoreLinks.OpenBanner());

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        UpdateDelegate? handler = updateDelegates?[(int)sceneState];
        handler?.Invoke();
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        if (updateDelegates != null)
        {
            Array.Clear(updateDelegates);
            updateDelegates = null;
        }

        if (mainManager == this)
        {
            mainManager = null;
        }
    }

    private void UpdateSceneReset()
    {
        SceneDirector.ReclaimMemory();
        sceneState = SceneState.Preload;
    }

    private void UpdateScenePreload()
    {
        if (!DataMgr_dre.isFirstEnterScene)
        {
            if (LevelManager.instance != null)
            {
                LevelManager.instance.CURRENTKNIFE = DataMgr_dre.knifePreId;
            }
        }
        else
        {
            DataMgr_dre.isFirstEnterScene = false;
        }

        sceneLoadTask = App.Scenes.LoadAsync(nextSceneName);
        sceneLoadTask.AllowActivation = false;
        sceneState = SceneState.Load;
    }

    private void UpdateSceneLoad()
    {
        SceneLoadOperation? task = sceneLoadTask;
        if (task == null || task.IsDone)
        {
            sceneState = SceneState.Unload;
            return;
        }

        // The launch is one wait for the player over two displays: the boot load fills the first half of the
        // bar, the play scene's load the second half, and a bar never goes back.
        float p = Math.Clamp(task.Progress / HeldProgress, 0f, 1f);
        if (currentSceneName == "Level" && nextSceneName == "Gameplay")
        {
            LevelManager? lm = LevelManager.instance;
            ShowProgress(lm?.loadingProgress, lm?.loadingBar, BootShare + ((1f - BootShare) * p));
        }
        else if (nextSceneName == "Level")
        {
            ShowProgress(loadingProgress, loadingBar, BootShare * p);
        }

        task.AllowActivation = true;
    }

    /// <summary>The share of the launch's loading bar that the boot load fills; the play scene's load fills the rest.</summary>
    public const float BootShare = 0.5f;

    // A held load stops here until it may activate.
    private const float HeldProgress = 0.9f;

    /// <summary>Shows a share of a loading bar and its percentage; the bar keeps what it showed if that was more.</summary>
    public static void ShowProgress(Entity? label, Entity? bar, float share)
    {
        float shown = MathF.Max(share, bar?.GetComponent<LabelText>()?.fill ?? 0f);
        // Rounded as "F0" writes a float (to the nearest, a tie to the even one); the labels come from a kept table.
        UiBits.SetText(label, NumberText.Percent((int)MathF.Round(shown * 100f, MidpointRounding.ToEven)));
        UiBits.SetFill(bar, shown);
    }

    private void UpdateSceneUnload()
    {
        if (resourceUnloadTask == null)
        {
            resourceUnloadTask = App.Scenes.UnloadUnusedAssetsAsync();
        }
        else if (resourceUnloadTask.IsDone)
        {
            resourceUnloadTask = null;
            sceneState = SceneState.Postload;
        }
    }

    private void UpdateScenePostload()
    {
        currentSceneName = nextSceneName;
        sceneState = SceneState.Ready;
    }

    private void UpdateSceneReady()
    {
        SceneDirector.ReclaimMemory();
        sceneState = SceneState.Run;
    }

    private void UpdateSceneRun()
    {
        if (currentSceneName != nextSceneName)
        {
            sceneState = SceneState.Reset;
        }
    }
}
