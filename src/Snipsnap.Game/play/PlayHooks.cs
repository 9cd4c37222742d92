using System.Numerics;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game;

/// <summary>Calls from the blade into parts that live elsewhere: mini-game taps, the weapon-try popup, blade sounds.</summary>
public static class PlayHooks
{
    /// <summary>True while the weapon-try popup is up; the blade ignores the finger then.</summary>
    public static bool isShowPopup_weaponTry;

    /// <summary>A chest-level tap hit a pinata object at a point.</summary>
    public static Action<Entity, Vector3> PinataHit = static (_, _) => { };

    /// <summary>A shooting-level tap.</summary>
    public static Action Shoot = static () => { };

    /// <summary>Plays (true) or stops (false) a blade model's own sound source, if it has one.</summary>
    public static Action<Entity, bool> BladeSound = PlayBladeSound;


    private static void PlayBladeSound(Entity blade, bool play)
    {
        if (blade.GetComponent<Snipsnap.Engine.Audio.SoundSource>() is { } s)
        {
            if (play)
            {
                s.Play();
            }
            else
            {
                s.Stop();
            }
        }
    }

    /// <summary>Puts every hook back to its quiet default (tests).</summary>
    public static void Reset()
    {
        isShowPopup_weaponTry = false;
        PinataHit = static (_, _) => { };
        Shoot = static () => { };
        BladeSound = PlayBladeSound;
    }
}
