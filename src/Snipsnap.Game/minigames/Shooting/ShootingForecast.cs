using System.Numerics;
using Snipsnap.Engine.Animation;
using Snipsnap.Engine.Physics;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.MiniGames;

/// <summary>
/// Where a fired band goes and what it meets: the arc of a shooting level, and which targets and bombs a shot fired
/// at a given moment of the targets' movement would touch. The autoplayer times its taps with it and the lint proves
/// every target can be hit; both read the same arc the manager flies.
/// </summary>
public static class ShootingForecast
{
    /// <summary>Half the thickness of a fired band, as its collider is made.</summary>
    public const float BandRadius = 0.35f;

    /// <summary>How far inside a target the band's edge must pass for the forecast to count it hit.</summary>
    public const float TargetSlack = 0.3f;

    /// <summary>How far outside a bomb the band's edge must stay for the forecast to call it missed.</summary>
    public const float BombSlack = 0.15f;

    /// <summary>Where a band fired from a manager flies to: 2 up and 10 to the manager's left of its end point.</summary>
    public static Vector3 ArcEnd(Entity manager, Vector3 endPoint) => endPoint + (2f * Vector3.UnitY) - (10f * manager.Right);

    /// <summary>Every object under <paramref name="root"/> (itself included) with a tag, in child order.</summary>
    public static List<Entity> Tagged(Entity root, string tag)
    {
        List<Entity> found = [];
        Collect(root, tag, found);
        return found;
    }

