using System.Numerics;
using Snipsnap.Engine.Audio;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Play;

/// <summary>The run's calls from the blade into parts that live elsewhere: mini-game taps, the weapon-try popup, blade sounds.</summary>
public sealed class PlayHookSet
{
    /// <summary>True while the weapon-try popup is up; the blade ignores the finger then.</summary>
    public bool isShowPopup_weaponTry;

    /// <summary>A chest-level tap hit a pinata object at a point.</summary>
    public Action<Entity, Vector3> PinataHit = static (_, _) => { };

    /// <summary>A shooting-level tap.</summary>
    public Action Shoot = static () => { };

    /// <summary>Plays (true) or stops (false) a blade model's own sound source, if it has one.</summary>
    public Action<Entity, bool> BladeSound = PlayBladeSound;

    private static void PlayBladeSound(Entity blade, bool play)
    {
        if (blade.GetComponent<SoundSource>() is { } s)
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
}
