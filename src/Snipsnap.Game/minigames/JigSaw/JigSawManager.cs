using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.Animation;
using Snipsnap.Engine.Content;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;

namespace Snipsnap.Game.MiniGames;

/// <summary>
/// The jigsaw: pieces held by bands must be freed in their list's order; an indicator marks the piece whose turn it
/// is. A freed piece in turn plays its placing animation and passes the turn on; a later piece freed early loses.
/// </summary>
public sealed class JigSawManager : Component, ITemplateCheck
{
    /// <summary>The registered instance.</summary>
    public static JigSawManager? instance
    {
        get => GameSession.Current.Managers.Get<JigSawManager>();
        set => GameSession.Current.Managers.Set(value);
    }

    /// <summary>Localisation key of the instruction.</summary>
    public string miniGameText = "FREE THE PIECES IN ORDER";

    /// <summary>Localisation key of the win line.</summary>
    public string miniGameSolutionText = "WELL DONE";

    /// <summary>Localisation key of the loss line.</summary>
    public string miniGameWrongText = "WRONG ORDER";

    /// <summary>The pieces in the order they must be freed; each has a placing animator (off at start) and band children.</summary>
    public List<Entity> pieces = [];

    /// <summary>The turn indicator of each piece, parallel to <see cref="pieces"/>.</summary>
    public List<Entity> piecesIndicator = [];

    /// <summary>Bands of each piece still standing, recounted after every cut.</summary>
    public int[] bandsinPieces = [];

    /// <summary>Bands of each piece at set-up (written to the log).</summary>
    public int[] totalBandsInPieces = [];

    /// <summary>Index of the piece whose turn it is.</summary>
    public int order;

    /// <summary>Pieces placed.</summary>
    public int winCount;

    /// <summary>Where the blade holder is put when the level starts.</summary>
    public Vector3 startPos;

    /// <inheritdoc/>
    public void CheckTemplate(List<string> problems)
    {
        if (pieces.Count == 0)
        {
            problems.Add("pieces: no pieces");
        }

        if (piecesIndicator.Count != pieces.Count)
        {
            problems.Add($"piecesIndicator: {piecesIndicator.Count} indicators for {pieces.Count} pieces");
        }

        // The pieces show their number; the list must run 1, 2, 3 … with no gap, so the picture tells the order.
        for (int i = 0; i < pieces.Count; i++)
        {
            Entity p = pieces[i];
            if (HeldBands.Count(p) == 0)
            {
                problems.Add($"pieces[{i}] '{p.Name}': no band holds it, so it counts as freed at the first cut");
            }

            if (p.GetComponent<Animator>() is not { Enabled: false })
            {
                problems.Add($"pieces[{i}] '{p.Name}': needs a placing animator switched off at start");
            }

            string number = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (p.GetComponentInChildren<Engine.Rendering.TextMesh3D>(includeInactive: true)?.Text != number)
            {
                problems.Add($"pieces[{i}] '{p.Name}': its label must read {number} (pieces numbered in order without a gap)");
            }
        }
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        NewestWins.Claim(this);
        bandsinPieces = new int[pieces.Count];
        totalBandsInPieces = new int[pieces.Count];
    }

    /// <inheritdoc/>
    protected override void OnDestroyed() => NewestWins.Release(this);

    /// <inheritdoc/>
    protected override void OnStart()
    {
        HeldBands.MoveBlade(startPos);
        SwitchIndication();
        this.CallAfter(MiniGameFrame.InstructionDelay, Init);
    }

    /// <summary>Writes the instruction line.</summary>
    public void Init() => MiniGameFrame.ShowInstruction(miniGameText);

    /// <summary>Shows the indicator of the piece whose turn it is and hides the others.</summary>
    public void SwitchIndication()
    {
        for (int i = 0; i < piecesIndicator.Count; i++)
        {
            bool on = i == order;
            piecesIndicator[i].SetActive(on);
            if (piecesIndicator[i].GetComponent<Animator>() is { } a)
            {
                a.Enabled = on;
            }
        }
    }

    /// <summary>Counts each piece's bands at set-up.</summary>
    public void GetTotalNumberBands()
    {
        for (int i = 0; i < pieces.Count; i++)
        {
            totalBandsInPieces[i] = HeldBands.Count(pieces[i]);
            App.Log.Info($"JigSaw piece {i}: {totalBandsInPieces[i]} bands");
        }
    }

    /// <summary>After a cut: recounts the bands and looks at what is freed.</summary>
    public void CheckBands()
    {
        // A heavy blade cuts several bands in one frame; once one of them decided the level, the rest change nothing.
        if (!MiniGameFrame.Playing)
        {
            return;
        }

        for (int i = 0; i < pieces.Count; i++)
        {
            bandsinPieces[i] = HeldBands.Count(pieces[i]);
        }

        CheckObjects();
    }

    /// <summary>
    /// Places every freed piece whose turn it is, in one pass (the turn moves on inside the loop, so pieces freed
    /// in order all go at once), and loses on a later piece freed before its turn.
    /// </summary>
    public void CheckObjects()
    {
        for (int i = 0; i < pieces.Count; i++)
        {
            if (bandsinPieces[i] > 0)
            {
                continue;
            }

            if (i == order && !HeldBands.Placed(pieces[i]))
            {
                HeldBands.Place(pieces[i]);
                order++;
                CheckWinState();
            }
            else if (i > order)
            {
                MiniGameFrame.Lose(miniGameWrongText);
                return;
            }
        }
    }

    /// <summary>Counts a placed piece: the indicator moves on, or the last piece wins.</summary>
    public void CheckWinState()
    {
        winCount++;
        if (winCount != pieces.Count)
        {
            SwitchIndication();
            return;
        }

        MiniGameFrame.Win(miniGameSolutionText);
    }

    /// <summary>The band the autoplayer cuts next: of the piece in turn, or of the next piece when it loses on purpose.</summary>
    public Entity? NextBand(bool lose)
    {
        int target = lose && order + 1 < pieces.Count ? order + 1 : order;
        return target < pieces.Count ? HeldBands.First(pieces[target]) : null;
    }
}
