using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game;

/// <summary>Small writes to UI objects that may be unset: a label's text, a bar's fill.</summary>
public static class UiBits
{
    /// <summary>Sets the text of a label object, if it is set.</summary>
    public static void SetText(Entity? label, string text)
    {
        if (label != null)
        {
            (label.GetComponent<LabelText>() ?? label.AddComponent<LabelText>()).text = text;
        }
    }

    /// <summary>Sets the fill amount (0..1) of a bar object, if it is set.</summary>
    public static void SetFill(Entity? bar, float fill)
    {
        if (bar != null)
        {
            (bar.GetComponent<LabelText>() ?? bar.AddComponent<LabelText>()).fill = fill;
        }
    }
}
