using System.Collections;
using System.Globalization;
using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.Audio;
using Snipsnap.Engine.Content;
using Snipsnap.Engine.Physics;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.Timing;
using Snipsnap.Game.Core;
using Snipsnap.Game.Play;

namespace Snipsnap.Game.MiniGames;

/// <summary>
/// Pull the pin: the bucket. Its trigger is the bucket's opening and its solid colliders are its walls; the level is
/// won when every ball has landed in it, lost when the last ball settles and some reached the floor, or at once when
/// a ball touches a bomb. What the blade cuts (the pins) is not counted.
/// </summary>
public sealed class PullPinManager : Component, ITriggerEnterHandler, ICollisionEnterHandler, ITemplateCheck
{
    /// <summary>The line shown when a ball reached the floor; written as it stands in every language.</summary>
    public const string MissedLine = "MISSED SOME BALLS";

    /// <summary>Seconds the autoplayer waits after a pin goes before it looks at what moves.</summary>
    public const float AutoPlayPause = 0.6f;

    private Entity? _handed;
    private double? _handedGoneAt;
    private readonly List<RigidBody> _bodies = [];
    private readonly Dictionary<SoundSource, BallKnock> _knocks = new(ReferenceEqualityComparer.Instance);

    /// <summary>The registered instance.</summary>
    public static PullPinManager? instance
    {
        get => GameSession.Current.Managers.Get<PullPinManager>();
        set => GameSession.Current.Managers.Set(value);
    }

    /// <summary>Every object tagged "Ball".</summary>
    public Entity[] balls = [];

    /// <summary>The same balls as a list.</summary>
    public List<Entity> ballList = [];

    /// <summary>Number of balls in play.</summary>
    public int totalBalls;

    /// <summary>Balls that have landed in the bucket.</summary>
    public int ballsInBucket;

    /// <summary>Localisation key of the instruction.</summary>
    public string miniGameText = "DROP ALL THE BALLS IN THE BUCKET";

    /// <summary>Localisation key of the win line.</summary>
    public string miniGameSolutionText = "WELL DONE";

    /// <summary>Localisation key of the bomb's loss line.</summary>
    public string miniGameWrongText = "YOU HIT A BOMB";

    /// <summary>The counter on the bucket: landed, a slash, total.</summary>
    public TextMesh3D? ballsInBucketText;

    /// <summary>The splash played when a ball lands.</summary>
    public ParticleEffect? ballParticle;

    /// <summary>The explosion of a bomb.</summary>
    public Entity? bombPartcile;

    /// <summary>Where the blade holder is put when the level starts.</summary>
    public Entity? KnifeStart;

    /// <summary>The pins in an order that wins: what the autoplayer cuts and the lint plays.</summary>
    public List<Entity> cutOrder = [];

    /// <summary>The pins in an order that loses (a bomb, a missed ball), for the autoplayer's mistakes; may be empty.</summary>
    public List<Entity> mistakeOrder = [];

