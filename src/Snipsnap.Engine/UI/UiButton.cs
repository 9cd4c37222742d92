using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.UI;

/// <summary>
/// A button: a tap that goes down and up on it (or a child) calls <see cref="OnClick"/>. It tints its graphic while
/// pressed and when not interactable. Code and tests can press it with <see cref="Click"/>.
/// </summary>
public sealed class UiButton : Component, IUiPointerHandler
{
    /// <summary>Takes clicks; off also tints it with <see cref="DisabledColor"/>.</summary>
    public bool Interactable = true;

    /// <summary>The graphic it tints; the graphic on its own object when unset.</summary>
    public UiGraphic? TargetGraphic;

    /// <summary>Tint at rest.</summary>
    public ColorF NormalColor = ColorF.White;

    /// <summary>Tint while the finger holds it.</summary>
    public ColorF PressedColor = new(0.78f, 0.78f, 0.78f);

    /// <summary>Tint when not interactable.</summary>
    public ColorF DisabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Scale while pressed (0.95 gives a small squash); 1 leaves the scale alone for tweens.</summary>
    public float PressedScale = 1f;

    private bool _pressed;
    private float _scaleApplied = 1f;

    /// <summary>Handlers called on a click.</summary>
    public UiEvent OnClick { get; private set; } = new();

    /// <summary>True while the finger holds it.</summary>
    public bool IsPressed => _pressed;

    /// <summary>True when a click would go through: running, interactable and not inside a non-interactable group.</summary>
    public bool IsInteractable
    {
        get
        {
            if (!Interactable || !IsActiveAndEnabled)
            {
                return false;
            }

            for (Entity? e = Entity; e != null; e = e.Parent)
            {
                UiCanvasGroup? g = e.GetComponent<UiCanvasGroup>();
                if (g != null && g.Enabled && !g.Interactable)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>Clicks it from code: the handlers run when it is interactable.</summary>
    public void Click()
    {
        if (IsInteractable)
        {
            OnClick.Invoke();
        }
    }

    /// <inheritdoc/>
    public void OnPointerDown(UiPointer pointer)
    {
        if (IsInteractable)
        {
            _pressed = true;
            ApplyLook();
        }
    }

    /// <inheritdoc/>
    public void OnPointerUp(UiPointer pointer)
    {
        _pressed = false;
        ApplyLook();
    }

    /// <inheritdoc/>
    public void OnPointerClick(UiPointer pointer) => Click();

    /// <inheritdoc/>
    protected internal override void OnLateUpdate() => ApplyLook();

    /// <inheritdoc/>
    protected internal override void OnDisabled()
    {
        _pressed = false;
        ApplyLook();
    }

    /// <inheritdoc/>
    protected internal override void OnCloned(Component original)
    {
        OnClick = new UiEvent();
        _pressed = false;
        _scaleApplied = 1f;
    }

    private void ApplyLook()
    {
        UiGraphic? g = TargetGraphic ?? Entity.GetComponent<UiGraphic>();
        if (g != null)
        {
            g.Tint = !Interactable ? DisabledColor : _pressed ? PressedColor : NormalColor;
        }

        // The squash is undone exactly, so scale tweens on the same object keep their values.
        float want = _pressed && IsActiveAndEnabled ? PressedScale : 1f;
        if (want != _scaleApplied && _scaleApplied != 0f)
        {
            Entity.LocalScale *= want / _scaleApplied;
            _scaleApplied = want;
        }
    }
}
