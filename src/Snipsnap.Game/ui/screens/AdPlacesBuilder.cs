using System.Numerics;
using Snipsnap.Engine.Animation;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Services;

namespace Snipsnap.Game.Ui;

/// <summary>
/// The channel buttons and the native-ad places that sit on screens built elsewhere: the feedback (vivo) and
/// more-games (oppo) buttons on the main menu and the win screen, the native ad under the "level completed" banner,
/// on the chest screen and below the level select.
/// </summary>
public static class AdPlacesBuilder
{
    /// <summary>Adds them to the screens <paramref name="ui"/> holds; run once every screen stands.</summary>
    public static void Build(UIController ui)
    {
        if (ui.MainMenuScreen is { } menu)
        {
            ChannelButtons(menu, new Vector2(1f, 0.5f), new Vector2(-110f, -300f), 150f, "Menu");
        }

        if (ui.EndScreen is { } end)
        {
            ChannelButtons(end, UiKit.TopLeft, new Vector2(110f, -120f), 130f, "Win");
        }

        if (ui.levelCompleted is { } banner)
        {
            // The banner pops in; when it has landed, its animation opens the native ad at the foot of the view,
            // where the win screen's own ad comes next, so the cut object stays in sight.
            UiKit.Rect(banner, "AdYuans", UiKit.Centre, new Vector2(0f, -1010f), new Vector2(900f, 220f));
            Bind_LevelCompleted holder = banner.AddComponent<Bind_LevelCompleted>();
            Animator pop = banner.AddComponent<Animator>();
            pop.Clips.Add(new AnimationClip { Name = "Pop In" }
                .Add(AnimatedProperty.LocalScale, (0f, new Vector3(0.6f)), (0.15f, new Vector3(1.08f)), (0.3f, Vector3.One)));
            pop.DefaultClip = "Pop In";
            pop.ClipFinished += _ => holder.OpenAdYuans();
        }

        if (ui.chestScreen is { } chest)
        {
            UiKit.Rect(chest, "AdYuans", UiKit.Bottom, new Vector2(0f, 140f), new Vector2(900f, 200f));
            chest.AddComponent<ADYuansParent>();
        }

        if (ui.LevelScreen is { } levels)
        {
            UiKit.Rect(levels, "AdYuans", UiKit.Bottom, new Vector2(0f, 90f), new Vector2(900f, 150f)).AddComponent<AdYuans>();
        }
    }

    // Both buttons share one place: a channel shows at most one of them. The platform's page of more games is its
    // game centre, and says so, so that it never reads like the menu's promotion tile beside it.
    private static void ChannelButtons(Entity screen, Vector2 anchor, Vector2 pos, float size, string where)
    {
        UiKit.RoundButton(screen, where + " Feedback Button", anchor, pos, size, UiPalette.Orange, UiIcons.Question, "Feedback", Bind_btn_feedBack.OnClickFeedBack)
            .Entity.AddComponent<Bind_btn_feedBack>();
        UiKit.RoundButton(screen, where + " More Games Button", anchor, pos, size, UiPalette.Purple, UiIcons.Star, "Game center", Bind_btn_moreGame.OnClickGengDuoJingCai)
            .Entity.AddComponent<Bind_btn_moreGame>();
    }
}
