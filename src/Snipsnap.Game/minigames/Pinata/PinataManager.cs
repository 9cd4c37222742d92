using System.Collections;
using System.Globalization;
using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.Content;
using Snipsnap.Engine.Physics;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.Timing;
using Snipsnap.Game.Core;
using Snipsnap.Game.Play;

namespace Snipsnap.Game.MiniGames;

/// <summary>
/// The chest level: a pinata hangs in the scene and the player taps it. Each of the first six taps bounces it,
/// shows a few coins and moves its cracks on (taps 1, 3 and 5); the seventh bursts it into pieces that fall apart,
/// pays everything at once and wins. The chest screen's video then triples the coins.
/// </summary>
public sealed class PinataManager : Component, ITemplateCheck
{
    /// <summary>Ordinary taps before the burst.</summary>
    public const int TapsBeforeBurst = 6;

    /// <summary>Mass of each piece once the pinata bursts.</summary>
    public const float PieceMass = 10f;

    // The "+N" of a tap's coins (4 to 11), made once rather than on every tap.
    private static readonly string[] PlusTexts = [.. Enumerable.Range(0, 12).Select(static n => "+" + n.ToString(CultureInfo.InvariantCulture))];

    /// <summary>The registered instance.</summary>
    public static PinataManager? instance
    {
        get => GameSession.Current.Managers.Get<PinataManager>();
        set => GameSession.Current.Managers.Set(value);
    }

    /// <summary>Coin burst; its particle count is set per use.</summary>
    public Entity? coinsParticle;

    /// <summary>The renderers that show the crack overlay.</summary>
    public SpriteRenderer[] crackRenders = [];

    /// <summary>The crack stages; entries 0, 1 and 2 are used (a stage without a picture is painted in code).</summary>
    public Sprite[] cracks = [];

    /// <summary>Index of the next crack stage.</summary>
    public int crackCount;

    /// <summary>Taps counted so far (stops at 6).</summary>
    public int taps;

    /// <summary>The pieces tagged "PiniataObjects" that fall apart at the burst.</summary>
    public Entity[] crackedObjects = [];

    /// <summary>True while the pinata takes taps.</summary>
    public bool crack = true;

    /// <summary>Effect at every accepted tap.</summary>
    public Entity? hitParticle;

    /// <summary>Effect at the burst, at the template's own place.</summary>
    public Entity? finalBlastParticle;

    /// <summary>Floating "+N" of a tap; the text is on its first child.</summary>
    public Entity? hitText;

    /// <summary>The large "+N" of the burst and of the tripling.</summary>
    public TextMesh3D? burstText;

    /// <summary>The tap hint shown at start, or none.</summary>
    public Entity? Tutorial;

    /// <summary>Coins this pinata has paid.</summary>
    public int totalcoins;

    /// <summary>Localisation key of the tap hint's line.</summary>
    public string tutorialText = "TAP THE PINATA";

