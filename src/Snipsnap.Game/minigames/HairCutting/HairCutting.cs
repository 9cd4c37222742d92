using Snipsnap.Engine.Content;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Play;

namespace Snipsnap.Game.MiniGames;

/// <summary>
/// A haircut: an ordinary band level whose strands the band bookkeeping counts and wins on. This only writes the
/// level's own instruction and puts the blade where the first strands are easy to reach, once the level has settled.
/// </summary>
public sealed class HairCutting : Component, ITemplateCheck
{
    /// <summary>Where the blade holder is put when the level has settled.</summary>
    public Entity? KnifeStartPos;

    /// <summary>Localisation key of the instruction.</summary>
    public string miniGameText = "GIVE IT A HAIRCUT";

    /// <inheritdoc/>
    public void CheckTemplate(List<string> problems)
    {
        if (KnifeStartPos == null)
        {
            problems.Add("KnifeStartPos: no place for the blade to start");
        }
    }

    /// <inheritdoc/>
    protected override void OnStart() => CallAfter(MiniGameFrame.InstructionDelay, Init);

    /// <summary>Writes the translated instruction and moves the blade holder to its start.</summary>
    public void Init()
    {
        MiniGameFrame.ShowInstruction(miniGameText);
        if (KnifeStartPos != null && InputManager.instance?.scissor is { } holder)
        {
            holder.Position = KnifeStartPos.Position;
        }
    }
}
