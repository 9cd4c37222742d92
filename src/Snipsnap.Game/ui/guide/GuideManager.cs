using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Core;

namespace Snipsnap.Game.Ui;

/// <summary>
/// The first-run guide: a half-black overlay above every screen with a hole around each target, through which alone
/// a touch reaches the game. One manager per run (kept by the session); the overlay is an object of the screens.
/// </summary>
public sealed class GuideManager
{
    /// <summary>Sorting order of the overlay's canvas, above every screen.</summary>
    public const int sortOrder = 10000;

    /// <summary>The overlay's colour.</summary>
    public static readonly ColorF maskColor = new(0f, 0f, 0f, 0.5f);

    /// <summary>The overlay while it shows.</summary>
    public GuideMask? guide;

    /// <summary>The rectangles a touch passes through.</summary>
    public List<UiRect> targets = [];

    /// <summary>Further holes that take no touch.</summary>
    public List<UiRect> appendTargets = [];

    /// <summary>Objects shown above the overlay while it shows (a hint, a hand).</summary>
    public List<Entity> guideContents = [];

    /// <summary>The run's guide.</summary>
    public static GuideManager inst => GameSession.Current.Part<GuideManager>();

    /// <summary>True while the overlay stands.</summary>
    public bool isShowing => guide is { IsDestroyed: false };

    /// <summary>Whether the holes follow their targets every frame.</summary>
    public bool isAutoRefresh => guide?.isAutoRefresh ?? false;

    /// <summary>Adds targets; chain <see cref="ShowGuide"/>.</summary>
    public GuideManager SetGuide(params Entity[] items)
    {
        targets.AddRange(items.Select(static e => e.GetComponent<UiRect>()).OfType<UiRect>());
        return this;
    }

    /// <summary>Adds holes that do not take touches.</summary>
    public GuideManager AppendGuide(params Entity[] items)
    {
        appendTargets.AddRange(items.Select(static e => e.GetComponent<UiRect>()).OfType<UiRect>());
        return this;
    }

    /// <summary>Adds an object to show above the overlay.</summary>
    public GuideManager SetGuideContent(Entity content)
    {
        guideContents.Add(content);
        return this;
    }

    /// <summary>Puts up the overlay over the targets set; with <paramref name="autoRefresh"/> the holes follow them each frame.</summary>
    public GuideManager ShowGuide(bool autoRefresh)
    {
        if (targets.Count == 0)
        {
            return this;
        }

        if (!isShowing)
        {
            guide = new Entity("GuideMask").AddComponent<GuideMask>();
        }

        guide!.Show(targets, appendTargets, guideContents, autoRefresh);
        return this;
    }

    /// <summary>Takes the overlay down and forgets every target and content.</summary>
    public void HideGuide()
    {
        if (isShowing)
        {
            guide!.Hide();
        }

        guide = null;
        targets.Clear();
        appendTargets.Clear();
        guideContents.Clear();
    }
}
