using System.Numerics;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Core;

namespace Snipsnap.Game.Ui;

/// <summary>
/// The game's own stacked toasts: each new one comes in lowest and pushes the older ones up, and each fades away
/// 3 s after it came. One manager a run, on a canvas of its own kept across loads.
/// </summary>
public sealed class ToastManager : Component
{
    /// <summary>The run's manager, made on first use.</summary>
    public static ToastManager Instance => GetInstance();

    /// <summary>The toast every new one is a copy of (hidden).</summary>
    public Entity? Toast;

    /// <summary>The toasts on screen, newest first.</summary>
    public List<ToastHandler> ToastList = [];

    /// <summary>Seconds since the last toast came.</summary>
    public float Timer;

    /// <summary>Seconds between toasts (kept for the layout; the stacking does not wait).</summary>
    public float Interval = 1f;

    /// <summary>Where the toasts go.</summary>
    public Entity? Parent;

    /// <summary>The run's manager, made (with its canvas and toast) on first call.</summary>
    public static ToastManager GetInstance()
    {
        if (GameSession.Current.Managers.Get<ToastManager>() is { IsDestroyed: false } m)
        {
            return m;
        }

        Entity canvas = UiKit.Canvas("Toasts", 25_000);
        canvas.KeepAcrossLoads();
        Entity parent = UiKit.Rect(canvas, "Toast Parent", UiKit.Bottom, Vector2.Zero, Vector2.Zero);
        UiImage bg = UiKit.Panel(parent, "Toast", UiKit.Centre, Vector2.Zero, ToastHandler.Size(0), new ColorF(0.1f, 0.06f, 0.25f, 0.85f), 40f);
        bg.RaycastTarget = false;
        UiText text = UiKit.Label(bg.Entity, "Text", UiKit.Centre, Vector2.Zero, Vector2.Zero, 44f, ColorF.White);
        text.Entity.GetComponent<UiRect>()!.Stretch();
        ToastHandler h = bg.Entity.AddComponent<ToastHandler>();
        h.image = bg;
        h.text = text;
        bg.Entity.SetActive(false);
        ToastManager manager = canvas.AddComponent<ToastManager>();
        manager.Toast = bg.Entity;
        manager.Parent = parent;
        GameSession.Current.Managers.Set(manager);
        return manager;
    }

    /// <summary>Puts up a toast of <paramref name="str"/>.</summary>
    public void CreatToast(string str)
    {
        if (Toast == null || Parent == null)
        {
            return;
        }

        Toast.SetActive(true);
        Entity copy = Entity.Instantiate(Toast, Parent);
        Toast.SetActive(false);
        ToastHandler handler = copy.GetComponent<ToastHandler>()!;
        ToastList.Insert(0, handler);
        handler.InitToast(str, () => ToastList.Remove(handler));
        Timer = 0f;
        ToastMove(0.2f);
    }

    /// <summary>Moves each toast to its place in the stack in <paramref name="speed"/> seconds: the newest lowest.</summary>
    public void ToastMove(float speed)
    {
        for (int i = 0; i < ToastList.Count; i++)
        {
            ToastHandler t = ToastList[i];
            float h = t.image?.Rect?.SizeDelta.Y ?? 0f;
            t.Move(speed, (int)(300 + (h * (i + 1))));
        }
    }

    /// <inheritdoc/>
    protected override void OnUpdate() => Timer += Snipsnap.Engine.App.Time.UnscaledDeltaTime;
}
