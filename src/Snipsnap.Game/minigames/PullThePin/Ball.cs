using Snipsnap.Engine.Audio;
using Snipsnap.Engine.Physics;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Services;

namespace Snipsnap.Game.MiniGames;

/// <summary>A ball of pull the pin (with a rigid body, a collider and a sound source): lost when it reaches the floor.</summary>
public sealed class Ball : Component, ICollisionEnterHandler
{
    /// <summary>The ball has been settled: landed in the bucket or lost on the floor.</summary>
    public bool ballDropped;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        // A ball's knock is the game's ball sound unless its template brings its own.
        if (Entity.GetComponent<SoundSource>() is { Clip: null } source)
        {
            source.Clip = AudioManager.ClipOf((int)EnumAudioId.BallSound);
        }
    }

    /// <inheritdoc/>
    public void OnCollisionEnter(Collision collision)
    {
        if (collision.Other.Name == "Plane" && !ballDropped)
        {
            ballDropped = true;
            PullPinManager.instance?.UpdateBallsInBucket(0);
        }
    }
}
