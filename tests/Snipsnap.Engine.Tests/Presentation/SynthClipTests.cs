/*
 * Measures generated sounds by their samples: silence and loop join of the tune, aliasing in
 * square-wave clips, and the curve of the soft limiter. Times and frequencies are converted
 * through SoundSynth.Rate, so the checks follow the sample rate. Level supplies the strength of a
 * single frequency for the aliasing test.
 */
using Snipsnap.Engine.Audio;

namespace Snipsnap.Engine.Tests.Presentation;

public class SynthClipTests
{
    [Fact]
    public void TheTuneIsLegatoAndItsLoopJoinsWithoutAGapOrAStep()
    {
        float[] s = SynthClips.Get("bgm")!.Samples!;
        int longest = 0, run = 0;
        // Twice round, so a quiet stretch across the loop's join counts too.
        for (int i = 0; i < s.Length * 2; i++)
        {
            run = MathF.Abs(s[i % s.Length]) < 1e-3f ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }

        // Rate / 100 samples are 10 ms, the longest run below 0.001 that is allowed.
        Assert.True(longest < SoundSynth.Rate / 100, $"silent for {longest * 1000 / SoundSynth.Rate} ms");
        Assert.True(MathF.Abs(s[^1] - s[0]) < 0.05f, $"the loop steps from {s[^1]} to {s[0]}");
    }

    [Theory]
    [InlineData("coin", 0.0f, 0.075f, 988f)]
    [InlineData("win", 0.0f, 0.1f, 523f)]
    public void SquareClipsKeepTheirFoldedOvertonesFarBelowTheNote(string clip, float from, float to, float note)
    {
        float[] s = SynthClips.Get(clip)!.Samples!;
        int a = (int)(from * SoundSynth.Rate), b = (int)(to * SoundSynth.Rate);
        float fundamental = Level(s, a, b, note);
        // Odd overtones above half the sample rate fold back to Rate − k·note; the strongest, lowest ones.
        float worst = 0f;
        for (int k = 1; k < 40; k += 2)
        {
            float f = k * note;
            // Overtones from 95% of the rate upward are left out; they would fold to below 5% of
            // the rate.
            if (f > SoundSynth.Rate / 2f && f < SoundSynth.Rate * 0.95f)
            {
                worst = MathF.Max(worst, Level(s, a, b, SoundSynth.Rate - f));
            }
        }

        // −30 dB is an amplitude ratio of about 0.032, so the folded tone must stay under roughly
        // a thirtieth of the note.
        float db = 20f * MathF.Log10(worst / fundamental);
        Assert.True(db < -30f, $"{clip}: folded overtone at {db:F1} dB of the note");
    }

    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(-0.6f, -0.6f)]
    [InlineData(0.7f, 0.6f + 0.2f * 0.46211716f)]
    [InlineData(3f, 0.8f)]
    [InlineData(-3f, -0.8f)]
    public void TheSoftLimitPassesQuietSamplesAndNeverPassesPointEight(float x, float expected)
    {
        // For 0.7 the expected value is 0.6 + 0.2 · tanh(0.5), about 0.6924; up to 0.6 samples
        // pass unchanged, and larger ones bend towards 0.8.
        Assert.Equal(expected, SoundSynth.SoftLimit(x), 4);
        Assert.InRange(MathF.Abs(SoundSynth.SoftLimit(x * 10f)), 0f, 0.8f);
    }

    // Amplitude of one frequency over a stretch (Goertzel with a Hann window).
    private static float Level(float[] s, int a, int b, float hz)
    {
        int n = b - a;
        double w = 2 * Math.PI * hz / SoundSynth.Rate, c = 2 * Math.Cos(w), q1 = 0, q2 = 0;
        for (int i = 0; i < n; i++)
        {
            // The window fades both ends to zero, so the strong note leaks less into the weak
            // frequencies measured beside it.
            double win = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (n - 1));
            double q0 = c * q1 - q2 + s[a + i] * win;
            q2 = q1;
            q1 = q0;
        }

        // Neither the window's gain nor the halving of a sine is made up for, so a steady sine of
        // amplitude 1 gives about 0.25. That cancels in a ratio of two levels, but the value is no
        // absolute amplitude.
        return (float)Math.Sqrt(q1 * q1 + q2 * q2 - c * q1 * q2) / n;
    }
}