    /// <summary>Whether anything under <paramref name="root"/> (itself included) has the tag.</summary>
    public static bool HasTagged(Entity root, string tag)
    {
        if (root.Tag == tag)
        {
            return true;
        }

        foreach (Entity c in root.Children)
        {
            if (HasTagged(c, tag))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// What a shot fired now would touch. <paramref name="moveTime"/> is the time of the targets' movement clip at
    /// the shot (null while they stand still); <paramref name="step"/> the frame time. Only objects whose collider is
    /// still on count (a hit one is never hit twice). <paramref name="bombSlack"/> widens a bomb (narrows it when below 0). A target counts as hit only when the band passes well inside
    /// it, a bomb as touched when the band comes near it, so a shot the forecast calls clean is clean.
    /// </summary>
    public static Shot Forecast(ShootingManager m, float? moveTime, float step, float bombSlack = BombSlack) =>
        Forecast(m, moveTime, step, bombSlack, new Shot());

    /// <summary>
    /// The same forecast written into a kept <paramref name="into"/> (cleared first) with its kept lists: the
    /// autoplayer asks on every frame of a shooting level and so makes nothing.
    /// </summary>
    public static Shot Forecast(ShootingManager m, float? moveTime, float step, float bombSlack, Shot into)
    {
        ArgumentNullException.ThrowIfNull(m);
        ArgumentNullException.ThrowIfNull(into);
        Shot shot = into;
        shot.Clear();
        if (m.StartPoint == null || m.EndPoint == null || step <= 0f)
        {
            return shot;
        }

        Vector3 start = m.StartPoint.Position;
        Vector3 end = ArcEnd(m.Entity, m.EndPoint.Position);
        List<Entity> targets = Live(m.Entity, ShootingManager.TargetTag, shot.LiveTargets);
        List<Entity> bombs = Live(m.Entity, ShootingManager.BombTag, shot.LiveBombs);
        AnimationClip? clip = moveTime == null ? null : MoveClip(m.targetAnim);
        List<(Entity E, Vector3 Pos, Quaternion Rot, Vector3 Scale)> saved = shot.Saved;
        float duration = MathF.Max(m.duration, step);
        float dt = step / duration;
        for (float t = 0f; t < 1f; t += dt)
        {
            if (clip != null)
            {
                Pose(m.targetAnim!.Entity, clip, moveTime!.Value + (t * duration), saved);
            }

            // The band's way over this frame, against every object where it stands at that moment.
            Vector3 a = Vector3.Lerp(start, end, t);
            Vector3 b = Vector3.Lerp(start, end, MathF.Min(t + dt, 1f));
            foreach (Entity e in targets)
            {
                if (Touches(e, a, b, -TargetSlack))
                {
                    shot.Targets.Add(e);
                }
            }

            foreach (Entity e in bombs)
            {
                if (Touches(e, a, b, bombSlack))
                {
                    shot.Bombs.Add(e);
                }
            }
        }

        Restore(saved);
        return shot;
    }

    /// <summary>The clip that moves the targets, or null.</summary>
    public static AnimationClip? MoveClip(Animator? anim) =>
        anim == null ? null : anim.CurrentClip ?? (string.IsNullOrEmpty(anim.DefaultClip) ? anim.Clips.FirstOrDefault() : anim.FindClip(anim.DefaultClip));

    /// <summary>The objects of a shot.</summary>
    public sealed class Shot
    {
        /// <summary>Targets the band would hit.</summary>
        public HashSet<Entity> Targets { get; } = new(ReferenceEqualityComparer.Instance);

        /// <summary>Bombs the band would touch.</summary>
        public HashSet<Entity> Bombs { get; } = new(ReferenceEqualityComparer.Instance);

        internal List<Entity> LiveTargets { get; } = [];

        internal List<Entity> LiveBombs { get; } = [];

        internal List<(Entity E, Vector3 Pos, Quaternion Rot, Vector3 Scale)> Saved { get; } = [];

        internal void Clear()
        {
            Targets.Clear();
            Bombs.Clear();
            LiveTargets.Clear();
            LiveBombs.Clear();
            Saved.Clear();
        }
    }

    // The tagged objects whose collider is still on, in child order, into a kept list.
    private static List<Entity> Live(Entity root, string tag, List<Entity> into)
    {
        into.Clear();
        Collect(root, tag, into);
        into.RemoveAll(static e => e.GetComponent<Collider>() is not { Enabled: true });
        return into;
    }

    // Does the band's way from a to b pass through the object's collider, grown (or shrunk) by the band's
    // thickness and a slack? Worked in the object's own space, so scaled and turned objects are right.
    private static bool Touches(Entity e, Vector3 a, Vector3 b, float slack)
    {
        Collider? c = e.GetComponent<Collider>();
        if (!Matrix4x4.Invert(e.WorldMatrix, out Matrix4x4 toLocal))
        {
            return false;
        }

        Vector3 s = Vector3.Max(Vector3.Abs(e.LossyScale), new Vector3(1e-4f));
        Vector3 la = Vector3.Transform(a, toLocal);
        Vector3 lb = Vector3.Transform(b, toLocal);
        Vector3 centre = c?.Center ?? Vector3.Zero;
        Vector3 reach = new Vector3(BandRadius + slack) / s;
        switch (c)
        {
            case SphereCollider sc:
                float r = (sc.Radius * MathF.Min(s.X, MathF.Min(s.Y, s.Z))) + BandRadius + slack;
                Vector3 wa = Vector3.Transform(la, Matrix4x4.CreateScale(s));
                Vector3 wb = Vector3.Transform(lb, Matrix4x4.CreateScale(s));
                return r > 0f && DistanceToSegment(centre * s, wa, wb) < r;
            case BoxCollider bc:
                Vector3 half = (bc.Size / 2f) + reach;
                return half.X > 0f && half.Y > 0f && half.Z > 0f && SegmentHitsBox(la - centre, lb - centre, half);
            default:
                Vector3 unit = new Vector3(0.5f) + reach;
                return SegmentHitsBox(la - centre, lb - centre, unit);
        }
    }

    private static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        Vector3 ab = b - a;
        float len2 = ab.LengthSquared();
        float t = len2 <= 0f ? 0f : Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return Vector3.Distance(p, a + (ab * t));
    }

    // The slab test of a segment against a box centred on the origin.
    private static bool SegmentHitsBox(Vector3 a, Vector3 b, Vector3 half)
    {
        Vector3 d = b - a;
        float t0 = 0f;
        float t1 = 1f;
        for (int i = 0; i < 3; i++)
        {
            float o = a[i];
            float v = d[i];
            float h = half[i];
            if (MathF.Abs(v) < 1e-6f)
            {
                if (o < -h || o > h)
                {
                    return false;
                }

                continue;
            }

            float ta = (-h - o) / v;
            float tb = (h - o) / v;
            t0 = MathF.Max(t0, MathF.Min(ta, tb));
            t1 = MathF.Min(t1, MathF.Max(ta, tb));
            if (t0 > t1)
            {
                return false;
            }
        }

        return true;
    }

    private static void Pose(Entity root, AnimationClip clip, float time, List<(Entity E, Vector3 Pos, Quaternion Rot, Vector3 Scale)> saved)
    {
        float len = clip.Duration;
        float sample = len <= 0f ? 0f : clip.Loop ? time % len : MathF.Min(time, len);
        foreach (AnimationTrack track in clip.Tracks)
        {
            Entity? e = string.IsNullOrEmpty(track.Path) ? root : root.FindPath(track.Path);
            if (e == null)
            {
                continue;
            }

            if (!IsSaved(saved, e))
            {
                saved.Add((e, e.LocalPosition, e.LocalRotation, e.LocalScale));
            }

            Vector4 v = track.Evaluate(sample);
            Vector3 v3 = new(v.X, v.Y, v.Z);
            switch (track.Property)
            {
                case AnimatedProperty.LocalPosition:
                    e.LocalPosition = v3;
                    break;
                case AnimatedProperty.LocalEulerAngles:
                    e.LocalEulerAngles = v3;
                    break;
                case AnimatedProperty.LocalScale:
                    e.LocalScale = v3;
                    break;
            }
        }
    }

    private static bool IsSaved(List<(Entity E, Vector3 Pos, Quaternion Rot, Vector3 Scale)> saved, Entity e)
    {
        foreach ((Entity E, Vector3 Pos, Quaternion Rot, Vector3 Scale) s in saved)
        {
            if (s.E == e)
            {
                return true;
            }
        }

        return false;
    }

    private static void Restore(List<(Entity E, Vector3 Pos, Quaternion Rot, Vector3 Scale)> saved)
    {
        foreach ((Entity e, Vector3 pos, Quaternion rot, Vector3 scale) in saved)
        {
            e.LocalPosition = pos;
            e.LocalRotation = rot;
            e.LocalScale = scale;
        }
    }

    private static void Collect(Entity e, string tag, List<Entity> found)
    {
        if (e.Tag == tag)
        {
            found.Add(e);
        }

        foreach (Entity c in e.Children)
        {
            Collect(c, tag, found);
        }
    }
}
