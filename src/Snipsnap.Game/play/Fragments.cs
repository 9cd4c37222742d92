using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game;

/// <summary>The four fragment templates a cut leaves: band and balloon pieces, horizontal and vertical.</summary>
public static class Fragments
{
    /// <summary>Horizontal band fragment.</summary>
    public static Entity BandH => Get("Band H", CutRotation.Horizontal, 2.2f, false);

    /// <summary>Vertical band fragment.</summary>
    public static Entity BandV => Get("Band V", CutRotation.Vertical, 2.2f, false);

    /// <summary>Horizontal balloon piece.</summary>
    public static Entity BalloonH => Get("Balloon H", CutRotation.Horizontal, 0.5f, true);

    /// <summary>Vertical balloon piece.</summary>
    public static Entity BalloonV => Get("Balloon V", CutRotation.Vertical, 0.5f, true);

    // Made once per run and kept by the session: the pool keys its copies by template.
    private static Entity Get(string name, CutRotation axis, float length, bool balloon) =>
        GameSession.Current.Templates.Get(name, () => Make(name, axis, length, balloon));

    private static Entity Make(string name, CutRotation axis, float length, bool balloon)
    {
        Entity t = Entity.CreateTemplate(name);
        Band b = t.AddComponent<Band>();
        b.currentAxis = axis;

        // A vertical piece falls standing up, a horizontal one lying across.
        t.LocalEulerAngles = axis == CutRotation.Vertical ? new System.Numerics.Vector3(90f, 0f, 0f) : System.Numerics.Vector3.Zero;
        b.height = axis == CutRotation.Vertical ? 3f : 1.5f;
        b.waveLength = 1f;
        b.groundLevel = 0.05f;
        Entity bend = Entity.CreateTemplate("Bend");
        bend.AddComponent<BandBend>();
        bend.SetParent(t);
        Entity strip = Entity.CreateTemplate("Strip");
        strip.SetParent(t);
        PlayScenery.FragmentLook(strip, length, balloon);
        return t;
    }
}
