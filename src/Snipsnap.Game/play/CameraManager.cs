using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;

namespace Snipsnap.Game.Play;

/// <summary>Switches between the scene's virtual cameras.</summary>
public sealed class CameraManager : Component
{
    /// <summary>The registered instance.</summary>
    public static CameraManager? instance
    {
        get => GameSession.Current.Managers.Get<CameraManager>();
        set => GameSession.Current.Managers.Set(value);
    }

    /// <summary>The scene's virtual cameras.</summary>
    public VirtualCamera[] vCams = [];

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        NewestWins.Claim(this);
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        NewestWins.Release(this);
    }

    /// <summary>Activates camera <paramref name="camera"/> (aimed and following when targets are given) and deactivates the rest.</summary>
    public void ActivateCamera(int camera, Entity? target, Entity? followTarget)
    {
        for (int i = 0; i < vCams.Length; i++)
        {
            VirtualCamera v = vCams[i];
            bool on = i == camera;
            v.Entity.SetActive(on);
            if (on)
            {
                if (target != null)
                {
                    v.lookAt = target;
                }

                if (followTarget != null)
                {
                    v.follow = followTarget;
                }
            }
        }
    }
}
