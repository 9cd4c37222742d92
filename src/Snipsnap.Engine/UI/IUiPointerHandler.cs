namespace Snipsnap.Engine.UI;

/// <summary>A component that wants the finger when it goes down on its object or a child (buttons, event relays).</summary>
public interface IUiPointerHandler
{
    /// <summary>The finger went down on it.</summary>
    void OnPointerDown(UiPointer pointer);

    /// <summary>The finger that went down on it was lifted (anywhere) or taken by a drag.</summary>
    void OnPointerUp(UiPointer pointer);

    /// <summary>The finger went down and up on it without dragging away.</summary>
    void OnPointerClick(UiPointer pointer);
}
