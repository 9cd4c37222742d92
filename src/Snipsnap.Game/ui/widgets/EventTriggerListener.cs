using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;

namespace Snipsnap.Game.Ui;

/// <summary>
/// Hands each pointer event of its object to a delegate, with the object. A finger enters the object as it goes
/// down on it and leaves as it lifts, and the object is selected from down to up (update-select each frame between).
/// </summary>
public sealed class EventTriggerListener : Component, IUiPointerHandler
{
    /// <summary>Raised on a click.</summary>
    public Action<Entity>? onClick;

    /// <summary>Raised as the finger goes down.</summary>
    public Action<Entity>? onDown;

    /// <summary>Raised as the finger comes onto the object.</summary>
    public Action<Entity>? onEnter;

    /// <summary>Raised as the finger leaves the object.</summary>
    public Action<Entity>? onExit;

    /// <summary>Raised as the finger lifts.</summary>
    public Action<Entity>? onUp;

    /// <summary>Raised as the object is selected.</summary>
    public Action<Entity>? onSelect;

    /// <summary>Raised each frame while the object is selected.</summary>
    public Action<Entity>? onUpdateSelect;

    private bool _selected;

    /// <summary>The listener on <paramref name="go"/>, added if missing.</summary>
    public static EventTriggerListener Get(Entity go)
    {
        ArgumentNullException.ThrowIfNull(go);
        return go.GetComponent<EventTriggerListener>() ?? go.AddComponent<EventTriggerListener>();
    }

    /// <inheritdoc/>
    public void OnPointerDown(UiPointer pointer)
    {
        onEnter?.Invoke(Entity);
        onDown?.Invoke(Entity);
        _selected = true;
        onSelect?.Invoke(Entity);
    }

    /// <inheritdoc/>
    public void OnPointerUp(UiPointer pointer)
    {
        onUp?.Invoke(Entity);
        _selected = false;
        onExit?.Invoke(Entity);
    }

    /// <inheritdoc/>
    public void OnPointerClick(UiPointer pointer) => onClick?.Invoke(Entity);

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (_selected)
        {
            onUpdateSelect?.Invoke(Entity);
        }
    }

    /// <inheritdoc/>
    protected override void OnDisabled() => _selected = false;
}
