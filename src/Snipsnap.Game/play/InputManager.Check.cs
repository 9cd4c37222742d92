using Snipsnap.Engine.Content;

namespace Snipsnap.Game;

/// <summary>The blade control holds a model for every blade of the shop: one missing would leave the hand empty.</summary>
public sealed partial class InputManager : ITemplateCheck
{
    /// <inheritdoc/>
    public void CheckTemplate(List<string> problems)
    {
        ArgumentNullException.ThrowIfNull(problems);
        if (scissor == null)
        {
            problems.Add("scissor: no blade holder");
            return;
        }

        int count = KnifeCatalogue.Knifes.Count;
        for (int p = 0; p < count; p++)
        {
            if (KnifeCatalogue.ChangeID(p) >= scissor.ChildCount)
            {
                problems.Add($"scissor: no model for shop position {p} (holder child {KnifeCatalogue.ChangeID(p)}, it has {scissor.ChildCount})");
            }
        }

        if (scissor.ChildCount <= count)
        {
            problems.Add($"scissor: no model for the bonus blade after the {count} shop blades");
        }
    }
}
