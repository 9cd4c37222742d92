using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.UI;

/// <summary>Fades a whole UI branch and can make it ignore touches (a panel fading in or out).</summary>
public sealed class UiCanvasGroup : Component
{
    /// <summary>Alpha multiplied into everything below.</summary>
    public float Alpha = 1f;

    /// <summary>Buttons below take clicks.</summary>
    public bool Interactable = true;

    /// <summary>Graphics below take touches.</summary>
    public bool BlocksRaycasts = true;
}
