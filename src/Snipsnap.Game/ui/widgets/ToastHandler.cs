using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.Tweens;
using Snipsnap.Engine.UI;

namespace Snipsnap.Game.Ui;

/// <summary>One toast: its background sized to the text, fading out, then gone.</summary>
public sealed class ToastHandler : Component
{
    /// <summary>The toast's background.</summary>
    public UiImage? image;

    /// <summary>The toast's text.</summary>
    public UiText? text;

    private Tween? _textFade;

    /// <summary>Shows <paramref name="str"/>, sizes the background to it and starts the fade; <paramref name="callback"/> runs as it goes.</summary>
    public void InitToast(string str, Action? callback)
    {
        str ??= string.Empty;
        if (text != null)
        {
            text.Text = str;
        }

        if (image?.Rect is { } r)
        {
            r.SizeDelta = Size(new System.Globalization.StringInfo(str).LengthInTextElements);
        }

        FadeOut(callback);
    }

    /// <summary>The background's size for a text of <paramref name="n"/> characters: one row of ten a line, 50 each.</summary>
    public static Vector2 Size(int n) => new((Math.Min(n, 10) * 50) + 100, n <= 10 ? 150 : ((n / 10) * 50) + 150);

    /// <summary>The background fades in 3 s and the text in 5 s; when the background is clear the toast goes.</summary>
    public void FadeOut(Action? callback)
    {
        if (text != null)
        {
            UiText t = text;
            _textFade = App.Tweens.Fade(() => t.Color.A, a => t.Color = t.Color.WithAlpha(a), 0f, 5f, Entity);
        }

        if (image == null)
        {
            callback?.Invoke();
            Entity.Destroy(Entity);
            return;
        }

        UiImage i = image;
        App.Tweens.Fade(() => i.Color.A, a => i.Color = i.Color.WithAlpha(a), 0f, 3f, Entity).OnComplete(() =>
        {
            _textFade?.Kill();
            callback?.Invoke();
            Entity.Destroy(Entity);
        });
    }

    /// <summary>Moves the toast to local height <paramref name="targetPos"/> in <paramref name="speed"/> seconds.</summary>
    public void Move(float speed, int targetPos)
    {
        Vector3 p = Entity.LocalPosition;
        App.Tweens.LocalMove(Entity, p with { Y = targetPos }, speed);
    }
}
