using System.Numerics;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;

namespace Snipsnap.Game.Play;

/// <summary>Calls from the blade into parts that live elsewhere, as held by the running session (<see cref="PlayHookSet"/>).</summary>
public static class PlayHooks
{
    /// <summary>True while the weapon-try popup is up; the blade ignores the finger then.</summary>
    public static bool isShowPopup_weaponTry { get => Hooks.isShowPopup_weaponTry; set => Hooks.isShowPopup_weaponTry = value; }

    /// <summary>A chest-level tap hit a pinata object at a point.</summary>
    public static Action<Entity, Vector3> PinataHit { get => Hooks.PinataHit; set => Hooks.PinataHit = value; }

    /// <summary>A shooting-level tap.</summary>
    public static Action Shoot { get => Hooks.Shoot; set => Hooks.Shoot = value; }

    /// <summary>Plays (true) or stops (false) a blade model's own sound source, if it has one.</summary>
    public static Action<Entity, bool> BladeSound { get => Hooks.BladeSound; set => Hooks.BladeSound = value; }

    private static PlayHookSet Hooks => GameSession.Current.Play;
}
