/*
 * Exercises the pool, tweens, translations, scripted input and random numbers. Tests that go
 * through App create a TestGame first and dispose it at the end, and they move time on only by
 * calling Frames, so their frame counts must agree with the durations they set. The translation
 * and random tests build their objects directly and need no game.
 */
using System.Numerics;
using Snipsnap.Engine.Hosting;
using Snipsnap.Engine.Input;
using Snipsnap.Engine.Localisation;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.Tests.Support;
using Snipsnap.Engine.Tweens;

namespace Snipsnap.Engine.Tests.Core;

public sealed class ServicesTests
{
    [Fact]
    public void The_pool_reuses_copies_taken_back_and_forgets_destroyed_ones()
    {
        using TestGame g = new();
        Entity template = Entity.CreateTemplate("fragment");
        Entity a = App.Pool.Spawn(template, new Vector3(1, 0, 0), Quaternion.Identity);
        Entity b = App.Pool.Spawn(template, Vector3.Zero, Quaternion.Identity);
        App.Pool.DespawnAll();
        Assert.False(a.ActiveSelf || b.ActiveSelf);

        Entity c = App.Pool.Spawn(template, new Vector3(0, 5, 0), Quaternion.Identity);
        // Of the two waiting copies the first one spawned comes back, moved to the new position;
        // Created counts copies made, so it stays at 2.
        Assert.Same(a, c);
        Assert.Equal(new Vector3(0, 5, 0), c.Position);
        Assert.Equal(2, App.Pool.Created);

        g.Context.Scenes.LoadNow("Test"); // the copies lived in the old scene
        Entity d = App.Pool.Spawn(template, Vector3.Zero, Quaternion.Identity);
        // Copy b was still waiting when its scene went, so the pool must drop it and make a third
        // copy instead of handing out a destroyed one.
        Assert.False(d.IsDestroyed);
        Assert.Equal(3, App.Pool.Created);
    }

    [Fact]
    public void Copies_made_ahead_wait_hidden_and_burst_as_a_fresh_copy_would()
    {
        // The same burst spawned fresh in one game and from a copy made ahead in another, both on seed 7.
        (Particle[] Burst, float Next, int Created) Run(bool ahead)
        {
            using TestGame g = new(new EngineOptions { Seed = 7 });
            Entity template = Entity.CreateTemplate("sparks");
            ParticleEffect fx = template.AddComponent<ParticleEffect>();
            fx.BurstCount = 12;
            fx.MaxParticles = 12;
            if (ahead)
            {
                // Prewarm tops up to a number waiting and does not add to it: 3, then 2, leaves 3.
                App.Pool.Prewarm(template, 3);
                App.Pool.Prewarm(template, 2); // enough wait already: nothing more is made
                Assert.Equal(3, App.Pool.Created);
                Assert.Equal(3, App.Pool.CountAlive());
                // Had the hidden copies emitted here, they would have drawn random numbers and the
                // two runs would differ.
                g.Frames(2); // hidden copies run nothing
            }

            Entity spawned = App.Pool.Spawn(template, new Vector3(1, 2, 3), Quaternion.Identity);
            // No frame runs after Spawn, so the burst must already be out; ToArray keeps it past
            // the game's disposal.
            Particle[] burst = spawned.GetComponent<ParticleEffect>()!.Particles.ToArray();
            return (burst, App.Random.Value, App.Pool.Created);
        }

        (Particle[] fresh, float freshNext, int freshMade) = Run(ahead: false);
        (Particle[] warm, float warmNext, int warmMade) = Run(ahead: true);
        Assert.Equal(12, fresh.Length);
        Assert.Equal(fresh.Select(static p => (p.Position, p.Velocity, p.Lifetime)), warm.Select(static p => (p.Position, p.Velocity, p.Lifetime)));
        // Equal next values show that both runs drew equally from the random sequence, so making
        // copies ahead used up none of it.
        Assert.Equal(freshNext, warmNext);
        Assert.Equal((1, 3), (freshMade, warmMade));
    }

