using System.Numerics;

namespace Snipsnap.Engine.Animation;

/// <summary>A named animation: tracks of keyed values, looping or playing once, then optionally going on to another clip.</summary>
public sealed class AnimationClip
{
    /// <summary>The clip's name (the state name).</summary>
    public string Name = "Clip";

    /// <summary>The trigger that starts it; a trigger with the clip's own name starts it too.</summary>
    public string? Trigger;

    /// <summary>Plays again from the start when it ends.</summary>
    public bool Loop;

    /// <summary>Length in seconds; 0 takes the last key's time.</summary>
    public float Length;

    /// <summary>The clip that follows when this one ends (not looping); null holds the last frame.</summary>
    public string? Next;

    /// <summary>The tracks.</summary>
    public List<AnimationTrack> Tracks = [];

    /// <summary>The clip's length in seconds.</summary>
    public float Duration
    {
        get
        {
            if (Length > 0f)
            {
                return Length;
            }

            float end = 0f;
            foreach (AnimationTrack t in Tracks)
            {
                end = MathF.Max(end, t.EndTime);
            }

            return end;
        }
    }

    /// <summary>Adds a track with keys given as (time, value) pairs; returns the clip for chaining.</summary>
    public AnimationClip Add(AnimatedProperty property, string path, params (float Time, Vector4 Value)[] keys)
    {
        AnimationTrack track = new() { Property = property, Path = path };
        foreach ((float t, Vector4 v) in keys)
        {
            track.Keys.Add(new AnimationKey(t, v));
        }

        Tracks.Add(track);
        return this;
    }

    /// <summary>Adds a track of 3-vectors (position, rotation, scale) on the animator's own object.</summary>
    public AnimationClip Add(AnimatedProperty property, params (float Time, Vector3 Value)[] keys)
    {
        AnimationTrack track = new() { Property = property };
        foreach ((float t, Vector3 v) in keys)
        {
            track.Keys.Add(new AnimationKey(t, new Vector4(v, 0f)));
        }

        Tracks.Add(track);
        return this;
    }
}
