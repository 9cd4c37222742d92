using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Services;
using Snipsnap.Game.Play;
using Snipsnap.Game.Ui;

namespace Snipsnap.Desktop.Monkey;

/// <summary>
/// Plays between the random stretches of a random-input run, so that the run gets as far as a player does (the
/// lottery and sign-in after the first level, the weapon try at its levels, mini-games lost and retried, the mystery
/// offer after its count of levels): the blade autoplay plays the level and loses a mini-game's first try on purpose,
/// the UI pilot answers the level-end screens and the wheel, and the pilot itself closes the popups neither of them
/// knows (the back key on what it closes, a tap on the sign-in's close). Whatever random input left open is where it
/// starts.
/// </summary>
public sealed class MonkeyPilot
{
    private readonly Entity? _player;
    private readonly UiAutopilot _ui;
    private int _releaseIn = -1;
    private int _frame;

    private MonkeyPilot(Entity? player, UiAutopilot ui)
    {
        _player = player;
        _ui = ui;
    }

    /// <summary>
    /// A pilot that plays the levels itself (<paramref name="playLevels"/>: the blade autoplay) or declares each
    /// level won after two seconds of play (the way back to the menu at the end of a run).
    /// </summary>
    public static MonkeyPilot Start(EngineContext ctx, bool playLevels)
    {
        ArgumentNullException.ThrowIfNull(ctx);
        Entity? player = null;
        if (playLevels)
        {
            AutoPlayer autoplay = AutoPlayer.Install(ctx);
            autoplay.Mistakes = true;
            player = autoplay.Entity;
        }

        UiAutopilot ui = UiAutopilot.Create(playLevels: !playLevels);
        ui.pressPlay = false;
        ui.pressRetry = !playLevels;
        ui.acceptMystery = playLevels;
        return new MonkeyPilot(player, ui);
    }

    /// <summary>Before each frame: closes what only the back key or a tap of its own closes.</summary>
    public void BeforeFrame(EngineContext ctx, MonkeyWatch watch)
    {
        ArgumentNullException.ThrowIfNull(watch);
        ArgumentNullException.ThrowIfNull(ctx);
        if (_releaseIn >= 0 && _releaseIn-- == 0)
        {
            ctx.Input.Release();
        }

        // A moment between steps, as a player's: what a press opened gets its frames to show.
        if (++_frame % 45 != 0 || UIController.instance is not { } ui)
        {
            return;
        }

        if (BackCloses(ui, watch))
        {
            ctx.Input.PressBack();
        }
        else if (Shown<Popup_CongratulationInSignIn>() is { } reward)
        {
            Tap(ctx, reward.Entity.FindDescendant("OK"));
        }
        else if (Shown<Popup_signIn>() is { } signIn)
        {
            Tap(ctx, signIn.Entity.FindDescendant("Close"));
        }
    }

    /// <summary>Takes the pilot away; a finger it left down is lifted.</summary>
    public void Stop(EngineContext ctx)
    {
        ArgumentNullException.ThrowIfNull(ctx);
        if (_player != null)
        {
            Entity.Destroy(_player);
        }

        Entity.Destroy(_ui.Entity);
        ctx.Input.Release();
    }

    /// <summary>Something the back key closes is open: an exit panel, the quit screen, the settings, the level select or the shop.</summary>
    public static bool BackCloses(UIController ui, MonkeyWatch watch) =>
        watch.ExitPanelShown || ui.Quit?.IsShown == true || ui.Settings?.IsShown == true || ui.Picker?.IsShown == true || ui.Shop?.IsShown == true;

    private static T? Shown<T>()
        where T : UiScreen =>
        SceneQuery.FindAll<T>().FirstOrDefault(static s => s.Entity.ActiveInHierarchy);

    private void Tap(EngineContext ctx, Entity? button)
    {
        if (button?.GetComponent<UiButton>() is { IsInteractable: true } && button.GetComponent<UiRect>() is { } rect)
        {
            Vector2 at = UiTargets.Centre(rect);
            ctx.Input.Press(at);
            _releaseIn = 1;
        }
    }
}
