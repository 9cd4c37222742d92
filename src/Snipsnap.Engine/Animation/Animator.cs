using System.Numerics;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;

namespace Snipsnap.Engine.Animation;

/// <summary>
/// Plays named clips on its object and its descendants. Switching it on plays the default clip from the start;
/// <see cref="SetTrigger"/> starts the clip that answers the trigger. Clips are set in code or in template data
/// (<see cref="Clips"/> is a list of records). It samples after the updates, so it wins over them that frame.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>The clips.</summary>
    public List<AnimationClip> Clips = [];

    /// <summary>The clip played when it is switched on; null or empty takes the first clip.</summary>
    public string? DefaultClip;

    /// <summary>Playback speed (1 is normal).</summary>
    public float Speed = 1f;

    /// <summary>Runs on real time, so it plays while the game is paused.</summary>
    public bool UnscaledTime;

    private AnimationClip? _current;
    private float _time;
    private bool _finished;

    /// <summary>Called with the clip's name when a clip that does not loop reaches its end.</summary>
    public event Action<string>? ClipFinished;

    /// <summary>The clip playing (or held at its end), or null.</summary>
    public AnimationClip? CurrentClip => _current;

    /// <summary>The name of the current clip (state), or null.</summary>
    public string? CurrentStateName => _current?.Name;

    /// <summary>The length in seconds of the current clip, 0 with none.</summary>
    public float CurrentStateLength => _current?.Duration ?? 0f;

    /// <summary>Seconds into the current clip.</summary>
    public float CurrentTime => _time;

    /// <summary>Share of the current clip played (grows past 1 for a looping clip's later rounds).</summary>
    public float NormalizedTime => CurrentStateLength <= 0f ? 1f : _time / CurrentStateLength;

    /// <summary>True while a clip plays and has not reached its held end.</summary>
    public bool IsPlaying => _current != null && !_finished;

    /// <summary>Adds a clip; returns it for building.</summary>
    public AnimationClip AddClip(AnimationClip clip)
    {
        Clips.Add(clip);
        return clip;
    }

    /// <summary>A clip by name, or null.</summary>
    public AnimationClip? FindClip(string name)
    {
        foreach (AnimationClip c in Clips)
        {
            if (c.Name == name)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>Plays a clip by name from the start; false when there is none of that name.</summary>
    public bool Play(string name)
    {
        AnimationClip? c = FindClip(name);
        if (c == null)
        {
            return false;
        }

        Start(c);
        return true;
    }

    /// <summary>Starts the clip whose trigger (or name) this is; nothing happens when none answers.</summary>
    public void SetTrigger(string trigger)
    {
        foreach (AnimationClip c in Clips)
        {
            if (c.Trigger == trigger)
            {
                Start(c);
                return;
            }
        }

        Play(trigger);
    }

    /// <summary>Moves the current clip on and applies it; called every frame while it runs.</summary>
    public void Advance(float dt)
    {
        if (_current == null)
        {
            return;
        }

        if (!_finished)
        {
            _time += dt * Speed;
        }

        float len = _current.Duration;
        float sample = _time;
        if (_current.Loop && len > 0f)
        {
            sample = _time % len;
        }
        else if (!_finished && _time >= len)
        {
            sample = len;
            _finished = true;
            Apply(_current, sample);
            string name = _current.Name;
            string? next = _current.Next;
            ClipFinished?.Invoke(name);
            if (next != null && _current.Name == name && FindClip(next) is { } nc)
            {
                float over = _time - len;
                Start(nc);
                _time = over;
                Apply(nc, Math.Min(over, nc.Duration));
            }

            return;
        }

        Apply(_current, Math.Min(sample, len));
    }

    private void Start(AnimationClip clip)
    {
        _current = clip;
        _time = 0f;
        _finished = false;
        Apply(clip, 0f);
    }

    private void Apply(AnimationClip clip, float t)
    {
        foreach (AnimationTrack track in clip.Tracks)
        {
            Entity? target = string.IsNullOrEmpty(track.Path) ? Entity : Entity.FindPath(track.Path);
            if (target != null)
            {
                ApplyTrack(target, track.Property, track.Evaluate(t));
            }
        }
    }

    private static void ApplyTrack(Entity e, AnimatedProperty p, Vector4 v)
    {
        switch (p)
        {
            case AnimatedProperty.LocalPosition:
                e.LocalPosition = new Vector3(v.X, v.Y, v.Z);
                break;
            case AnimatedProperty.AnchoredPosition:
                if (e.GetComponent<UiRect>() is { } r)
                {
                    r.AnchoredPosition = new Vector2(v.X, v.Y);
                    r.Sync();
                }

                break;
            case AnimatedProperty.LocalEulerAngles:
                e.LocalEulerAngles = new Vector3(v.X, v.Y, v.Z);
                break;
            case AnimatedProperty.LocalScale:
                e.LocalScale = new Vector3(v.X, v.Y, v.Z);
                break;
            case AnimatedProperty.Color:
                SetColor(e, v, alphaOnly: false);
                break;
            case AnimatedProperty.Alpha:
                SetColor(e, v, alphaOnly: true);
                break;
            case AnimatedProperty.Active:
                e.SetActive(v.X >= 0.5f);
                break;
        }
    }

    // A colour track sets all four channels; an alpha track keeps the colour and sets its alpha (x).
    private static ColorF Change(ColorF c, Vector4 v, bool alphaOnly) => alphaOnly ? c.WithAlpha(v.X) : new ColorF(v.X, v.Y, v.Z, v.W);

    private static void SetColor(Entity e, Vector4 v, bool alphaOnly)
    {
        foreach (Component c in e.Components)
        {
            switch (c)
            {
                case UiGraphic g:
                    g.Color = Change(g.Color, v, alphaOnly);
                    break;
                case SpriteRenderer s:
                    s.Color = Change(s.Color, v, alphaOnly);
                    break;
                case TextMesh3D t:
                    t.Color = Change(t.Color, v, alphaOnly);
                    break;
                case MeshRenderer m:
                    Material mat = m.InstanceMaterial();
                    mat.Color = Change(mat.Color, v, alphaOnly);
                    break;
            }
        }
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        AnimationClip? first = string.IsNullOrEmpty(DefaultClip) ? (Clips.Count > 0 ? Clips[0] : null) : FindClip(DefaultClip);
        if (first != null)
        {
            Start(first);
        }
    }

    /// <inheritdoc/>
    protected internal override void OnLateUpdate() => Advance(UnscaledTime ? Context.Time.UnscaledDeltaTime : Context.Time.DeltaTime);
}