    /// <inheritdoc/>
    public void CheckTemplate(List<string> problems)
    {
        if (cracks.Length < 3)
        {
            problems.Add($"cracks: {cracks.Length} stages, three are needed");
        }

        if (coinsParticle == null || hitParticle == null || hitText == null || finalBlastParticle == null)
        {
            problems.Add("coinsParticle, hitParticle, hitText and finalBlastParticle must all be set");
        }

        if (burstText == null)
        {
            problems.Add("burstText: no label for the burst");
        }

        if (Pieces(Entity).Count == 0)
        {
            problems.Add("no piece tagged \"PiniataObjects\" to tap");
        }
        else if (Pieces(Entity).Any(static p => p.GetComponent<Collider>() == null))
        {
            problems.Add("every piece tagged \"PiniataObjects\" needs a collider, which the tap's ray meets");
        }

        if (Entity.GetComponentInChildren<Pinata>(includeInactive: true) == null)
        {
            problems.Add("no Pinata body to take the taps' push");
        }
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        NewestWins.Claim(this);
        crackedObjects = [.. Pieces(Entity)];
        MiniGameScreen.Current.HideShopButton();
        PlayHooks.PinataHit = static (piece, point) => instance?.Hit(piece, point);
        PinataCracks stages = GameSession.Current.Part<PinataCracks>();
        for (int i = 0; i < cracks.Length; i++)
        {
            cracks[i].Texture ??= stages.Stage(i);
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroyed() => NewestWins.Release(this);

    /// <inheritdoc/>
    protected override void OnStart()
    {
        WarmTapCopies();
        if (Tutorial != null)
        {
            Tutorial.SetActive(true);
            if (Tutorial.GetComponentInChildren<TextMesh3D>() is { } line)
            {
                line.Text = App.Localization.Get(tutorialText);
            }
        }
    }

    /// <summary>A tap that met a piece at a point: coins, cracks, then the push and the bounce of its pinata.</summary>
    public void Hit(Entity piece, Vector3 point)
    {
        CoinParticles(point);
        CrackObject();
        if (piece.GetComponentInParent<Pinata>() is { } pinata)
        {
            pinata.Push(point);
        }
    }

    /// <summary>The coins of a tap: a few shown for each of the first six, and everything paid at the seventh.</summary>
    public void CoinParticles(Vector3 p)
    {
        if (!crack)
        {
            return;
        }

        if (taps < TapsBeforeBurst)
        {
            int n = App.Random.Range(4, 12);
            Burst(coinsParticle, p, n);
            if (Spawn(hitText, p) is { ChildCount: > 0 } label && label.GetChild(0).GetComponent<TextMesh3D>() is { } t)
            {
                t.Text = n < PlusTexts.Length ? PlusTexts[n] : "+" + n.ToString(CultureInfo.InvariantCulture);
            }

            totalcoins += n;
        }
        else
        {
            int a = App.Random.Range(50, 60);
            totalcoins += a;
            MiniGameScreen.Current.UpdateCoins(totalcoins);
            Burst(coinsParticle, p, a);
            ShowBurst(totalcoins);
        }

        Spawn(hitParticle, p);
    }

    /// <summary>The cracks of a tap (stages on taps 1, 3 and 5), or the burst on the seventh.</summary>
    public void CrackObject()
    {
        if (!crack)
        {
            return;
        }

        if (taps < TapsBeforeBurst)
        {
            if (taps == 0)
            {
                MiniGameScreen.Current.ShowPush(false);
            }

            if (Tutorial is { ActiveSelf: true })
            {
                Tutorial.SetActive(false);
            }

            if (taps % 2 == 0 && crackCount < cracks.Length)
            {
                foreach (SpriteRenderer r in crackRenders)
                {
                    r.Sprite = cracks[crackCount];
                }

                crackCount++;
            }

            taps++;
            HapticsManager.instance?.Impact(HapticTypes.HeavyImpact);
            return;
        }

        foreach (SpriteRenderer r in crackRenders)
        {
            r.Entity.SetActive(false);
        }

        BreakApart();
        if (finalBlastParticle != null)
        {
            Spawn(finalBlastParticle, finalBlastParticle.Position);
        }

        crack = false;
        MiniGameFrame.Win(string.Empty, "bonus");
        HapticsManager.instance?.Impact(HapticTypes.Failure);
    }

    /// <summary>After the chest screen's video: twice the chest's coins more, counted up on the label, then the next level.</summary>
    public IEnumerator MultiplyCoins()
    {
        MiniGameScreen screen = MiniGameScreen.Current;
        screen.DisableAdButtons();
        int m = 3 * totalcoins;
        Vector3 at = burstText != null ? Vector3.Zero with { Y = burstText.Entity.Position.Y } : Vector3.Zero;
        Burst(coinsParticle, at, 100);
        screen.UpdateCoins(m - totalcoins);

        // The label runs on from the chest's own total, so the count ends on three times it.
        int counted = totalcoins;
        while (counted < m)
        {
            counted = Math.Min(m, counted + 20);
            yield return null;
            ShowBurst(counted);
        }

        ShowBurst(m);
        yield return Wait.Seconds(1.8f);
        screen.DisableAdButtons();
        screen.NextLevel();
    }

    /// <summary>The piece the autoplayer taps: the first that still hangs, or null once the pinata has burst.</summary>
    public Entity? NextPiece() => crack ? crackedObjects.FirstOrDefault(static p => p.ActiveInHierarchy) : null;

    /// <summary>Every object tagged "PiniataObjects" under a level root.</summary>
    public static List<Entity> Pieces(Entity root)
    {
        List<Entity> found = [];
        Collect(root, found);
        return found;
    }

    private static void Collect(Entity e, List<Entity> found)
    {
        if (e.Tag == "PiniataObjects")
        {
            found.Add(e);
        }

        foreach (Entity c in e.Children)
        {
            Collect(c, found);
        }
    }

    // The pinata's body stops where it is and each piece becomes a body of its own, so they fall apart.
    private void BreakApart()
    {
        foreach (Pinata p in Entity.GetComponentsInChildren<Pinata>())
        {
            p.Freeze();
        }

        foreach (Entity piece in crackedObjects)
        {
            RigidBody rb = piece.GetComponent<RigidBody>() ?? piece.AddComponent<RigidBody>();
            rb.Mass = PieceMass;
            rb.IsKinematic = false;
            rb.UseGravity = true;
        }
    }

    private void ShowBurst(int amount)
    {
        if (burstText != null)
        {
            burstText.Text = "+" + amount.ToString(CultureInfo.InvariantCulture);
            burstText.Entity.SetActive(true);
        }
    }

    private static void Burst(Entity? template, Vector3 at, int count)
    {
        if (Spawn(template, at) is { } e && e.GetComponentInChildren<ParticleEffect>() is { } fx)
        {
            fx.MaxParticles = count;
            fx.BurstCount = count;
            fx.Play();
        }
    }

    // A quick run of taps takes the copies made here, as the level starts, instead of making them mid-play.
    private void WarmTapCopies()
    {
        foreach (Entity? t in (ReadOnlySpan<Entity?>)[coinsParticle, hitParticle, hitText])
        {
            if (t != null)
            {
                App.Pool.Prewarm(t, 8);
            }
        }

        if (finalBlastParticle != null)
        {
            App.Pool.Prewarm(finalBlastParticle, 1);
        }
    }

    private static Entity? Spawn(Entity? template, Vector3 at)
    {
        if (template == null)
        {
            return null;
        }

        Entity e = App.Pool.Spawn(template, at, template.LocalRotation);
        e.SetActive(true);
        return e;
    }
}
