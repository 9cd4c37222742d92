using System.Numerics;
using Snipsnap.Engine.Animation;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;

namespace Snipsnap.Game.Ui;

/// <summary>The fade on top of everything: it clears at each scene start and covers the view on "FadeIn".</summary>
public sealed class SceneFade : UiScreen
{
    /// <summary>The fade's animator; trigger "FadeIn" covers the view.</summary>
    public Animator Animator { get; private set; } = null!;

    /// <summary>Builds the fade (shown, clear) as the last child of <paramref name="canvas"/>.</summary>
    public static SceneFade Build(Entity canvas)
    {
        Entity e = new("Scene Transition");
        e.SetParent(canvas, keepWorld: false);
        e.AddComponent<UiRect>().Stretch();
        UiImage img = e.AddComponent<UiImage>();
        img.Color = UiPalette.FromHex(0x1B1340).WithAlpha(0f);
        img.RaycastTarget = false;
        Animator a = e.AddComponent<Animator>();
        a.UnscaledTime = true;
        a.Clips.Add(new AnimationClip { Name = "FadeOut" }.Add(AnimatedProperty.Alpha, string.Empty, (0f, new Vector4(1f)), (0.35f, new Vector4(0f))));
        a.Clips.Add(new AnimationClip { Name = "FadeIn", Trigger = "FadeIn" }.Add(AnimatedProperty.Alpha, string.Empty, (0f, new Vector4(0f)), (0.45f, new Vector4(1f))));
        a.DefaultClip = "FadeOut";
        SceneFade fade = e.AddComponent<SceneFade>();
        fade.Animator = a;
        return fade;
    }

    /// <summary>Covers the view.</summary>
    public void FadeIn() => Animator.SetTrigger("FadeIn");
}
