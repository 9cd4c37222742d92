using System.Collections;
using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.Content;
using Snipsnap.Engine.Physics;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.Timing;
using Snipsnap.Game.Core;
using Snipsnap.Game.Play;

namespace Snipsnap.Game.MiniGames;

/// <summary>
/// Balloon cut: a stack of balloons popped one layer at a time, in their order. Only one balloon can be cut at a
/// time (the others' colliders are off); a second after a pop the next one becomes cuttable, and popping the last
/// wins. There is no way to lose.
/// </summary>
public sealed class BalloonManager : Component, ITemplateCheck
{
    /// <summary>How long after a pop the next balloon stays out of the blade's reach.</summary>
    public const float LayerPause = 1f;

    /// <summary>The registered instance.</summary>
    public static BalloonManager? instance
    {
        get => GameSession.Current.Managers.Get<BalloonManager>();
        set => GameSession.Current.Managers.Set(value);
    }

    /// <summary>The balloons in popping order; each has a mesh collider.</summary>
    public List<Entity> baloon = [];

    /// <summary>The pop effect of each balloon, parallel to <see cref="baloon"/>, spawned where it stands.</summary>
    public List<Entity> layerParticle = [];

    /// <summary>Where the blade holder is put at the start.</summary>
    public Vector3 startPos;

    /// <summary>Balloons popped so far.</summary>
    public int totalbaloons;

    /// <summary>Localisation key of the instruction.</summary>
    public string miniGameText = "POP THE BALLOONS IN ORDER";

    /// <summary>The win line, written as it stands.</summary>
    public string miniGameSolutionText = "ALL POPPED!";

    /// <summary>The loss line (the balloons cannot be lost).</summary>
    public string miniGameWrongText = string.Empty;

    private BalloonLayerTurn? _turn;

    /// <inheritdoc/>
    protected override void OnCreate() => NewestWins.Claim(this);

    /// <inheritdoc/>
    protected override void OnDestroyed() => NewestWins.Release(this);

    /// <inheritdoc/>
    protected override void OnStart()
    {
        HeldBands.MoveBlade(startPos);
        CallAfter(MiniGameFrame.InstructionDelay, Init);
        for (int i = 1; i < baloon.Count; i++)
        {
            SetCuttable(baloon[i], false);
        }

        // Each pop's effect and the pause after it are made now, while the level starts, not in the frame of the pop.
        _turn = new BalloonLayerTurn(this) { Handle = Routine.Unstarted(this) };
        foreach (Entity effect in layerParticle)
        {
            if (effect != null)
            {
                App.Pool.Prewarm(effect, 1);
            }
        }
    }

    /// <summary>Writes the instruction line.</summary>
    public void Init() => MiniGameFrame.ShowInstruction(miniGameText);

    /// <summary>After a pop: its effect, then the next balloon a second later, or the win after the last.</summary>
    public void CheckBaloonNumbers()
    {
        if (!MiniGameFrame.Playing)
        {
            return;
        }

        if (totalbaloons < layerParticle.Count && layerParticle[totalbaloons] is { } effect)
        {
            App.Pool.Spawn(effect, effect.Position, effect.Rotation).SetActive(true);
        }

        totalbaloons++;
        if (totalbaloons < baloon.Count)
        {
            // The kept pause, unless one still runs (then a pause of its own, as each pop always had).
            if (_turn is { Handle.IsDone: true })
            {
                _turn.Handle = RestartRoutine(_turn.Handle, _turn.Restart());
            }
            else
            {
                StartRoutine(EnableLayer());
            }
        }
        else
        {
            MiniGameScreen s = MiniGameScreen.Current;
            s.HideInstruction();
            s.ShowSolution(miniGameSolutionText);
            CoreLinks.LevelComplete("level", MiniGameFrame.LevelNumber);
            GameSession.Current.Flow.SetPlayState(GamePlayState.Win);
        }
    }

    /// <summary>Waits a second, then lets the blade reach the next balloon.</summary>
    public IEnumerator EnableLayer() => new BalloonLayerTurn(this);

    /// <summary>Lets the blade reach the balloon at that place of the order, if there is one.</summary>
    internal void MakeReachable(int next)
    {
        if (next < baloon.Count)
        {
            SetCuttable(baloon[next], true);
        }
    }

    /// <summary>The balloon the autoplayer pops next: the one the blade can reach, none during the pause.</summary>
    public Entity? NextBalloon() =>
        totalbaloons < baloon.Count && baloon[totalbaloons] is { ActiveInHierarchy: true } b && IsCuttable(b) ? b : null;

    /// <summary>True while the blade can reach the balloon (its collider is on).</summary>
    public static bool IsCuttable(Entity balloon) => balloon.GetComponent<MeshCollider>() is { Enabled: true };

    /// <inheritdoc/>
    public void CheckTemplate(List<string> problems)
    {
        if (baloon.Count == 0)
        {
            problems.Add("baloon: no balloons, so the first cut anywhere wins");
        }

        if (layerParticle.Count != baloon.Count)
        {
            problems.Add($"layerParticle: {layerParticle.Count} pop effects for {baloon.Count} balloons; one a balloon, in the same order");
        }

        for (int i = 0; i < baloon.Count; i++)
        {
            Entity b = baloon[i];
            if (b.GetComponent<MeshCollider>() is not { } mesh || mesh.Indices.Length < 3)
            {
                problems.Add($"baloon[{i}]: '{b.Name}' has no mesh collider with triangles, so the blade never meets it");
            }

            if (b.Tag != "Balloon")
            {
                problems.Add($"baloon[{i}]: '{b.Name}' is tagged '{b.Tag}', not Balloon, so the blade does not pop it");
            }
        }

        if (baloon.Distinct().Count() < baloon.Count)
        {
            problems.Add("baloon: a balloon is listed twice, so the level can never be won");
        }
    }

    private static void SetCuttable(Entity balloon, bool on)
    {
        if (balloon.GetComponent<MeshCollider>() is { } c)
        {
            c.Enabled = on;
        }
    }
}
