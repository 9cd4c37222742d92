using Raylib_cs;
using Snipsnap.Raylib;

namespace Snipsnap.Game.Tests.Window;

/// <summary>
/// What the UI batch calls unchanged from the last frame, which is what the kept pictures stand for: three graphics
/// (A under B under C) built or copied as the renderer does it, frame after frame.
/// </summary>
public class UiBatchStableTests
{
    private readonly UiBatch _batch = new();
    private readonly Dictionary<char, UiKeptCorners> _kept = [];

    // One graphic: its clip box, then its corners copied from last frame or built anew (texture, corner count).
    private void Graphic(char name, bool build, uint texture, int corners, int clip = 0)
    {
        _batch.Clip(clip > 0, 0, 0, clip, clip);
        _batch.BeginCapture();
        if (build)
        {
            _batch.Texture(texture);
            for (int i = 0; i < corners; i++)
            {
                _batch.Vertex(i, name, 0f, 0f, Color.White);
            }
        }
        else
        {
            _batch.Replay(_kept[name]);
        }

        _kept[name] = _batch.EndCapture();
    }

    private (int Head, int Tail) Frame(params (char Name, bool Build, uint Texture, int Corners, int Clip)[] graphics)
    {
        _batch.Begin();
        foreach ((char name, bool build, uint texture, int corners, int clip) in graphics)
        {
            Graphic(name, build, texture, corners, clip);
        }

        _batch.Finish();
        return (_batch.StableHead, _batch.StableTail);
    }

    [Fact]
    public void Copied_corners_are_stable_up_to_the_first_built_one_and_after_the_last_even_when_the_middle_grows()
    {
        Assert.Equal((0, 0), Frame(('A', true, 1, 6, 0), ('B', true, 2, 6, 0), ('C', true, 1, 9, 0)));
        Assert.Equal((21, 21), Frame(('A', false, 1, 6, 0), ('B', false, 2, 6, 0), ('C', false, 1, 9, 0)));

        // B moves: what lies under it and over it stays.
        Assert.Equal((6, 9), Frame(('A', false, 1, 6, 0), ('B', true, 2, 6, 0), ('C', false, 1, 9, 0)));

        // B grows: C's corners come later in the list but are still last frame's last ones.
        Assert.Equal((6, 9), Frame(('A', false, 1, 6, 0), ('B', true, 2, 12, 0), ('C', false, 1, 9, 0)));
        Assert.Equal((27, 27), Frame(('A', false, 1, 6, 0), ('B', false, 2, 12, 0), ('C', false, 1, 9, 0)));

        // A shrinks: nothing before it, and B and C after it (last frame's last corners, one shift for both).
        Assert.Equal((0, 21), Frame(('A', true, 1, 3, 0), ('B', false, 2, 12, 0), ('C', false, 1, 9, 0)));
    }

    [Fact]
    public void A_copied_graphic_under_another_clip_box_or_a_graphic_left_out_is_not_stable()
    {
        Frame(('A', true, 1, 6, 0), ('B', true, 2, 6, 0), ('C', true, 1, 9, 0));
        Frame(('A', false, 1, 6, 0), ('B', false, 2, 6, 0), ('C', false, 1, 9, 0));

        // The same corners of C, now clipped: its pixels may differ.
        (int head, int tail) = Frame(('A', false, 1, 6, 0), ('B', false, 2, 6, 0), ('C', false, 1, 9, 40));
        Assert.True(head <= 12, $"head {head} reaches into C");
        Assert.Equal(0, tail);

        // C no longer drawn: the end of the list is B's, which was not last frame's end.
        Frame(('A', false, 1, 6, 0), ('B', false, 2, 6, 0), ('C', false, 1, 9, 40));
        Assert.Equal((12, 0), Frame(('A', false, 1, 6, 0), ('B', false, 2, 6, 0)));
    }
}
