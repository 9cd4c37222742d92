/*
 * Plays the first levels with finger input against the real physics and screens, and checks what a
 * new player would see: cuts, sparks, camera shake, menu buttons and the win card. Each test
 * builds a Level, which starts a GameRun and collects the band entities before a finger goes down.
 * Touches then go through Tap and Drag, or straight to the context's InputState with Host.Step
 * advancing the frames where a test must look at single frames. A cut band turns inactive but
 * stays in that list, and most checks rest on this. Level must be disposed, as it owns the run.
 */
using System.Numerics;
using Snipsnap.Engine.Input;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Physics;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game;
using Snipsnap.Game.Tests.Flow;
using Snipsnap.Engine.UI;

namespace Snipsnap.Game.Tests.Play;

/// <summary>A new player's touches on the first level (the apple), with the real physics and the real screens.</summary>
public sealed class FirstLevelTouchTests
{
    // The apple sits in the middle of the 540 x 960 view; points are game-view pixels from the bottom left.
    private static readonly Vector2 AboveBands = new(267f, 630f);
    /// <summary>
    /// Shares its X with AboveBands, so a stroke between the two has no sideways part at all. It is
    /// 210 pixels long, a little under 7 pixels a frame over 31 frames.
    /// </summary>
    private static readonly Vector2 BelowBands = new(267f, 420f);

    [Fact]
    public void A_perfectly_vertical_first_stroke_cuts_the_horizontal_bands()
    {
        using Level l = new();
        l.Game.Tap(l.Ui.startButton!.Entity);
        l.Game.Drag(AboveBands, BelowBands, 31);
        Assert.Contains(l.Bands, b => b.Tag == "Horizontal" && !b.ActiveSelf);
    }

    [Fact]
    public void A_cut_lands_on_screen_with_sparks_chips_of_the_band_colour_and_a_flash()
    {
        using Level l = new();
        l.Game.Tap(l.Ui.startButton!.Entity);
        Entity band = l.Bands.First(static b => b.Tag == "Horizontal");
        // Read before the cut, because the test compares it both with the chips and with the
        // piece's own colour once the flash is over.
        ColorF colour = BandLook.GetMaterial(band)!.Color;
        InputState input = l.Game.Context.Input;
        input.Press(AboveBands);
        Band? piece = null;
        // Stepped by hand rather than with Drag, so that the loop stops in the very frame the
        // first Band piece appears, while the flash and the bursts can still be seen.
        for (int f = 1; f <= 31 && piece == null; f++)
        {
            input.MoveTo(Vector2.Lerp(AboveBands, BelowBands, f / 31f));
            l.Game.Host.Step();
            piece = SceneQuery.FindAll<Band>().FirstOrDefault();
        }

        Assert.NotNull(piece);
        Assert.True(piece.Flashing, "the cut band flashes");
        List<ParticleEffect> bursts = SceneQuery.FindAll<ParticleEffect>();
        Assert.Contains(bursts, p => p.Entity.Name.StartsWith("Cut Sparks", StringComparison.Ordinal) && p.IsPlaying && Vector3.Distance(p.Entity.Position, piece.Entity.Position) < 0.5f);
        Assert.Contains(bursts, p => p.Entity.Name.StartsWith("Cut Chips", StringComparison.Ordinal) && p.IsPlaying && p.StartColor == colour);
        input.Release();
        l.Game.Run(20);
        // Twenty frames later the flash must be over and the piece must have its former colour
        // back, so the flash may not leave its own colour behind.
        Assert.False(piece.Flashing);
        Assert.Equal(colour, BandLook.GetMaterial(piece.Entity)!.Color);
    }

    [Fact]
    public void The_shake_of_a_cut_moves_the_picture_but_never_the_camera_that_maps_the_finger()
    {
        using Level l = new();
        l.Game.Tap(l.Ui.startButton!.Entity);
        SceneCamera cam = SceneCamera.Main!;
        Vector3 home = cam.Entity.Position;
        Vector3 apple = new(2f, 5.2f, 0f);
        // The screen point of one fixed world point stands for the whole finger mapping: if the
        // shake reached the camera's transform or projection, this point would shift.
        Vector3 seen = cam.WorldToScreenPoint(apple);
        bool shook = false;
        InputState input = l.Game.Context.Input;

        // Strokes up and down over the bands, with touch-downs while the picture shakes.
        for (int stroke = 0; stroke < 4; stroke++)
        {
            // Even strokes go down and odd ones go up, so a new press lands where the last stroke
            // ended, soon after a cut.
            Vector2 from = stroke % 2 == 0 ? AboveBands : BelowBands, to = stroke % 2 == 0 ? BelowBands : AboveBands;
            input.Press(from);
            for (int f = 0; f <= 30; f++)
            {
                // The step comes before the move, so the first pass handles the press at the
                // starting point, and the last move is only stepped after the release.
                l.Game.Host.Step();
                input.MoveTo(Vector2.Lerp(from, to, f / 30f));
                // The shake has to show in just one frame to count, while the two checks below
                // must hold in all of them.
                shook |= cam.ViewShake != Vector3.Zero;
                Assert.Equal(home, cam.Entity.Position);
                Assert.Equal(seen, cam.WorldToScreenPoint(apple));
            }

            input.Release();
            l.Game.Host.Step();
        }

        Assert.True(shook, "the cuts shook the picture");
        Assert.Contains(l.Bands, static b => !b.ActiveSelf);
        l.Game.Run(60);
        Assert.Equal(Vector3.Zero, cam.ViewShake);
    }

