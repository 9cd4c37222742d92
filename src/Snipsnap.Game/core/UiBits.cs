using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;

namespace Snipsnap.Game.Core;

/// <summary>Small writes to UI objects that may be unset or gone: a label's text, a bar's fill.</summary>
public static class UiBits
{
    /// <summary>Sets the text of a label object (its own text or its first child text), if it is there.</summary>
    public static void SetText(Entity? label, string text)
    {
        if (label == null || label.IsDestroying || label.IsDestroyed)
        {
            return;
        }

        (label.GetComponent<LabelText>() ?? label.AddComponent<LabelText>()).text = text;
        if (label.GetComponentInChildren<UiText>(includeInactive: true) is { } t)
        {
            t.Text = text;
        }
    }

    /// <summary>Sets the fill amount (0..1) of a bar object, if it is there.</summary>
    public static void SetFill(Entity? bar, float fill)
    {
        if (bar == null || bar.IsDestroying || bar.IsDestroyed)
        {
            return;
        }

        (bar.GetComponent<LabelText>() ?? bar.AddComponent<LabelText>()).fill = fill;
        if (bar.GetComponentInChildren<UiImage>(includeInactive: true) is { } i)
        {
            i.FillAmount = fill;
        }
    }
}
