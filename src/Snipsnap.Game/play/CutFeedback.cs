using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game;

/// <summary>
/// What makes every cut land on screen, whatever the blade: a burst of sparks at the cut point and chips of the
/// band's colour flying towards the player. Both come from the object pool, so a cut allocates nothing new.
/// </summary>
public static class CutFeedback
{
    // Chips fly out of the object towards the camera, which looks along −x.
    private static readonly Quaternion TowardsCamera = Euler.ToQuaternion(new Vector3(0f, 90f, 0f));

    /// <summary>The spark burst template.</summary>
    public static Entity Sparks => GameSession.Current.Templates.Get("Cut Sparks", MakeSparks);

    /// <summary>The template of the band-coloured chips.</summary>
    public static Entity Chips => GameSession.Current.Templates.Get("Cut Chips", MakeChips);

    /// <summary>Plays both at a cut point; the chips take the band's colour.</summary>
    public static void Play(Vector3 point, Material? band)
    {
        App.Pool.Spawn(Sparks, point, Quaternion.Identity);
        Entity chips = App.Pool.Spawn(Chips, point, TowardsCamera);
        if (band != null && chips.GetComponent<ParticleEffect>() is { } p)
        {
            // The pool has played the burst already, in the last band's colour: burst again in this one's.
            p.StartColor = band.Color;
            p.StartColorAlt = new ColorF(MathF.Min(1f, band.Color.R * 1.25f), MathF.Min(1f, band.Color.G * 1.25f), MathF.Min(1f, band.Color.B * 1.25f), 1f);
            p.EndColor = band.Color with { A = 0f };
            p.Clear();
            p.Play();
        }
    }

    private static Entity MakeSparks()
    {
        Entity t = Entity.CreateTemplate("Cut Sparks");
        ParticleEffect p = t.AddComponent<ParticleEffect>();
        p.BurstCount = 18;
        p.MaxParticles = 18;
        p.StartColor = new ColorF(1f, 0.97f, 0.75f, 1f);
        p.StartColorAlt = new ColorF(1f, 0.7f, 0.25f, 1f);
        p.EndColor = new ColorF(1f, 0.5f, 0.1f, 0f);
        p.StartSpeed = 6f;
        p.Lifetime = 0.35f;
        p.ConeAngle = 180f;
        p.GravityModifier = 0.4f;
        p.StartSize = 0.2f;
        p.DeactivateWhenDone = true;
        return t;
    }

    private static Entity MakeChips()
    {
        Entity t = Entity.CreateTemplate("Cut Chips");
        ParticleEffect p = t.AddComponent<ParticleEffect>();
        p.BurstCount = 10;
        p.MaxParticles = 10;
        p.Shape = ParticleShape.Square;
        p.StartSpeed = 4.5f;
        p.Lifetime = 0.7f;
        p.ConeAngle = 70f;
        p.GravityModifier = 1.6f;
        p.StartSize = 0.16f;
        p.EndSizeFactor = 0.6f;
        p.DeactivateWhenDone = true;
        return t;
    }
}
