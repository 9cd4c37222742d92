using System.Numerics;
using Snipsnap.Engine.Animation;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;

namespace Snipsnap.Game.Ui;

/// <summary>The message popup, the quit screen's holder and the fade between levels.</summary>
public static class PopupsBuilder
{
    /// <summary>Builds the message popup and the quit screen holder into <paramref name="root"/>.</summary>
    public static void Build(UIController ui, Entity root)
    {
        UiImage pill = UiKit.Panel(root, "Message Pop Up", UiKit.Centre, new Vector2(0f, -250f), new Vector2(820f, 130f), new ColorF(0.1f, 0.06f, 0.25f, 0.88f), 65f);
        UiText text = UiKit.Label(pill.Entity, "Text", UiKit.Centre, new Vector2(0f, 2f), new Vector2(760f, 110f), 52f, ColorF.White);
        text.Text = string.Empty;
        pill.RaycastTarget = false;
        ui.messagePopUp = pill.Entity;
        pill.Entity.SetActive(false);

        Entity quit = UiKit.Screen(root, "Quit Screen", false);
        UiKit.Dim(quit);
        ui.quitScreen = quit;
    }

    /// <summary>The fade on top of everything: it clears at each scene start and covers the view on "FadeIn".</summary>
    public static void Fade(UIController ui, Entity root)
    {
        Entity e = new("Scene Transition");
        e.SetParent(root, keepWorld: false);
        e.AddComponent<UiRect>().Stretch();
        UiImage img = e.AddComponent<UiImage>();
        img.Color = UiPalette.FromHex(0x1B1340).WithAlpha(0f);
        img.RaycastTarget = false;
        Animator a = e.AddComponent<Animator>();
        a.UnscaledTime = true;
        a.Clips.Add(new AnimationClip { Name = "FadeOut" }.Add(AnimatedProperty.Alpha, string.Empty, (0f, new Vector4(1f)), (0.35f, new Vector4(0f))));
        a.Clips.Add(new AnimationClip { Name = "FadeIn", Trigger = "FadeIn" }.Add(AnimatedProperty.Alpha, string.Empty, (0f, new Vector4(0f)), (0.45f, new Vector4(1f))));
        a.DefaultClip = "FadeOut";
        ui.sceneTransition = a;
    }
}
