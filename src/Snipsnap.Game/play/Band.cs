using Snipsnap.Engine;
using Snipsnap.Engine.Content;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.Timing;
using Snipsnap.Game.Core;

namespace Snipsnap.Game.Play;

/// <summary>
/// The fragment a cut band leaves: it drops in an arc to the ground (a horizontal one in 0.1 s, a vertical one in
/// 0.4 s), bends, and vanishes half a second after landing. Child 0 bends, child 1 shows the band's material.
/// </summary>
public sealed class Band : Component, ITemplateCheck
{
    /// <summary>Orientation of the fragment.</summary>
    public CutRotation currentAxis;

    /// <summary>Arc height factor.</summary>
    public float height = 1f;

    /// <summary>Second arc factor.</summary>
    public float waveLength = 1f;

    /// <summary>World height at which the fragment comes to rest.</summary>
    public float groundLevel;

    /// <summary>Sideways drift drawn when the fall starts.</summary>
    public float distance;

    /// <summary>Duration of the fall.</summary>
    public float time;

    /// <summary>Seconds the fragment shows white when it is cut loose.</summary>
    public float flashSeconds = 0.09f;

    private MeshRenderer? _strip;
    private Material? _own;
    private float _flash;
    private readonly BandFall _fall;
    private Routine _falling;

    /// <summary>Makes the fragment with its fall routine and its handle, so a copy made as the level loads has them before its first cut.</summary>
    public Band()
    {
        _fall = new BandFall(this);
        _falling = Routine.Unstarted(this);
    }

    /// <summary>True once the fragment lies on the ground.</summary>
    public bool Landed { get; internal set; }

    /// <summary>True while the cut's flash shows.</summary>
    public bool Flashing => _flash > 0f;

    /// <inheritdoc/>
    public void CheckTemplate(List<string> problems)
    {
        if (Bend() == null)
        {
            problems.Add("child 0: a fragment needs a first child with a BandBend (the part that bends as it falls)");
        }

        if (Entity.ChildCount < 2)
        {
            problems.Add("child 1: a fragment needs a second child that shows the cut band's material");
        }
    }

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        if (Bend() is { } bend)
        {
            bend.maxStretch = 0f;
        }

        time = currentAxis == CutRotation.Horizontal ? 0.1f : 0.4f;
        Landed = false;
        _falling = RestartRoutine(_falling, _fall.Restart(height, time));
    }

    /// <summary>Shows the fragment in a material (the cut band's own).</summary>
    public void ChangeMaterial(Material mat)
    {
        if (Entity.ChildCount > 1)
        {
            BandLook.SetMaterial(Entity.GetChild(1), mat);
        }
    }

    /// <summary>Shows the fragment white for a moment, then in its own material again: the cut's flash.</summary>
    public void Flash()
    {
        _strip ??= Entity.ChildCount > 1 ? Entity.GetChild(1).GetComponent<MeshRenderer>() : null;
        if (_strip == null || flashSeconds <= 0f)
        {
            return;
        }

        if (_flash <= 0f)
        {
            _own = _strip.Material;
        }

        _strip.Material = FlashMaterial;
        _flash = flashSeconds;
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (_flash <= 0f)
        {
            return;
        }

        _flash -= App.Time.DeltaTime;
        if (_flash <= 0f && _strip != null && _own != null)
        {
            _strip.Material = _own;
        }
    }

    /// <inheritdoc/>
    protected override void OnDisabled()
    {
        if (_flash > 0f && _strip != null && _own != null)
        {
            _strip.Material = _own;
        }

        _flash = 0f;
    }

    // One per run, kept with the run's other play materials.
    private static Material FlashMaterial
    {
        get
        {
            Dictionary<string, Material> made = GameSession.Current.Templates.Materials;
            if (!made.TryGetValue("Cut Flash", out Material? m))
            {
                m = Material.Of(new ColorF(1f, 1f, 0.92f, 1f), "Cut Flash");
                made["Cut Flash"] = m;
            }

            return m;
        }
    }

    internal BandBend? Bend() => Entity.ChildCount > 0 ? Entity.GetChild(0).GetComponent<BandBend>() : null;
}