    [Fact]
    public void Tweens_reach_their_end_once_and_honour_delay_loops_and_kill()
    {
        using TestGame g = new();
        Entity e = new("e");
        int done = 0;
        // The counts fit a step of about 0.01 s: 18 frames reach 0.18 s, inside the 0.2 s delay,
        // and 78 reach 0.78 s, past the end at 0.2 + 0.5 = 0.7 s. The frames left over show that
        // the callback does not repeat.
        App.Tweens.Move(e, new Vector3(9, 0, 0), 0.5f).SetDelay(0.2f).SetEase(Ease.Linear).OnComplete(() => done++);
        g.Frames(18);
        Assert.Equal(0f, e.Position.X); // still in its delay
        g.Frames(60);
        Assert.Equal(9f, e.Position.X, 3);
        Assert.Equal(1, done);

        float last = 0;
        // A loop count of -1 runs until killed; 100 frames cover about ten rounds of 0.1 s.
        Tween loop = App.Tweens.Number(0, 1, 0.1f, v => last = v).SetLoops(-1);
        g.Frames(100);
        Assert.True(loop.IsActive);
        loop.Kill();
        g.Frames(1);
        Assert.False(loop.IsActive);
        Assert.InRange(last, 0f, 1f);

        Entity punched = new("p");
        App.Tweens.PunchScale(punched, new Vector3(0.5f), 0.3f, vibrato: 6, elasticity: 0.5f);
        g.Frames(10);
        Assert.NotEqual(Vector3.One, punched.LocalScale);
        g.Frames(40);
        // The comparison is exact, so the punch must end on the starting scale itself and not
        // merely near it.
        Assert.Equal(Vector3.One, punched.LocalScale);
    }

    [Fact]
    public void A_missing_translation_gives_the_key_and_Chinese_falls_back_to_English()
    {
        Localization loc = new();
        loc.AddEntries("English", [new("Level", "Level "), new("Bonus Level", "Bonus Level")]);
        loc.AddEntries("ChineseSimplified", [new("Level", "关卡 ")]);
        loc.CurrentLanguage = "ChineseSimplified";
        Assert.Equal("关卡 ", loc.Get("Level"));
        Assert.Equal("Bonus Level", loc.Get("Bonus Level"));
        Assert.Equal("No Such Key", loc.Get("No Such Key"));
        Assert.Equal("ChineseSimplified", Localization.LanguageNameOf(System.Globalization.CultureInfo.GetCultureInfo("zh-CN")));
        Assert.Equal("English", Localization.LanguageNameOf(System.Globalization.CultureInfo.GetCultureInfo("en-GB")));
    }

    [Fact]
    public void A_script_taps_and_drags_through_the_touch_phases()
    {
        using TestGame g = new();
        ScriptedInput s = ScriptedInput.Parse("at 0.05 tap 100 900 # bottom left\nat 0.2 drag 0 480 540 480 0.1\nat 0.5 back", new ScreenInfo());
        g.Host.Script = s;
        List<(long, TouchPhase, Vector2)> seen = [];
        bool back = false;
        Entity probe = new("probe");
        probe.AddComponent<InputProbe>().seen = (phase, pos) =>
        {
            seen.Add((App.Time.FrameCount, phase, pos));
            // Back shows only in some frames, so the flag is latched with |= to survive later
            // calls.
            back |= App.Input.BackPressed;
        };
        g.Frames(60);
        // Script y runs down from the top while touch y runs up: 900 becomes 960 - 900 = 60. The
        // tap at 0.05 s lands on frame 5.
        Assert.Equal((5L, TouchPhase.Began, new Vector2(100, 60)), seen[0]);
        Assert.Equal(TouchPhase.Ended, seen[2].Item2);
        Assert.Contains(seen, t => t.Item2 == TouchPhase.Moved && t.Item3.Y == 480);
        // The tap starts at x 100, so x 0 picks out the drag, which must begin once only.
        Assert.Equal(1, seen.Count(t => t.Item2 == TouchPhase.Began && t.Item3.X == 0));
        Assert.True(back);

        // The tap lacks its y; the last argument is the name put before the line number in the
        // error.
        FormatException ex = Assert.Throws<FormatException>(() => ScriptedInput.Parse("at 1 tap 10\n", new ScreenInfo(), "demo.txt"));
        Assert.StartsWith("demo.txt:1:", ex.Message);
    }

    public sealed class InputProbe : Component
    {
        public Action<TouchPhase, Vector2>? seen;

        protected internal override void OnUpdate()
        {
            // A touch wins over back in the same frame. Back alone is passed on as Cancelled at
            // the default position, a marker rather than a real touch.
            if (App.Input.TryGetTouch(out Touch t))
            {
                seen?.Invoke(t.Phase, t.Position);
            }
            else if (App.Input.BackPressed)
            {
                seen?.Invoke(TouchPhase.Cancelled, default);
            }
        }
    }

    [Fact]
    public void The_same_seed_gives_the_same_numbers_within_their_ranges()
    {
        Randomness.GameRandom a = new(7);
        Randomness.GameRandom b = new(7);
        for (int i = 0; i < 1000; i++)
        {
            // Each draw advances its generator, so a and b must be called in step. The upper bound
            // is left out for whole numbers: Range(3, 6) gives 3, 4 or 5.
            int x = a.Range(3, 6);
            Assert.Equal(x, b.Range(3, 6));
            Assert.InRange(x, 3, 5);
            float f = a.Range(-1f, 1f);
            Assert.Equal(f, b.Range(-1f, 1f));
            Assert.InRange(f, -1f, 1f);
        }
    }
}