    /// <inheritdoc/>
    public void CheckTemplate(List<string> problems)
    {
        if (ballsInBucketText == null)
        {
            problems.Add("ballsInBucketText: no counter on the bucket");
        }

        if (bombPartcile == null)
        {
            problems.Add("bombPartcile: no explosion template");
        }

        if (cutOrder.Count == 0)
        {
            problems.Add("cutOrder: no pins in a winning order");
        }

        foreach (Entity pin in cutOrder)
        {
            if (pin.Tag is not ("Horizontal" or "Vertical" or "Diagonal"))
            {
                problems.Add($"cutOrder: '{pin.Name}' is not a cuttable band (tag '{pin.Tag}')");
            }
        }

        // The opening is a trigger on the bucket's own object; the walls are solid colliders of its children, held
        // in one kinematic body with it, so their knocks come to this object too.
        List<Collider> colliders = Entity.GetComponentsInChildren<Collider>(includeInactive: true);
        if (!colliders.Any(c => c.IsTrigger && c.Entity == Entity) || !colliders.Any(c => !c.IsTrigger && c.Entity != Entity))
        {
            problems.Add("the bucket needs a trigger collider (its opening) on its own object and solid colliders (its walls) on its children");
        }

        if (Entity.GetComponent<RigidBody>() is not { IsKinematic: true })
        {
            problems.Add("the bucket needs a kinematic rigid body, so its walls are one body with it");
        }
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        NewestWins.Claim(this);
        if (KnifeStart != null && InputManager.instance?.scissor is { } holder)
        {
            holder.Position = KnifeStart.Position;
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroyed() => NewestWins.Release(this);

    /// <inheritdoc/>
    protected override void OnStart() => MiniGameFrame.ShowInstructionLater(this, miniGameText);

    /// <summary>Collects the balls and shows the counter at 0 over their number.</summary>
    public void GetTotalBalls()
    {
        balls = [.. Entity.FindAllWithTag("Ball")];
        ballList.AddRange(balls);
        totalBalls = ballList.Count;

        // Made as the level starts: a splash for every ball alive at once, and a knock for each (its body and its
        // handle), so a ball's first knock makes nothing new.
        ballParticle?.Reserve(totalBalls * ballParticle.BurstCount);
        _knocks.EnsureCapacity(totalBalls);
        foreach (Entity ball in ballList)
        {
            if (ball.GetComponent<SoundSource>() is { } source && !_knocks.ContainsKey(source))
            {
                _knocks[source] = new BallKnock(source) { Handle = Routine.Unstarted(this) };
            }
        }

        ShowCount();
    }

    /// <inheritdoc/>
    public void OnTriggerEnter(Entity other)
    {
        if (other.Tag == "Ball" && other.GetComponent<Ball>() is { ballDropped: false } ball)
        {
            ballParticle?.Play();
            ball.ballDropped = true;
            UpdateBallsInBucket(1);
        }
    }

    /// <inheritdoc/>
    public void OnCollisionEnter(Collision collision)
    {
        if (collision.Other.Tag == "Ball" && collision.Other.GetComponent<SoundSource>() is { Enabled: true } source)
        {
            // A ball that knocks again within its half second sounds again; the silence its first knock set stays.
            if (!_knocks.TryGetValue(source, out BallKnock? knock))
            {
                _knocks[source] = knock = new BallKnock(source);
            }

            if (knock.Handle is { IsDone: false })
            {
                Knock(source);
            }
            else
            {
                knock.Handle = RestartRoutine(knock.Handle, knock.Restart());
            }
        }
    }

    /// <summary>Counts a settled ball: 1 landed in the bucket, 0 lost on the floor; the last one decides the level.</summary>
    public void UpdateBallsInBucket(int value)
    {
        ballsInBucket += value;
        ShowCount();
        if (Decided)
        {
            return;
        }

        if (ballsInBucket >= totalBalls)
        {
            MiniGameFrame.Win(miniGameSolutionText);
        }
        else if (balls.All(static b => b.GetComponent<Ball>() is not { ballDropped: false }))
        {
            MiniGameFrame.Lose(MissedLine, translate: false);
        }
    }

    /// <summary>A ball touched a bomb at <paramref name="position"/>: the blast, every ball gone, the level lost.</summary>
    public void BombBlast(Vector3 position)
    {
        if (!MiniGameFrame.Playing)
        {
            return;
        }

        if (bombPartcile != null)
        {
            App.Pool.Spawn(bombPartcile, position, Quaternion.Identity).SetActive(true);
        }

        foreach (Entity b in ballList)
        {
            b.SetActive(false);
        }

        MiniGameFrame.Lose(miniGameWrongText);
    }

    /// <summary>A ball knocks on the bucket: it sounds for half a second after its first hit, then stays silent.</summary>
    public static IEnumerator PlayBallSound(SoundSource source) => new BallKnock(source);

    internal static void Knock(SoundSource source)
    {
        source.Play();
        HapticsManager.instance?.Impact(HapticTypes.LightImpact);
    }

    /// <summary>
    /// The next pin the autoplayer cuts (of the winning order, or of the losing one when <paramref name="lose"/> and
    /// the level has one), or null while the balls still move or settle after the last cut.
    /// </summary>
    public Entity? NextPin(bool lose)
    {
        if (_handed is { ActiveInHierarchy: false })
        {
            _handedGoneAt ??= App.Time.Time;
        }

        bool moving = Entity.Parent is { } level && Moving(level);
        if (moving || (_handed is { ActiveInHierarchy: false } && App.Time.Time - _handedGoneAt < AutoPlayPause))
        {
            return null;
        }

        List<Entity> order = lose && mistakeOrder.Count > 0 ? mistakeOrder : cutOrder;
        Entity? next = null;
        foreach (Entity p in order)
        {
            if (p.ActiveInHierarchy)
            {
                next = p;
                break;
            }
        }

        if (next != _handed)
        {
            _handed = next;
            _handedGoneAt = null;
        }

        return next;
    }

    // Whether a body of the level still moves by itself (asked every frame the autoplayer waits, so into a kept list).
    private bool Moving(Entity level)
    {
        _bodies.Clear();
        level.CollectInChildren(_bodies);
        foreach (RigidBody b in _bodies)
        {
            if (!b.IsKinematic && !b.IsSleeping && b.Velocity.LengthSquared() > 0.05f)
            {
                return true;
            }
        }

        return false;
    }

    // Once the level has an outcome (a bomb, or the last ball), nothing later changes it.
    private static bool Decided => GameManager.Instance is { CURRENTGAMEPLAYSTATE: GamePlayState.Win or GamePlayState.Lose };

    private void ShowCount()
    {
        if (ballsInBucketText != null)
        {
            ballsInBucketText.Text = ballsInBucket.ToString(CultureInfo.InvariantCulture) + "/" + totalBalls.ToString(CultureInfo.InvariantCulture);
        }
    }
}