    [Theory]
    [InlineData("Lottery Button", false)]
    [InlineData("Sign In Button", false)]
    [InlineData("Level Select Button", false)]
    [InlineData("Play Button", false)]
    [InlineData("Lottery Button", true)]
    [InlineData("Play Button", true)]
    public void A_touch_that_begins_on_a_menu_button_never_moves_or_fires_the_blade(string button, bool gun)
    {
        // The lottery and sign-in buttons show from the second level on, with videos to offer.
        using Level l = new(gun ? "AK47" : null, levelOrder: 1, videos: true);
        Entity target = l.Ui.MainMenuScreen!.FindChild(button)!;
        l.Game.Host.RunUntil(() => target.ActiveInHierarchy, 60 * 90, button + " to show");
        // Taken only once the button shows, so blade movement before the touch does not count.
        Vector3 home = l.Input.scissor!.Position;
        Vector2 at = UiTargets.Centre(target.GetComponent<UiRect>()!);
        List<bool> streaming = [];

        // Held for a while and wiggled, as a finger on a button is.
        InputState input = l.Game.Context.Input;
        input.Press(at);
        l.Game.Host.Step();
        for (int i = 0; i < 40; i++)
        {
            // X swings 3 pixels either way while Y runs through 0, 1 and 2, so the offsets start
            // (3, 0), (-3, 1), (3, 2). The finger really moves but stays close to the button's
            // centre.
            input.MoveTo(at + new Vector2(i % 2 == 0 ? 3f : -3f, i % 3));
            l.Game.Host.Step();
            // A missing blade or a blade without a stream counts as false, so this list has weight
            // in the gun rows, and the blade's position decides the others.
            streaming.Add(l.Input.Blade?.GetComponentInChildren<ParticleStream>() is { IsActiveAndEnabled: true });
        }

        input.Release();
        l.Game.Run(30);
        Assert.Equal(home, l.Input.scissor.Position);
        Assert.DoesNotContain(true, streaming);
        Assert.All(l.Bands, b => Assert.True(b.ActiveSelf, b.Name + " was cut"));
    }

    [Fact]
    public void A_level_cut_from_the_menu_without_play_ends_as_one_started_with_play()
    {
        using Level l = new();
        // The strokes below must begin in the menu, or the test would only repeat a normal start.
        Assert.Equal(GamePlayState.Menu, l.Game.Game.CURRENTGAMEPLAYSTATE);
        bool banner = false;

        // The new player's strokes (up and down for the horizontal bands, to and fro for the vertical ones), no play.
        l.Game.Drag(new Vector2(262f, 420f), new Vector2(272f, 630f), 31);
        l.Game.Drag(new Vector2(272f, 540f), new Vector2(262f, 320f), 31);
        l.Game.Drag(new Vector2(330f, 490f), new Vector2(160f, 480f), 36);
        l.Game.Drag(new Vector2(160f, 480f), new Vector2(400f, 490f), 45);
        l.Game.Host.RunUntil(
            () =>
            {
                // Latched on each check, because the banner may be gone again by the time the end
                // screen shows.
                banner |= l.Ui.levelCompleted is { ActiveInHierarchy: true };
                return l.Ui.EndScreen is { ActiveInHierarchy: true };
            },
            2000,
            $"the win card (state {l.Game.Game.CURRENTGAMEPLAYSTATE}, bands left {l.Bands.Count(static b => b.ActiveSelf)})");
        Assert.True(banner, "the \"Level completed\" banner showed");
        Assert.False(l.Ui.MainMenuScreen!.ActiveInHierarchy);
        // The chest on the win card must show the knife at the current RV_KNIFECOUNT, which proves
        // that the end screen was filled in and not merely shown.
        KnifeSlot next = l.Ui.RVKnifes[l.Game.Levels.RV_KNIFECOUNT];
        Assert.Same(next.shopIcon, l.Ui.ChestFill!.Sprite);
    }

    private sealed class Level : IDisposable
    {
        public Level(string? blade = null, int levelOrder = 0, bool videos = false)
        {
            // The knife preferences are keyed by place in the shop order, so the name is looked up
            // in that order and not in the raw catalogue. Without a blade name the position goes
            // unused.
            int position = blade == null ? 0 : KnifeCatalogue.ShopOrder(KnifeCatalogue.CreateRecords()).FindIndex(k => k.knifeName == blade);
            GameRunOptions options = new GameRunOptions
            {
                Pilot = true,
                Ads = videos ? Snipsnap.Game.NativeSide.AdsMode.All : Snipsnap.Game.NativeSide.AdsMode.None,
                ReadyDelay = 1f,
                AdSeconds = 3f,
            }.WithPrefs(("levelOrder", levelOrder));
            // Marks the knife as owned and selects it as both the current and the last one. With
            // no blade asked for, no knife preference is written.
            Game = new GameRun(blade == null ? options : options.WithPrefs(("Knife" + position, 1), ("CurrentKnife", position), ("LastCurrentknife", position)));
            Bands = [.. new[] { "Horizontal", "Vertical", "Diagonal", "Balloon" }.SelectMany(static t => Entity.FindAllWithTag(t))];
            // An empty list would let a check over all bands pass without testing anything.
            Assert.NotEmpty(Bands);
        }

        public GameRun Game { get; }

        public List<Entity> Bands { get; }

        /// <summary>
        /// Looked up on each access, so after a scene load it gives the instance that is current
        /// then.
        /// </summary>
        public UIController Ui => UIController.instance!;

        public InputManager Input => InputManager.instance!;

        public void Dispose() => Game.Dispose();
    }
}
